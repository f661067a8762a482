/*
 * Tests hinged and sliding doors set in a wall across the player's way. BeforeDoor builds that
 * scene and puts the test's settings into the component on the template's Leaf. Doors feeds the
 * shared tests a template with its component name, so both kinds must keep the same rules on
 * locks, texts and passage; the last test is about sliding doors alone.
 */
namespace Lampblack.Tests;

public sealed class DoorTests
{
    /// <summary>
    /// The second value becomes a component key in the scene text, so it has to belong to the
    /// template beside it.
    /// </summary>
    public static TheoryData<string, string> Doors => new()
    {
        { "doors/hinged", nameof(DoorScriptFX) },
        { "doors/sliding", nameof(DoorPositionFX) },
    };

    static TestWorld BeforeDoor(string template, string type, string settings) => new(TestWorld.PlayerOnFloor + $$"""
        - { name: Wall, position: [0, 0, 1.5], components: { Wall: { size: [80, 3, 0.3] } } }
        - name: Door
          template: {{template}}
          position: [0, 0, 1.5]
          inside: { Leaf: { components: { {{type}}: { {{settings}} } } } }
        """);

    [Theory, MemberData(nameof(Doors))]
    public void Trying_a_locked_door_that_opens_once_does_not_use_it_up(string template, string component)
    {
        using var game = BeforeDoor(template, component, "isLocked: true, openOnce: true");
        var door = game.Get<Door>();
        game.Use("Leaf");
        Assert.True(game["Leaf/Locked"].Active);
        // The door is untagged while the text shows, which must not be mistaken for being used up:
        // the use after unlocking still has to open it.
        Assert.Equal((false, Tags.Untagged), (door.open, door.Owner.Tag));

        game.Run(2.1);
        Assert.False(game["Leaf/Locked"].Active);

        door.UnlockDoor();
        game.Use("Leaf");
        game.Run(3);
        Assert.Equal((true, Tags.Untagged), (door.open, door.Owner.Tag));
        // The target lies beyond the wall at z = 1.5, so the walk leads through the open doorway.
        game.WalkTo(new(0, 0, 4));
    }

    [Theory, MemberData(nameof(Doors))]
    public void A_locked_door_without_a_text_can_be_tried_again_at_once(string template, string component)
    {
        // The empty value takes away the text, and with it the wait before the door can be tried
        // again.
        using var game = BeforeDoor(template, component, "isLocked: true, lockedText: ");
        game.Use("Leaf");

        Assert.True(game.Get<AudioSource>("Leaf").IsPlaying);
        Assert.Equal(Tags.Usable, game["Leaf"].Tag);
    }

    [Theory, MemberData(nameof(Doors))]
    public void A_door_bars_the_way_to_characters_only_while_it_is_shut(string template, string component)
    {
        using var game = BeforeDoor(template, component, "");
        var agent = game.World.Create("Walker");
        agent.Transform.Position = new(3, 0, 6);
        var walker = agent.Add<NavigationAgent>();
        walker.SetDestination(new(3, 0, -4));
        game.Run(5);
        Assert.True(agent.Transform.Position.Z > 1.5f);

        game.Use("Leaf");
        game.Run(2);
        walker.SetDestination(new(3, 0, -3));
        game.RunUntil(() => agent.Transform.Position.Z < -2);

        game.Get<Door>().PickUpItem();
        game.Run(4);
        // A centre at x = 0 puts the leaf back in the doorway, so the door has shut after the
        // walker went through.
        Assert.Equal(0, game.Get<Collider>("Leaf").Bounds.Centre.X, 0.01f);
    }

    [Fact]
    public void A_sliding_door_that_is_hidden_while_open_slides_no_further()
    {
        const string Settings = "open: true, openDistance: -2, direction: y";
        using var game = BeforeDoor("doors/sliding", nameof(DoorPositionFX), Settings);
        game.Run(5);
        // Hiding and showing starts the component again with the leaf already at -2. Taking that
        // as the shut position would send it on to -4.
        game["Door"].SetActive(false);
        game["Door"].SetActive(true);
        game.Run(5);

        Assert.Equal(new(0, -2, 0), game["Leaf"].Transform.LocalPosition);
    }
}
