/*
 * Pins down when components are created, enabled, started, called and destroyed, and in what
 * order. Loud probes write each call to the game's log as name:event, and the tests compare the
 * part of the log that an action added. The frame rate decides whether fixed steps show up: 50
 * frames a second gives one step per frame, while 1000 leaves a short run with none. Other tests
 * cover exceptions, the step clock, allocation and work posted from another thread.
 */
namespace Lampblack.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Remembers the log's length first, so the result holds just the lines the action caused, or
    /// an empty string if there were none.
    /// </summary>
    static string Story(TestWorld game, Action action)
    {
        var before = game.Log.Count;
        action();
        return string.Join(' ', game.Log.Skip(before));
    }

    [Fact]
    public void Calls_go_by_declared_order_then_by_scene_order()
    {
        // E is last in the scene but its component type is declared to run earlier, so it leads
        // every phase. Within a phase A precedes its child B.
        using var game = new TestWorld("""
            - { name: A, components: { LoudProbe: }, children: [{ name: B, components: { LoudProbe: } }] }
            - { name: E, components: { EarlyProbe: } }
            """) { FrameRate = 50 };

        Assert.Equal("E:created E:enabled A:created A:enabled B:created B:enabled", string.Join(' ', game.Log));
        Assert.Equal(
            "E:start A:start B:start E:step A:step B:step E:frame A:frame B:frame E:late A:late B:late",
            Story(game, () => game.RunFrames()));

        game["A"].SetActive(false);
        game.RunFrames();
        game["A"].SetActive(true);
        // Hiding A also takes out B. Once shown they must return to their old places behind E, and
        // they do not start again.
        Assert.StartsWith("E:step A:step B:step", Story(game, () => game.RunFrames()));
    }

    [Fact]
    public void A_hidden_object_is_created_when_shown_and_a_disabled_component_starts_when_enabled()
    {
        using var game = new TestWorld("- { name: A, active: false, components: { LoudProbe: { enabled: false } } }");
        game.RunFrames();
        Assert.Empty(game.Log);

        // Showing the object creates the component, but being disabled it gets no enabled call and
        // no start.
        Assert.Equal("A:created", Story(game, () => game["A"].SetActive(true)));
        Assert.Equal("", Story(game, () => game.RunFrames(2)));
        Assert.Equal("A:enabled", Story(game, () => game.Get<Probe>().Enabled = true));
        // Enabling calls back at once, while start waits for the next frame and happens once in
        // the component's life.
        Assert.StartsWith("A:start", Story(game, () => game.RunFrames()));
        Assert.Equal("A:disabled", Story(game, () => game["A"].SetActive(false)));
        game["A"].SetActive(true);
        Assert.DoesNotContain("start", Story(game, () => game.RunFrames()));
    }

    [Fact]
    public void An_object_shown_during_a_frame_gets_no_call_before_its_start()
    {
        using var game = new TestWorld("""
            - { name: A, components: { Probe: } }
            - { name: B, active: false, components: { LoudProbe: } }
            """) { FrameRate = 1000 };
        game.Get<Probe>("A").inFrame = () => game["B"].SetActive(true);

        // B appears in the middle of the first frame and gets nothing more in it; start, frame and
        // late all belong to the second. A repeats SetActive(true) then, without effect.
        Assert.Equal("B:created B:enabled B:start B:frame B:late", Story(game, () => game.RunFrames(2)));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_every_reference_is_missing()
    {
        using var game =
            new TestWorld("- { name: A, children: [{ name: B, components: { LoudProbe: } }] }") { FrameRate = 1000 };
        var (parent, probe) = (game["A"], game.Get<Probe>());
        game.World.Instances.Register(probe);
        // The probe destroys its own parent during its frame call. It still receives late, and
        // disabled and destroyed follow when the frame ends.
        probe.inFrame = parent.Destroy;

        Assert.Equal("B:start B:frame B:late B:disabled B:destroyed", Story(game, () => game.RunFrames(2)));
        // The variables still hold references, so Exists is what tells that the elements are gone.
        Assert.All<SceneElement>([parent, probe, probe.Transform, probe.Owner], gone => Assert.False(gone.Exists()));
        Assert.Null(game.World.Instances.Get<Probe>());
        Assert.Empty(game.World.Roots);
    }

    [Fact]
    public void A_component_that_throws_is_logged_once_with_its_path_and_the_game_goes_on()
    {
        using var game = new TestWorld("""
            - { name: A, children: [{ name: Bad, components: { Probe: } }] }
            - { name: Good, components: { Probe: } }
            """);
        var frames = 0;
        game.Get<Probe>("Bad").inFrame = () => throw new InvalidOperationException("oops");
        game.Get<Probe>("Good").inFrame = () => frames++;

        // Drives the world directly because game.RunFrames throws once a component has failed, as
        // the last assertion shows.
        for (var i = 0; i < 3; i++) game.World.RunFrame(0.01);

        Assert.Equal(3, frames);
        // The probe failed in a loop of three frames, yet the log has one entry.
        Assert.Contains("'A/Bad'", Assert.Single(game.Log));
        Assert.Throws<InvalidOperationException>(() => game.RunFrames());
    }

    [Theory]
    [InlineData(30, 1, 50)]
    [InlineData(144, 1, 50)]
    [InlineData(60, 0.5f, 25)]
    [InlineData(60, 0, 0)]
    [InlineData(2, 1, 10)]
    public void A_second_has_as_many_steps_as_the_scaled_clock_owes(int frameRate, float scale, int steps)
    {
        using var game = new TestWorld("- { name: A, components: { LoudProbe: } }") { FrameRate = frameRate };
        game.Clock.Scale = scale;
        game.Run(1);
        Assert.Equal(steps, game.Log.Count(line => line == "A:step"));
    }

    [Fact]
    public void A_frame_of_ten_thousand_idle_objects_allocates_nothing()
    {
        using var game = new TestWorld("- { name: A, components: { FussyProbe: { target: . } } }");
        var original = game["A"];
        for (var i = 0; i < 10_000; i++) original.Copy();
        // Lets start calls and other first-frame work finish before the measurement.
        game.RunFrames(5);

        Assert.Equal(0, Allocation.Of(() => game.RunFrames(100)));
    }

    [Fact]
    public async Task What_another_thread_posts_runs_in_the_next_frame()
    {
        using var game = new TestWorld("- { name: A, components: { Probe: } }");
        // Post only queues the call: the log is still empty after the task has ended, and the next
        // frame runs it.
        await Task.Run(() => game.World.Post(game.Get<Probe>().Poke));
        Assert.Empty(game.Log);
        game.RunFrames();
        Assert.Equal(["A:poke"], game.Log);
    }
}
