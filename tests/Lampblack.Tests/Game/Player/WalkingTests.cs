/*
 * Walks the player over flat ground, through the Range scene and to a given spot, checking the
 * view's speed, the height of the feet and the aim. The first test holds a key and measures each
 * frame. The others rely on the helpers WalkTo and AimAt, so they also prove the steering that
 * other tests build on.
 */
namespace Lampblack.Tests;

public class WalkingTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_view_glides_at_walking_speed_at_any_frame_rate(int frameRate)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor) { FrameRate = frameRate };
        game.Press("Forward");
        // Leaves out the start from rest, so that the frames below are all at full speed.
        game.Run(0.2);

        for (var i = 0; i < frameRate; i++)
        {
            var before = game.Player.View.Position;
            game.RunFrames();
            // A frame's step times the frame rate gives units per second; a view moved only on
            // physics steps would jump between zero and too much.
            Assert.Equal(3.8, (game.Player.View.Position.Z - before.Z) * frameRate, 0.02);
            Assert.Equal(1.65, game.Player.View.Position.Y, 0.02);
        }

        game.Release("Forward");
        Assert.InRange(game.RunUntil(() => game.Player.Walker.Velocity.Length() < 0.01f), 0, 0.17);
    }

    [Fact]
    public void The_range_can_be_walked_by_its_stairs_its_ladder_and_its_pool()
    {
        using var game = new TestWorld(TestWorld.Options(), "Range");
        // The route climbs gradually to 3, drops steeply to 0 at X -6.2 and returns the same way,
        // then dips to -1.8 in the pool and comes out.
        Vector3[] route =
        [
            new(0, 0, 1.5f), new(-8.6f, 0, 1.5f), new(-8.6f, 3, 12.5f), new(-6.2f, 0, 12.5f), new(-8.6f, 3, 12.5f),
            new(-8.6f, 0, 1.5f), new(7.4f, 0, 1.5f), new(7.4f, -1.8f, 9), new(7.4f, 0, 12.3f),
        ];

        foreach (var place in route)
        {
            game.WalkTo(place);
            // A second of rest lets the height settle, and would reveal a player who does not stay
            // there.
            game.Run(1);
            Assert.Equal(place.Y, game.Player.Walker.Feet.Y, 0.1);
        }

        Assert.Equal(100, game.Player.Player.hitPoints);
    }

    [Fact]
    public void The_mouse_steers_the_player_to_a_place_and_aims_at_a_point()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor);
        game.WalkTo(new(-6, 0, -3));
        var target = new Vector3(4, 5, 2);
        game.Run(0.5);
        game.AimAt(target);

        var way = target - game.Player.View.Position;
        Assert.InRange(Vectors.Angle(game.Player.View.Forward, way), 0, 0.2);
        // The body turns only about the upright axis, so it is compared with the direction's level
        // part although the target lies high above.
        Assert.InRange(Vectors.Angle(game.Player.PlayerObject.Transform.Forward, way.Flat), 0, 0.2);
    }
}
