/*
 * Checks components that react to visitors, distance, collisions or elapsed time. The scenes are
 * inline YAML, and several begin with Visitors, a player and a rat parked 20 units away on
 * opposite sides so that neither touches anything until a test moves it. Results are read from
 * which objects are active and from the log, where a Probe or the component under test writes its
 * lines.
 */
namespace Lampblack.Tests;

public class SceneEventTests
{
    /// <summary>
    /// The blank last line ends the text with a line break, so that a list entry appended to it
    /// starts on a line of its own. Gravity is off so that the visitors stay at height 0.
    /// </summary>
    const string Visitors = """
        - { name: Player, tag: Player, position: [0, 0, -20], components: { SphereCollider: , Body: { useGravity: false } } }
        - { name: Rat, position: [0, 0, 20], components: { SphereCollider: , Body: { useGravity: false } } }

        """;

    /// <summary>
    /// Moves the visitor in one jump, then runs 0.1 s so that the physics can notice the overlap.
    /// </summary>
    static void Send(TestWorld game, string visitor, Vector3 to)
    {
        game[visitor].Transform.Position = to;
        game.Run(0.1);
    }

    [Fact]
    public void Anything_sets_off_a_jump_scare_but_only_the_player_a_note_or_an_ambush()
    {
        using var game = new TestWorld(Visitors + """
            - { name: Scare, components: { BoxCollider: { isTrigger: true }, JumpScare: { ScaryObject: Face } } }
            - components:
                BoxCollider: { isTrigger: true }
                NPCTrigger: { npcsToTrigger: [~, Worker] }
                LoreNote: { noteText: Run., loreUIPanel: Panel, loreUIText: Panel }
            - { name: Panel, active: false, components: { Label: } }
            - name: Face
            - name: Worker
            """);
        game.RunFrames();
        // Face and Worker are declared active, so their being hidden here is the work of JumpScare
        // and NPCTrigger at the start. The empty entry in npcsToTrigger must not disturb that.
        Assert.Equal((false, false, false), Shown());

        Send(game, "Rat", new(0, 0, 0.7f));
        Assert.Equal((true, false, false), Shown());
        game.Run(1);
        Send(game, "Player", new(0, 0, -0.7f));
        Assert.Equal((true, true, true), Shown());
        Assert.Equal("Run.", game.Get<Label>().Text);

        // By now 3.1 s have passed since the rat entered (0.1 + 1 + 0.1 + 1.9) but 2 s since the
        // player did. The scare must have ended and switched off its own object too.
        game.Run(1.9);
        Assert.False(game["Face"].Active || game["Scare"].Active);

        (bool, bool, bool) Shown() => (game["Face"].Active, game["Worker"].Active, game["Panel"].Active);
    }

    /// <summary>
    /// The calls come at 3 s and 3.5 s with a wait of 2 s. EventWithTime raises once for each, at 5
    /// and 5.5. EventWithTimeDelay repeats, at 5, 7, 9 and 5.5, 7.5, 9.5, which makes 6 before the
    /// object is hidden at 9.6 s.
    /// </summary>
    [Theory]
    [InlineData("EventWithTime", 2)]
    [InlineData("EventWithTimeDelay", 6)]
    public void Each_call_starts_a_timer_of_its_own_and_hiding_ends_them(string timer, int raised)
    {
        using var game = new TestWorld(
            $"- {{ name: A, components: {{ Probe: , {timer}: {{ waitTime: 2, OnTimeElapsed: [.: Probe.Poke] }} }} }}");
        game.Run(3);
        game.Get<EventWithTime>().Enable();
        game.Run(0.5);
        game.Get<EventWithTime>().Enable();
        game.Run(6.1);
        game["A"].SetActive(false);
        game["A"].SetActive(true);
        // Long enough for a repeating timer that outlived the hiding to raise again and spoil the
        // count.
        game.Run(5);

        Assert.Equal(raised, game.Log.Count);
    }

    [Fact]
    public void Distances_count_their_boundary_as_inside()
    {
        using var game = new TestWorld(Visitors + """
            - components:
                Probe: { label: A }
                DistanceEventTrigger: { target: Player, onDistanceReached: [.: Probe.Say(once)] }
                DistanceEventTrigger#2: { target: Player, triggerOnce: false, onDistanceReached: [.: Probe.Say(again)] }
                EnableDisableByDistance: { player: Player, objects: [Lamp], distanceThreshold: 5 }
            - name: Lamp
            """);
        Send(game, "Player", new(0, 0, -5.01f));
        Assert.False(game["Lamp"].Active);

        // Set directly and not through Send, whose 0.1 s would span more frames. Exactly two
        // frames give one "once" and two "again", and the full log also shows that nothing fired
        // at 5.01.
        game["Player"].Transform.Position = new(0, 0, -5);
        game.RunFrames(2);
        Assert.Equal(["A:once", "A:again", "A:again"], game.Log);
        Assert.True(game["Lamp"].Active);
    }

    [Fact]
    public void Only_the_player_bumping_into_it_counts()
    {
        using var game = new TestWorld(Visitors + "- components: { BoxCollider: , CollisionExample: }");
        // From 20 units off the rat needs about 0.7 s and the player about 1 s, so both arrive
        // within the 2 s run, yet one line is expected.
        game.Get<Body>("Rat").Velocity = new(0, 0, -30);
        game.Get<Body>("Player").Velocity = new(0, 0, 20);
        game.Run(2);
        Assert.Equal(["Collision with Player"], game.Log);
    }

    [Fact]
    public void A_looper_pauses_between_clips_and_gives_up_without_its_source()
    {
        using var game = new TestWorld(
            "- components: { AudioSource: , RandomAudioLooper: { audioSource: ., audioClips: [menu/click] } }");
        var source = game.Get<AudioSource>();
        game.RunFrames();
        // The operands run from left to right: the first wait lasts to the end of the clip, the
        // second through the pause of 2 s until it plays again.
        Assert.Equal(source.Clip!.Length + 2,
            game.RunUntil(() => !source.IsPlaying) + game.RunUntil(() => source.IsPlaying), 0.05);

        // With the source gone the looper must report it once and stop, not repeat the message
        // during the 10 s.
        source.RemoveFromOwner();
        game.Run(10);
        Assert.Equal(["Missing audio clips or audio source!"], game.Log);
    }
}
