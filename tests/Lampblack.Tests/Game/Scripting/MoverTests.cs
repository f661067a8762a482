/*
 * Tests components that move or turn objects: along waypoints, towards or after a target, and as a
 * platform that carries the player. The scenes name the movers and their targets, run simulated
 * time and compare the final position and rotation with values that follow from speed and
 * distance. Points puts P1 ahead of the origin and P2 to the right of P1, so a route through both
 * has one right-angled turn.
 */
namespace Lampblack.Tests;

public class MoverTests
{
    const string Points = """
        - { name: P1, position: [0, 0, 5.25] }
        - { name: P2, position: [5, 0, 5.25] }

        """;

    [Theory]
    [InlineData(10)]
    [InlineData(144)]
    public void A_fast_mover_stops_at_its_last_point_at_any_frame_rate(int frameRate)
    {
        using var game = new TestWorld(Points + """
            - { name: Cart, components: { WaypointSystem: { waypoints: [P1, P2], speed: 5, PatrolOnce: true, speedToFaceWaypoint: 9 } } }
            """) { FrameRate = frameRate };

        // The route is 5.25 + 5 = 10.25 m, or 2.05 s at speed 5. At 10 frames a second a step is
        // 0.5 m and goes from 5 to 5.5, past P1, so arrival must not depend on landing on a point.
        // A speed of 0 marks the end of the patrol.
        Assert.InRange(game.RunUntil(() => game.Get<WaypointSystem>().speed == 0), 2, 2.3);
        Assert.True(game["Cart"].Transform.DistanceTo(game["P2"].Transform) < 0.1f);
        Assert.Equal(90, game["Cart"].Transform.Euler.Y, 2f);
    }

    [Fact]
    public void A_rail_loops_past_a_destroyed_point_and_a_stopped_one_still_turns_to_its_target()
    {
        using var game = new TestWorld(Points + """
            - { name: Camera, components: { CamSystem: { waypoints: [P1, P2], speed: 10, FaceToWaypoint: false } } }
            - { name: Face, position: [9, 5, 5.25] }
            """);
        var rail = game.Get<CamSystem>();
        game["P1"].Destroy();
        game.Run(2);
        // Straight to P2 is about 7.25 m, under a second at speed 10. With P1 gone, the loop leads
        // back to the same place.
        Assert.Equal(game["P2"].Transform.Position, rail.Transform.Position);

        rail.NewSpeed(0);
        rail.NewtargetObject(game["Face"].Transform);
        game.Run(3);
        // Face is 4 m to the right and 5 m up, yet the expected direction is level, so the turn
        // leaves height out.
        Assert.True(Vectors.Angle(Vector3.Right, rail.Transform.Forward) < 0.1f);
    }

    [Fact]
    public void Followers_arrive_exactly_and_a_pause_does_them_no_harm()
    {
        using var game = new TestWorld(Points + """
            - { name: Glider, components: { MoveTowardsObject: { object1: P1, speed: 3 } } }
            - { name: Shadow, position: [1, 0, 0], components: { CopyMovement: { target: Glider }, CameraLookAt: { target: Glider } } }
            - { name: Fan, components: { Rotate: { speed: 30, ReverseY: true } } }
            """);
        game.Run(1);
        // The pause falls in mid-flight, since 5.25 m at speed 3 takes 1.75 s. Just the two
        // seconds at normal scale count: the fan turns back by 2 x 30 = 60 degrees, to 300.
        game.Clock.Scale = 0;
        game.Run(1);
        game.Clock.Scale = 1;
        game.Run(1);

        Assert.Equal(game["P1"].Transform.Position, game["Glider"].Transform.Position);
        // Shadow keeps its starting offset of 1 in x, so it looks along -x at the glider, which is
        // a heading of 270.
        Assert.True(Vector3.Distance(new(1, 0, 5.25f), game["Shadow"].Transform.Position) < 1e-3f);
        Assert.Equal(270, game["Shadow"].Transform.Euler.Y, 0.1);
        Assert.Equal(300, game["Fan"].Transform.Euler.Y, 0.1);
    }

    /// <summary>
    /// In the first case the target is at the eye's own position. In the second it is straight
    /// above, which gives no level direction to turn to.
    /// </summary>
    [Theory]
    [InlineData("CameraLookAt: { target: Here }")]
    [InlineData("WaypointSystem: { waypoints: [Here], speedToFaceWaypoint: 9, ObjectToLookAt: Above }")]
    public void With_no_direction_to_look_in_the_rotation_stays(string mover)
    {
        using var game = new TestWorld($$"""
            - { name: Here }
            - { name: Above, position: [0, 4, 0] }
            - { name: Eye, rotation: [0, 70, 0], components: { {{mover}} } }
            """);

        game.Run(1);

        Assert.Equal(70, game["Eye"].Transform.Euler.Y, 0.1);
    }

    [Fact]
    public void A_platform_holds_the_player_from_entering_its_trigger_to_leaving_it()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + """
            - name: Raft
              template: flow/zone
              position: [0, 0, 3]
              components:
                PlatformAttach:
                  Player: /Player rig/Player
                  FPSCamera: /Player rig/Head
                  PlayerCharacterModel: /Player rig/Character
                  ObjectToParent: .
            """);
        var rig = game.Player;

        game.WalkTo(new(0, 0, 3));
        // A hundred steps of 0.03 take the raft 3 m while the player does not walk, so feet and
        // view must both end near x = 3.
        for (var frame = 0; frame < 100; frame++)
        {
            game["Raft"].Transform.Position += new Vector3(0.03f, 0, 0);
            game.RunFrames();
        }

        Assert.Equal(3, rig.Walker.Feet.X, 0.3f);
        Assert.Equal(3, rig.View.Position.X, 0.3f);
        game.WalkTo(new(3, 0, 6));
        // Leaving has to detach both body and head, or the raft would go on moving the one still
        // attached.
        Assert.Equal((null, null), (rig.PlayerObject.Parent, rig.Head.Parent));
    }
}
