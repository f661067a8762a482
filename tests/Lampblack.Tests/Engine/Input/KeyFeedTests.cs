/*
 * Feeds raw keys to a world's devices and reads back the named buttons and axes. Input changes
 * only when a frame runs, so the tests set keys, run frames and then read. xUnit makes a new
 * instance for each test, so no key stays down from one to the next.
 */
namespace Lampblack.Tests;

public sealed class KeyFeedTests : IDisposable
{
    readonly TestWorld test = new("- name: Nothing");

    Devices Devices => test.World.Devices;
    NamedInput Input => test.World.Input;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Presses_shorter_than_a_frame_all_count_even_in_successive_frames()
    {
        var presses = 0;
        // Taps fall in the first two frames only; the other four give a delayed or repeated press
        // time to show up.
        for (var frame = 0; frame < 6; frame++)
        {
            if (frame < 2) Devices.Tap(Key.Space);
            test.RunFrames();
            if (Input.Pressed("Jump")) presses++;
        }

        Assert.Equal(2, presses);
        Assert.False(Input.Held("Jump"));
    }

    [Fact]
    public void A_button_is_held_until_the_last_of_its_keys_is_let_go()
    {
        test.Press(Key.E);
        test.RunFrames();
        test.Press(Key.F);
        test.RunFrames();
        test.Release(Key.E);
        test.RunFrames();
        Assert.True(Input.Held("Use"));

        test.Release(Key.F);
        test.RunFrames();
        Assert.True(Input.Released("Use"));
    }

    [Fact]
    public void A_shifted_pad_key_keeps_its_second_meaning_until_it_is_let_go()
    {
        test.Press(Key.LeftBumper);
        test.Press(Key.PadLeft);
        test.RunFrames();
        test.Release(Key.LeftBumper);
        test.RunFrames();
        // With the bumper gone the pad key must still mean Lean Left and must not turn into the
        // axis halfway through a press. Only a new press, below, reads as the axis.
        Assert.True(Input.Held("Lean Left"));
        Assert.Equal(0, Input.RawAxis("Xbox Dpad X"));

        test.Release(Key.PadLeft);
        test.RunFrames();
        test.Press(Key.PadLeft);
        test.RunFrames();
        Assert.False(Input.Held("Lean Left"));
        Assert.Equal(-1, Input.RawAxis("Xbox Dpad X"));
    }

    [Fact]
    public void The_mouse_is_not_smoothed_and_a_stick_is()
    {
        Devices.Set(Key.MouseDown, 50);
        Devices.Set(Key.LeftStickLeft, 0.8f);
        test.RunFrames();

        Assert.Equal(-5, Input.Axis("Mouse Y"), 0.001);
        Assert.Equal(-0.8f, Input.RawAxis("Joystick Move X"));
        // The raw axis jumps to -0.8 at once, while the smoothed one is still on its way after a
        // single frame.
        Assert.InRange(Input.Axis("Joystick Move X"), -0.7f, -0.1f);
    }

    [Fact]
    public void Losing_the_window_frees_the_cursor_and_the_click_that_returns_is_no_shot()
    {
        Devices.HasFocus = false;
        test.RunFrames();
        Assert.False(test.World.Ui.CursorCaptured);

        Devices.HasFocus = true;
        Devices.Set(Key.MouseRight, 400);
        test.Press(Key.LeftClick);
        test.RunFrames();
        Assert.Equal(0, Input.RawAxis("Mouse X"));

        // The click is never released, so reading Fire as not held after three more frames shows
        // that it is dropped and not merely delayed.
        test.RunFrames(3);
        Assert.True(test.World.Ui.CursorCaptured);
        Assert.False(Input.Held("Fire"));
    }
}
