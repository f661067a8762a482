/*
 * Drives the on-screen controls as a finger would and reads the result from the world's input, not
 * from the widgets. Each test builds a world from the touch-controls template through Controls,
 * puts the pointer down on a named control with Touch and drags it with Slide. Both helpers run
 * frames before returning, so input can be read straight after them. Touch never lifts the finger:
 * a test that needs it up releases the left click itself.
 */
namespace Lampblack.Tests;

public sealed class TouchTests
{
    [Fact]
    public void The_stick_follows_the_finger_beyond_its_rim_and_centres_when_hidden()
    {
        using var test = Controls(touch: true);
        // Half the stick's width is its radius, so the slides below are fractions of full
        // deflection: radius / 2 gives 0.5.
        var (input, radius) = (test.World.Input, test.Get<TouchStick>().Area.Size.X / 2);

        Touch(test, "Move");
        Slide(test, new Vector2(radius / 2, 0));
        Assert.Equal(0.5f, input.RawAxis("Joystick Move X"));

        // Slides add up: from (radius / 2, 0) the finger goes to (0, 4 * radius), far past the
        // rim, and the axis stops at 1. Mouse Y stays 0 because a finger on the stick must not
        // turn the view.
        Slide(test, new Vector2(-radius / 2, 4 * radius));
        Assert.Equal(1, input.RawAxis("Joystick Move Y"));
        Assert.Equal(0, input.RawAxis("Mouse Y"));

        test["Touch controls"].SetActive(false);
        test.RunFrames();
        Assert.Equal(0, input.RawAxis("Joystick Move Y"));
    }

    [Fact]
    public void A_drag_looks_around_only_while_it_moves_and_is_no_shot()
    {
        using var test = Controls(touch: true);

        Touch(test, "Look");
        Slide(test, new Vector2(30, 0));
        Assert.True(test.World.Input.RawAxis("Mouse X") > 0);
        Assert.False(test.World.Input.Held("Fire"));

        // The finger is still down but has not moved since the last frame, so the look axis must
        // fall back to 0.
        test.RunFrames();
        Assert.Equal(0, test.World.Input.RawAxis("Mouse X"));
    }

    [Fact]
    public void Buttons_are_held_by_a_finger_or_latched_by_a_tap()
    {
        using var test = Controls(touch: true);

        test.Click("Sprint");
        Touch(test, "Fire");
        Assert.True(test.World.Input.Pressed("Fire"));
        Assert.True(test.World.Input.Held("Sprint"));

        test.Release(Key.LeftClick);
        test.RunFrames();
        test.Click("Sprint");
        Assert.False(test.World.Input.Held("Fire"));
        Assert.False(test.World.Input.Held("Sprint"));
    }

    [Fact]
    public void Without_touch_the_controls_are_neither_drawn_nor_pressed()
    {
        using var test = Controls(touch: false);
        test.World.Create("Menu").Add<FreeCursor>();

        Touch(test, "Jump");

        Assert.False(test.World.Input.Held("Jump"));
        Assert.DoesNotContain(test.World.Ui.ListWidgets().ToArray(), listed => listed.Visible);
    }

    [Fact]
    public void The_controls_give_way_to_a_cutscene_and_come_back()
    {
        using var test = Controls(touch: true);
        // The second camera outranks the main one by priority, which hides the controls until it
        // is disabled.
        test.World.Create("Eyes").Add<Camera>(camera => camera.Owner.Tag = Camera.MainTag);
        var cinema = test.World.Create("Cinema").Add<Camera>(camera => camera.Priority = 1);
        Assert.DoesNotContain(test.World.Ui.ListWidgets().ToArray(), listed => listed.Visible);

        cinema.Enabled = false;
        Touch(test, "Fire");
        Assert.True(test.World.Input.Held("Fire"));
    }

    static TestWorld Controls(bool touch) =>
        new("- template: ui/touch-controls", TestWorld.Options() with { Touch = touch });

    static void Touch(TestWorld test, string path)
    {
        test.PointAt(path);
        test.Press(Key.LeftClick);
        test.RunFrames();
    }

    static void Slide(TestWorld test, Vector2 by)
    {
        test.World.Devices.Pointer += by;
        test.RunFrames();
    }
}
