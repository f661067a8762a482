/*
 * Covers how objects and components reach one another: messages sent by method name, event lists
 * written in scene text, and references that must be resolved again when a tree is copied or built
 * from a template. Each test builds its own world from text, triggers a poke or a copy, and
 * compares the log, whose order shows the order of the calls. Probe writes an entry under its
 * label, or under its object's name when none is set.
 */
namespace Lampblack.Tests;

public class WiringTests
{
    [Fact]
    public void A_message_reaches_the_ancestors_even_when_a_receiver_hides_and_destroys_its_object()
    {
        using var game = new TestWorld("""
            - name: Top
              components: { Probe: }
              children: [{ name: A, components: { Probe: , Probe#2: { label: A2 } } }]
            """);
        var item = game["A"];
        // Runs in the middle of delivery, when A2 and Top have not yet had their turn, so the list
        // of receivers must not depend on A staying alive.
        item.Require<Probe>().inPoke = () =>
        {
            item.SetActive(false);
            item.Destroy();
        };

        item.SendUpwards(nameof(Probe.Poke), game["Top"]);
        // A message without a receiver adds no entry and raises no error.
        item.Send("NobodyListens");
        game["Top"].Send(nameof(Probe.Greet), item);

        Assert.Equal(["A:poke", "A2:poke", "Top:poke", "Top:greet A"], game.Log);
    }

    [Fact]
    public void An_event_list_calls_hidden_targets_in_order_and_skips_destroyed_ones()
    {
        using var game = new TestWorld("""
            - name: Lever
              components:
                Probe:
                  onPoke:
                    - Gone: Probe.Poke
                    - Room/Hidden: Probe.Say("one, two")
                    - Room/Hidden: Probe.amount = 2.5
                    - Room/Hidden: SetActive(true)
                    - Room/Hidden: Probe.SayLater(1)
                    - .: Probe.Greet(Room)
            - { name: Gone, components: { Probe: } }
            - { name: Room, children: [{ name: Hidden, active: false, components: { Probe: } }] }
            """);
        game["Gone"].Destroy();
        game.RunFrames();

        // The order of the list matters: Say and the assignment reach Hidden while it is still
        // inactive, and SetActive(true) must come before SayLater, since a routine does not begin
        // on a hidden object. The quoted comma stays inside one argument.
        game.Get<Probe>("Lever").Poke();
        game.Run(1);

        Assert.Equal(["Lever:poke", "Hidden:one, two", "Lever:greet Room", "Hidden:later"], game.Log);
        Assert.Equal(2.5f, game.Get<Probe>("Hidden").amount);
    }

    [Fact]
    public void A_call_goes_to_the_very_class_named_rather_than_to_one_derived_from_it()
    {
        using var game = new TestWorld("""
            - components: { LoudProbe: { label: derived, onPoke: [.: Probe.Say(hello)] }, Probe: { label: plain } }
            """);
        game.Get<LoudProbe>().Poke();
        // Both components sit on one object and LoudProbe also counts as a Probe, so a lookup by
        // type alone could pick "derived". Only the last entry is compared because LoudProbe logs
        // other events too.
        Assert.Equal("plain:hello", game.Log[^1]);
    }

    /// <summary>
    /// A single call to itself nests ever deeper and would exhaust the stack. Two calls double at
    /// each level, so a limit on depth alone would still leave about 2^depth calls to work through.
    /// </summary>
    [Theory]
    [InlineData(".: Probe.Poke")]
    [InlineData(".: Probe.Poke, .: Probe.Poke")]
    public void An_event_list_that_raises_itself_is_reported_instead_of_crashing_or_hanging_the_program(string calls)
    {
        using var game = new TestWorld($"- components: {{ Probe: {{ onPoke: [{calls}] }} }}");
        game.Get<Probe>().Poke();
        Assert.Contains("raises itself", game.World.Failure?.Message);
    }

