/*
 * Feeds raw axes, buttons and mouse motion into a test world and checks what the player's Input
 * and Look make of them. Values are set on World.Input or through Press, and take effect once
 * frames are run. The tests cover the dead zone, the look stick's curve and its independence of
 * frame rate, and what a restart holds back.
 */
namespace Lampblack.Tests;

public class InputControlTests
{
    /// <summary>
    /// The dead zone is 0.2 and the rest is stretched to the full range: 0.6 gives (0.6 - 0.2) /
    /// 0.8 = 0.5. A full stick plus a key is held to 1, and opposite keys cancel out.
    /// </summary>
    [Theory]
    [InlineData(0.19, "", 0)]
    [InlineData(0.6, "", 0.5)]
    [InlineData(1, "Right", 1)]
    [InlineData(0, "Left", -1)]
    [InlineData(0, "Left Right", 0)]
    public void Stick_and_keys_add_up_beyond_the_dead_zone(float stick, string buttons, float moveX)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor);
        game.World.Input.SetAxis("Joystick Move X", stick);
        foreach (var button in buttons.Split()) game.Press(button);
        game.Run(0.2);

        Assert.Equal(moveX, game.Player.Input.moveX, 1e-5);
    }

    [Fact]
    public void The_look_stick_answers_to_the_square_of_its_deflection_and_the_pad_presses_once()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor);
        var input = game.Player.Input;
        game.World.Input.SetAxis("Joystick Look X", -0.5f);
        game.World.Input.SetAxis("Xbox Dpad X", 1);
        game.RunFrames();
        Assert.True(input.xboxDpadRightPress);
        game.Run(0.2);

        Assert.True(input is { xboxDpadRightHold: true, xboxDpadRightPress: false, xboxDpadLeftHold: false });
        // The deflection is squared before the dead zone is taken off, and its sign is put back:
        // -0.5 gives -0.0625.
        Assert.Equal(-(0.25 - 0.2) / 0.8, input.lookX, 1e-4);
    }

    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(0.5, 144)]
    [InlineData(1, 30)]
    [InlineData(1, 144)]
    public void The_look_stick_turns_as_far_in_a_second_at_any_frame_rate(float deflection, double frameRate)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor) { FrameRate = frameRate };
        var look = game.Player.Look;
        game.World.Input.SetAxis("Joystick Look X", deflection);
        game.Run(0.5);
        // The first half second is left out, so that only steady turning is measured.
        var before = look.inputX;
        game.Run(1);

        // At sixty frames a second, each frame turns by the deflection's square beyond the dead zone.
        var expected = (deflection * deflection - 0.2f) / 0.8f * 60 * look.stickGain * look.sensitivity;
        Assert.Equal(expected, look.inputX - before, expected * 0.05);
    }

    [Fact]
    public void A_restart_freezes_the_flags_but_neither_fires_nor_turns_nor_walks()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor);
        var rig = game.Player;
        foreach (var button in new[] { "Fire", "Use", "Forward" }) game.Press(button);
        game.World.Input.AddMotion("Mouse X", 10);
        // One frame has to pass before the restart, so that the presses and the mouse motion are
        // registered.
        game.RunFrames();
        rig.Player.restarting = true;
        game.Run(0.5);

        // The use press stays true because the flags are no longer refreshed, while fireHold is
        // cleared. The look keeps the turn it had already made.
        Assert.True(rig.Input is { fireHold: false, usePress: true });
        Assert.Equal(12, rig.Look.inputX, 0.01);
        Assert.InRange(rig.Walker.Feet.Z, 0, 0.05);
    }
}
