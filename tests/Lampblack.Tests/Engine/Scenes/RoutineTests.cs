/*
 * Exercises the life of a routine, a coroutine that a component runs across frames: what starts
 * it, what ends it and what wakes it. Each test drives a small world, Top with a child A that
 * carries a Probe, by running frames and then reads the log to see whether the routine got to its
 * end. The expected numbers rest on a frame of 1/60 s, so a wait of one second is over in the 60th
 * frame.
 */
namespace Lampblack.Tests;

public sealed class RoutineTests : IDisposable
{
    readonly TestWorld game = new("- { name: Top, children: [{ name: A, components: { Probe: } }] }");

    Probe Probe => field ??= game.Get<Probe>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("disable the component", true)]
    [InlineData("stop another name", true)]
    [InlineData("stop its name", false)]
    [InlineData("hide and show the parent", false)]
    [InlineData("destroy the object", false)]
    [InlineData("remove the component", false)]
    [InlineData("pause", false)]
    public void What_ends_a_routine_and_what_does_not(string deed, bool finishes)
    {
        Probe.StartRoutine(Probe.SayLater(1), nameof(Probe.SayLater));
        // "nothing" matches no case and so leaves the routine alone, as the control for the
        // others.
        switch (deed)
        {
            case "disable the component": Probe.Enabled = false; break;
            case "stop another name": Probe.StopRoutine("Other"); break;
            case "stop its name": Probe.StopRoutine(nameof(Probe.SayLater)); break;
            // A is visible again before any frame runs, so a routine that was merely suspended
            // while hidden would still finish.
            case "hide and show the parent": game["Top"].SetActive(false); game["Top"].SetActive(true); break;
            case "destroy the object": game["A"].Destroy(); break;
            case "remove the component": Probe.RemoveFromOwner(); break;
            // With the scale at 0 no game time passes, so the wait of one second is never used up
            // in these 60 frames.
            case "pause": game.Clock.Scale = 0; break;
        }

        game.RunFrames(59);
        Assert.Empty(game.Log);
        game.RunFrames();
        Assert.Equal(finishes, game.Log.Contains("A:later"));
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_when_each_wait_is_over()
    {
        List<long> frames = [];
        Probe.inFrame = () =>
        {
            if (game.Clock.Frame == 1) Probe.StartRoutine(Steps());
        };
        game.RunFrames(50);
        // Frame 1 is the start itself, 2 follows the one-frame wait, and the negative wait still
        // costs a frame, giving 3. Half a second is 30 frames, hence 33, and the condition holds
        // at 40.
        Assert.Equal([1, 2, 3, 33, 40], frames);

        IEnumerator<Wait> Steps()
        {
            frames.Add(game.Clock.Frame);
            yield return Wait.Frame;
            frames.Add(game.Clock.Frame);
            yield return Wait.Seconds(-1);
            frames.Add(game.Clock.Frame);
            yield return Wait.For(Probe.StartRoutine(Probe.SayLater(0.5f)));
            frames.Add(game.Clock.Frame);
            yield return Wait.Until(() => game.Clock.Frame >= 40);
            frames.Add(game.Clock.Frame);
        }
    }

    [Fact]
    public void A_routine_can_stop_and_restart_itself_by_name()
    {
        var passes = 0;
        Probe.StartRoutine(Again(), nameof(Again));
        game.RunFrames(10);
        // One pass runs at once on starting, then one in each of the ten frames, because the
        // restarted routine also runs straight to its first wait.
        Assert.Equal(11, passes);
        Assert.Empty(game.Log);

        IEnumerator<Wait> Again()
        {
            passes++;
            yield return Wait.Frame;
            Probe.StopRoutine(nameof(Again));
            Probe.StartRoutine(Again(), nameof(Again));
            yield return Wait.Frame;
            // Not reached: the routine stopped itself one step earlier, so nothing resumes it
            // after its last yield.
            Probe.Say("outlived its stop");
        }
    }

    [Fact]
    public void A_routine_whose_wait_was_stopped_is_not_woken_again_when_the_work_behind_it_ends()
    {
        var middle = Probe.StartRoutine(Await(Probe.StartRoutine(Probe.SayLater(0.5f))));
        var outer = Probe.StartRoutine(AwaitThenRest());

        // Stopping middle releases outer, whose rest of 2 s begins now. The inner work still ends
        // at 0.5 s; if that woke the chain again, outer would finish early, and if outer had
        // waited for it, it would run until 2.5 s. Checking at 1.9 s and 2.1 s rules out both.
        middle.Stop();
        game.Run(1.9);
        Assert.True(outer.IsRunning);
        game.Run(0.2);
        Assert.False(outer.IsRunning);

        static IEnumerator<Wait> Await(Routine other)
        {
            yield return Wait.For(other);
        }

        IEnumerator<Wait> AwaitThenRest()
        {
            yield return Wait.For(middle);
            yield return Wait.Seconds(2);
        }
    }

    [Fact]
    public void A_routine_does_not_begin_on_a_hidden_object()
    {
        game["A"].SetActive(false);
        Assert.False(Probe.StartRoutine(Probe.SayLater(0)).IsRunning);
        game["A"].SetActive(true);
        game.Run(1);
        Assert.Empty(game.Log);
    }

    [Fact]
    public void Delayed_calls_outlast_hiding_and_are_cancelled_by_name()
    {
        Probe.PokeLater(0.5f);
        Probe.PokeEvery(1);
        game["A"].SetActive(false);
        game.Run(2.1);
        // One entry comes from the single poke and three from the repeating one.
        Assert.Equal(4, game.Log.Count);

        Probe.CancelPokes();
        game.Run(2);
        Assert.Equal(4, game.Log.Count);
    }
}