    [Fact]
    public void In_a_copy_references_into_the_tree_point_to_the_copies_and_others_stay()
    {
        using var game = new TestWorld("""
            - name: A
              components:
                Probe: { other: Outside, friends: [Arm, Outside], onPoke: [Arm: Probe.Greet(A), Outside: Probe.Poke] }
              children: [{ name: Arm, position: [1, 0, 0], components: { Probe: { other: .. } } }]
            - { name: Outside, components: { Probe: } }
            """);

        var copy = game["A"].Copy(new(0, 5, 0), Rotations.FromEuler(0, 90, 0));
        // Name and label are changed after copying so that the log tells the copies from their
        // originals.
        var (probe, arm) = (copy.Require<Probe>(), copy.Child("Arm")!.Require<Probe>());
        (copy.Name, arm.label) = ("Copy", "CopiedArm");
        probe.Poke();

        Assert.Equal(["Copy:poke", "CopiedArm:greet Copy", "Outside:poke"], game.Log);
        Assert.Equal([arm, game.Get<Probe>("Outside")], probe.friends);
        Assert.Same(game["Outside"], probe.other);
        Assert.Same(copy, arm.other);
        // The original's own list must still point to its own Arm, which shows that the copy did
        // not share and rewrite it.
        Assert.Same(game.Get<Probe>("A/Arm"), game.Get<Probe>("A").friends[0]);
        // A yaw of 90 turns the arm's offset (1, 0, 0) into (0, 0, -1), and adding the copy's
        // position (0, 5, 0) gives (0, 5, -1).
        Assert.True(Vector3.Distance(new(0, 5, -1), arm.Transform.Position) < 1e-5);
    }

    [Fact]
    public void A_template_shows_nothing_until_it_is_copied()
    {
        using var game = new TestWorld(
            "- { name: Spawner, components: { Probe: { other: { template: imp, components: { LoudProbe: { other: Spawner } } } } } }",
            ("templates/imp.yaml", "components: { LoudProbe: }"));
        var template = game.Get<Probe>().other!;
        // Even an explicit activation must not bring the template to life or make it findable;
        // only its copy logs "created" and "enabled".
        template.SetActive(true);
        game.RunFrames();
        Assert.Empty(game.Log);
        Assert.Null(game.World.Find("imp", includeInactive: true));

        var copy = template.Copy();
        Assert.Equal(["imp:created", "imp:enabled"], game.Log);
        // Spawner is named in the scene's use of the template, so the reference has to lead out of
        // the copy to the scene's object.
        Assert.Same(game["Spawner"], copy.Require<Probe>().other);
    }

    [Fact]
    public void Templates_nest_and_a_use_overrides_anything_inside()
    {
        // The key Bulb under inside finds the nested object without its full path, and onPoke+
        // appends to the inherited list where a plain onPoke would replace it.
        using var game = new TestWorld("""
            - { template: lamp, name: Plain }
            - template: lamp
              name: Changed
              inside:
                Bulb: { components: { Probe: { amount: 3, onPoke+: [Plain/Arm/Bulb: Probe.Say(added)] } } }
            """,
            ("templates/lamp.yaml",
                "children: [{ name: Arm, children: [{ template: bulb, components: { Probe: { other: ^ } } }] }]"),
            ("templates/bulb.yaml",
                "{ name: Bulb, components: { Probe: { amount: 1, other: Nowhere, onPoke: [^: Probe.Say(own)] } } }"));
        // ^ stands for the root of the template it is written in: the Bulb itself in bulb.yaml,
        // but Plain or Changed in lamp.yaml. The lamp's value for other also replaces Nowhere,
        // which names no object here.
        var (plain, changed) = (game.Get<Probe>("Plain/Arm/Bulb"), game.Get<Probe>("Changed/Arm/Bulb"));
        changed.Poke();

        Assert.Equal((1, game["Plain"]), (plain.amount, plain.other));
        Assert.Equal((3, game["Changed"]), (changed.amount, changed.other));
        Assert.Equal(["Bulb:poke", "Bulb:own", "Bulb:added"], game.Log);
    }
}
