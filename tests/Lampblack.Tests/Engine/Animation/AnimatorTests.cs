/*
 * Drives an Animator through YAML controllers and checks the pose, state, parameters and events
 * that come of it. Begin builds a small world with a Puppeteer on the parent and the animated face
 * model on its child, ten units along x. A test then sets parameters, runs the world for some
 * seconds and reads Offset, State or Notes. Events in a controller call Puppeteer's methods by
 * name, which is how Notes fills. A world must exist before the Animator, Offset and Notes
 * shortcuts are used, since they look things up in it.
 */
namespace Lampblack.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// With fade 0 a change of state shows at once. Idle has no keys, so it stands in the rest
    /// pose. Walk's two equal keys hold x at 1 and give it a length of 0.5 s. Attack is linear, so
    /// its z is twice the seconds it has run.
    /// </summary>
    const string Figure = """
        fade: 0
        parameters: { Gait: 0, Hit: false, Attack: trigger, Pace: 1 }
        states:
          Idle: { when: Gait == 0 }
          Walk:
            when: Gait >= 1
            loop: true
            speedFrom: Pace
            keys: { position: { 0: [1, 0, 0], 0.5: [1, 0, 0] } }
            events: { 0: Note(left), 0.5: Note(right) }
          Attack:
            when: Attack
            then: Idle
            linear: true
            keys: { position: { 0: [0, 0, 0], 1: [0, 0, 2] } }
            events: { 0: Note(begin), 1: Note(end) }
          Hit: { when: Hit, fade: 0.5, keys: { position: { 0: [0, 3, 0] } } }
        """;

    /// <summary>
    /// Stays null when a faulty controller makes the constructor throw, so Dispose has to allow for
    /// that.
    /// </summary>
    TestWorld test = null!;

    Animator Animator => test.Get<Animator>();
    /// <summary>
    /// Taken relative to the child's place in the scene, so that the rest pose reads as zero.
    /// </summary>
    Vector3 Offset => Animator.Transform.LocalPosition - new Vector3(10, 0, 0);
    List<string> Notes => test.Get<Puppeteer>().Notes;

    public void Dispose() => test?.Dispose();

    /// <summary>
    /// The controller is stored as animators/test.yaml, the name the scene refers to; further files
    /// are ones it is based on or is swapped for.
    /// </summary>
    void Begin(string controller = Figure, params (string, string)[] files) => test = new("""
        - components: { Puppeteer: }
          children:
            - { model: face, position: [10, 0, 0], components: { Animator: { controller: test } } }
        """, TestModel.Options(TestModel.Face(), [("animators/test.yaml", controller), .. files]));

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// Half of a 0.5 s fade from rest to Walk gives x = 0.5. Hit then cuts in and fades from that
    /// blended pose, so its own halfway point has x = 0.25; a fade from the full Walk pose would
    /// give 0.5.
    /// </summary>
    [Fact]
    public void A_fade_blends_two_states_and_one_that_is_cut_short_does_not_jump()
    {
        Begin("basedOn: figure\nfade: 0.5", ("animators/figure.yaml", Figure));
        test.RunFrames();
        Animator.Set("Gait", 1);
        test.Run(0.25);
        AssertNear(new(0.5f, 0, 0), Offset);

        Animator.Set("Hit", true);
        test.Run(0.25);
        AssertNear(new(0.25f, 1.5f, 0), Offset);
        test.Run(0.25);
        AssertNear(new(0, 3, 0), Offset);
    }

    [Fact]
    public void A_trigger_waits_for_its_transition_and_is_used_up_by_it()
    {
        Begin();
        Animator.Set("Hit", true);
        Animator.Trigger("Attack");
        Animator.Trigger("Unknown");
        test.Run(1);
        Assert.Equal(("Hit", 1), (Animator.State, Animator.ValueOf("Attack")));

        // Hit won while both conditions held, which left the trigger pending at 1. Leaving Hit
        // lets it through and resets it to 0.
        Animator.Set("Hit", false);
        test.Run(0.5);
        Assert.Equal(("Attack", 0), (Animator.State, Animator.ValueOf("Attack")));
        AssertNear(new(0, 0, 1), Offset);

        // A trigger restarts the state it is already in: z is back at 0.5 after 0.25 s. The first
        // run was cut off before its end, hence two begins and one end.
        Animator.Trigger("Attack");
        test.Run(0.25);
        AssertNear(new(0, 0, 0.5f), Offset);

        test.Run(2);
        Assert.Equal("Idle", Animator.State);
        Assert.Equal(["begin", "begin", "end"], Notes);
        AssertNear(Vector3.Zero, Offset);
    }

    /// <summary>
    /// Walk's own condition, Gait &gt;= 1, holds as soon as Gait is set, so the 0.5 s of the first
    /// row shows that the written transition takes its place. With no condition, as in the last
    /// row, the change comes when Attack ends at 1 s, ahead of its "then: Idle".
    /// </summary>
    [Theory]
    [InlineData("{ from: [Attack], to: Walk, when: Gait == 1 and not Hit, after: 0.5 }", 0.5)]
    [InlineData("{ to: Walk, when: Gait > 0 }", 0)]
    [InlineData("{ from: [Attack], to: Walk }", 1)]
    public void A_written_transition_comes_before_the_states_own(string transition, double seconds)
    {
        Begin($"{Figure}\ntransitions: [{transition}]");
        Animator.Trigger("Attack");
        test.RunFrames();
        Animator.Set("Gait", 1);

        Assert.Equal(seconds, test.RunUntil(() => Animator.State == "Walk"), 0.04);
        // Walk lasts 0.5 s, so one second makes two laps.
        test.Run(1);
        Assert.InRange(Animator.NormalisedTime, 2, 2.1f);
    }

    /// <summary>
    /// In 1.1 s a lap of 0.5 s is run 2.2 times, multiplied by pace and speed. Two notes for a full
    /// lap and one for the lap begun give 5, then 9 for 4.4 laps and 53 for 26.4. At 10 frames a
    /// second and twelvefold speed one frame spans 2.4 laps, so it has to send several events in
    /// their order.
    /// </summary>
    [Theory]
    [InlineData(144, 1, 1, 5)]
    [InlineData(30, 2, 1, 9)]
    [InlineData(10, 4, 3, 53)]
    public void A_loop_sends_each_event_once_a_lap_at_any_speed(int frameRate, float pace, float speed, int count)
    {
        Begin();
        (test.FrameRate, Animator.Speed) = (frameRate, speed);
        Animator.Set("Gait", 1);
        Animator.Set("Pace", pace);
        test.Run(1.1);

        Assert.Equal(Enumerable.Range(0, count).Select(step => step % 2 == 0 ? "left" : "right"), Notes);
        Assert.Equal(2.2f * pace * speed, Animator.NormalisedTime, 0.01f);
    }

    [Fact]
    public void A_swap_fades_over_keeps_shared_parameters_and_leaves_no_trace_in_the_rest_pose()
    {
        Begin(Figure, ("animators/swim.yaml", """
            fade: 0.5
            parameters: { Gait: 0 }
            states: { Float: { keys: { position: { 0: [0, 1, 0] } } } }
            """));
        Animator.Set("Gait", 1);
        test.RunFrames();
        // Halfway through swim's fade the pose is half Walk's (1, 0, 0) and half Float's (0, 1,
        // 0). Gait keeps its 1 although swim declares it as 0.
        Animator.Controller = test.World.Content.Load<AnimationController>("swim");
        test.Run(0.25);
        Assert.Equal(("Float", 1), (Animator.State, Animator.ValueOf("Gait")));
        AssertNear(new(0.5f, 0.5f, 0), Offset);

        Animator.Controller = null;
        test.RunFrames();
        Assert.Equal((1, false), (Animator.NormalisedTime, Animator.IsInitialised));
        AssertNear(Vector3.Zero, Offset);
    }

    [Fact]
    public void Disabling_holds_the_pose_and_hiding_starts_afresh()
    {
        Begin();
        Animator.Trigger("Attack");
        test.Run(0.5);
        Animator.Enabled = false;
        test.Run(1);
        // The second spent disabled does not count: 0.5 s and 0.25 s of Attack give z = 1.5.
        Animator.Enabled = true;
        test.Run(0.25);
        AssertNear(new(0, 0, 1.5f), Offset);

        // Hiding forgets both the parameter set before it and the trigger pulled during it,
        // otherwise the state would be Hit or Attack.
        Animator.Set("Hit", true);
        Animator.Owner.SetActive(false);
        Animator.Trigger("Attack");
        Animator.Owner.SetActive(true);
        test.RunFrames();
        Assert.Equal("Idle", Animator.State);
    }

    /// <summary>
    /// The two events lie so close together that one frame passes both. Once Hide has run, the rest
    /// of that frame's events must not be sent.
    /// </summary>
    [Fact]
    public void An_event_may_hide_its_own_figure()
    {
        Begin("states: { Go: { keys: { scale: { 1: [1, 1, 1] } }, events: { 0.001: Hide, 0.002: Note(late) } } }");
        test.Run(1);

        Assert.False(Animator.Owner.ActiveInScene);
        Assert.Empty(Notes);
    }

    /// <summary>
    /// The Chin rests at (-1, 2, 1) from the model, one unit in front of the Jaw. Turn swings it by
    /// 45 degrees at 0.5 s and holds 90 after its end. Slide's 0.156 is 3t² - 2t³ at t = 0.25. The
    /// keys from 0 to 360 degrees must go all the way round: 270 at 0.75 s, where a blend of the
    /// two equal orientations would not move.
    /// </summary>
    [Theory]
    [InlineData("{ clip: Turn }", 0.5, -1.707f, 0.707f, 0)]
    [InlineData("{ clip: Turn }", 3, -2, 0, 0)]
    [InlineData("{ clip: Turn, speed: -2 }", 0.5, -1, 1, 0)]
    [InlineData("{ clip: Slide }", 0.25, -1.156f, 1, 0)]
    [InlineData("{ clip: Grin }", 0.9, -1, 1, 0.25f)]
    [InlineData("{ keys: { Jaw/rotation: { 0: [0, 0, 0], 1: [0, 360, 0] } }, linear: true }", 0.75, -2, 0, 0)]
    [InlineData("{ keys: { Jaw/scale: { 0: [1, 1, 1], 1: [3, 3, 3], 1.1: [1, 1, 1] } } }", 0.5, -1, 2, 0)]
    public void Clips_move_bones_and_blend_shapes(string state, double seconds, float x, float z, float grin)
    {
        Begin($"model: face\nstates: {{ Only: {state} }}");
        test.Run(seconds);

        AssertNear(new(10 + x, 2, z), test["Chin"].Transform.Position);
        Assert.Equal(grin, test.Get<MeshRenderer>().BlendShapeWeights[1]);
    }

    /// <summary>
    /// A state with neither clip nor keys plays the clip of its own name. Slide moves the Jaw by -1
    /// in x, and this tree keeps its own height of 5.
    /// </summary>
    [Fact]
    public void A_clip_fits_any_tree_with_its_bones_names_whatever_their_lengths()
    {
        var slide = ("animators/test.yaml", "{ model: face, states: { Slide: {} } }");
        test = new("""
            - components: { Animator: { controller: test } }
              children: [{ name: Neck, children: [{ name: Jaw, position: [0, 5, 0] }] }]
            """, TestModel.Options(TestModel.Face(), slide));
        test.Run(1);

        AssertNear(new(-1, 5, 0), test["Jaw"].Transform.Position);
    }

    [Fact]
    public void A_body_on_a_bone_follows_the_clip_and_takes_the_skin_along_once_it_is_let_go()
    {
        Begin("{ model: face, states: { Slide: {} } }");
        test["Jaw"].Add<SphereCollider>(ball => ball.Radius = 0.1f);
        var body = test["Jaw"].Add<Body>(held => held.IsKinematic = true);
        // Slide has carried the Jaw from x = 9 to x = 8 by now. The ray runs along x = 8, so it
        // would miss the ball of radius 0.1 in its rest place.
        test.Run(1.1);
        Assert.True(test.World.Physics.CastRay(new(8, 2, -5), Vector3.Forward, 10, out _));

        (Animator.Enabled, body.IsKinematic) = (false, false);
        // Free fall for one second covers about 4.9 units, which takes the bone from y = 2 to
        // about -2.9.
        test.Run(1);
        Assert.InRange(test.Get<MeshRenderer>().Bones[0].Position.Y, -3.3f, -2.5f);
    }

    [Fact]
    public void Fields_of_components_are_moved_and_nothing_is_allocated_meanwhile()
    {
        Begin("""
            model: face
            parameters: { Kick: trigger }
            states:
              Turn: { loop: true }
              Kick: { when: Kick, then: Turn, keys: { ../Puppeteer.kick: { 0: [0, 0, 0], 0.5: [4, 0, 0] } } }
            """);
        var (animator, puppeteer) = (Animator, test.Get<Puppeteer>());
        animator.Trigger("Kick");
        test.Run(0.25);
        AssertNear(new(2, 0, 0), puppeteer.kick);
        test.Run(1);

        // The first kick has already gone through the same states, so one-time costs fall outside
        // the measurement, as do the lookups of the two components.
        Assert.Equal(0, Allocation.Of(() =>
        {
            animator.Trigger("Kick");
            test.Run(1);
        }));
        Assert.Equal(Vector3.Zero, puppeteer.kick);
    }

    [Theory]
    [InlineData("states: { Trun: {} }", "test.yaml:2: the model 'face' has no clip 'Trun'. Did you mean 'Turn'?")]
    [InlineData("states: { Turn: { then: Tun } }", "test.yaml:2: there is no state 'Tun'. Did you mean 'Turn'?")]
    [InlineData("states: { Turn: { when: Hit } }", "test.yaml:2: there is no parameter 'Hit'.")]
    [InlineData("states: { Turn: { when: Hit = 1 } }", "test.yaml:2: expected a condition")]
    [InlineData("states: { Turn: { events: { 2: Step } } }", "test.yaml:2: an event's time")]
    [InlineData("states: { Turn: { keys: { Jaw/size: { 0: [0, 0, 0] } } } }", "test.yaml:2: expected position")]
    [InlineData("states: { Turn: { keys: { Paw/scale: { 0: [0, 0, 0] } } } }", "moves 'Paw/scale', which is not")]
    [InlineData("basedOn: test", "test.yaml:2: 'test' is based on itself")]
    [InlineData("basedOn: nothing", "test.yaml:2: there is no 'nothing'")]
    [InlineData("fade: 1", "test.yaml:1: a controller needs at least one state")]
    public void A_faulty_controller_is_reported_with_its_line(string line, string report) =>
        Assert.Contains(report, Assert.Throws<ContentException>(() => Begin($"model: face\n{line}")).Message);
}

public sealed class Puppeteer : Component
{
    /// <summary>
    /// Found by this exact name through the key path ../Puppeteer.kick, so renaming it breaks the
    /// controller text.
    /// </summary>
    public Vector3 kick;

    public List<string> Notes { get; } = [];

    public void Note(string text) => Notes.Add(text);

    public void Hide() => Owner.SetActive(false);
}
