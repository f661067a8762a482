/*
 * Checks where the camera is and which way it points under recoil, in third person, at the start
 * and in a pause. The tests act on the view, the look or the mouse and compare the resulting
 * position and rotation with values worked out from the scene. In third person the Toggle Camera
 * button has two uses: a tap switches the view, while holding it lets the mouse turn the camera
 * about the body.
 */
namespace Lampblack.Tests;

public class ViewTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_kick_dies_away_but_a_climb_stays(int frameRate)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor) { FrameRate = frameRate };
        var rig = game.Player;
        game.Run(0.5);
        // A turn put on the view itself is a kick that fades, while recoilX and recoilY become
        // part of the aim. The final rotation therefore holds the 3 and the 5 but nothing of the
        // 4.
        rig.View.Rotate(new(-4, 0, 0));
        game.RunFrames();
        Assert.Equal(4, Vectors.Angle(rig.View.Forward, Vector3.Forward), 0.01);

        (rig.Look.recoilX, rig.Look.recoilY) = (3, 5);
        game.Run(1);
        Assert.InRange(Rotations.Angle(rig.View.Rotation, Rotations.FromEuler(-5, 3, 0)), 0, 0.02);
    }

    [Fact]
    public void The_third_person_camera_stays_out_of_walls_and_can_be_turned_about_the_body()
    {
        using var game = new TestWorld(
            TestWorld.PlayerOnFloor + "- { position: [0, 0, -1.5], components: { Box: { size: [9, 4, 1] } } }");
        var (rig, camera) = (game.Player, game.Player.Camera);
        game.Tap("Toggle Camera");
        game.Run(1);
        Assert.True(camera.thirdPersonActive && rig.Character!.legs.IsRunning);
        // The wall's near face is at Z -1, so the camera is pulled in to stay in front of it.
        Assert.InRange(rig.View.Position.Z, -0.85, -0.7);
        Assert.Equal(-rig.View.Position.Z, camera.zoomDistance + camera.currentDistance, 0.01);

        game.Press("Toggle Camera");
        game.Run(0.5);
        // Dividing by the gain makes the motion a turn of 180 degrees. The camera ends in front of
        // the body, at its full boom length, since no wall is there.
        game.World.Input.AddMotion("Mouse X", 180 / rig.Look.Gain);
        game.Run(1.5);
        Assert.True(camera.rotating);
        Assert.Equal(camera.boomLength, rig.View.Position.Z, 0.05);
        // The body still faces as before, so the camera alone was turned.
        Assert.Equal(1, rig.PlayerObject.Transform.Forward.Z, 0.001);

        game.Release("Toggle Camera");
        // The release has to be seen in a frame of its own before the next tap can count as a new
        // press.
        game.RunFrames();
        game.Tap("Toggle Camera");
        game.RunFrames();
        Assert.False(camera.thirdPersonActive || rig.Character!.legs.IsRunning);
        Assert.Equal(0, camera.zoomDistance + camera.currentDistance);
    }

    [Fact]
    public void The_player_begins_as_the_rig_is_placed_and_the_view_holds_still_in_a_pause()
    {
        using var game = new TestWorld("""
            - { position: [0, 1, 0], components: { Box: { size: [20, 1, 20] } } }
            - { template: player, position: [3, 2, 4], rotation: [0, 90, 0] }
            """);
        // The rig is placed in a running frame before time stops.
        game.RunFrames();
        game.Clock.Scale = 0;
        game.World.Input.AddMotion("Mouse X", 50);
        game.Hold("Forward", 0.5);

        // The floor's top is at 2 and the eyes are 1.65 above it. Neither the motion nor the held
        // key may show while the scale is 0.
        Assert.InRange(Vector3.Distance(game.Player.View.Position, new(3, 3.65f, 4)), 0, 0.01);
        Assert.Equal(1, game.Player.View.Forward.X, 0.001);
    }
}
