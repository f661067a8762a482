/*
 * Tests rigid bodies: stacking, sliding, fast shots, forces, frozen axes, which body a collider
 * belongs to, collision rules and repeatable results. Each test opens a TestWorld from YAML
 * pieces, sets up a motion, lets time run and compares poses, velocities or contacts with values
 * worked out by hand. Build makes the same ground or wall from separate boxes or from one triangle
 * mesh. Where a check follows a change with no run between, the change has to take effect at once,
 * so that order is part of the test.
 */
using static Lampblack.Tests.PhysicsKit;

namespace Lampblack.Tests;

public sealed class BodyTests
{
    /// <summary>
    /// Without gravity or spin drag, only what a test applies changes the motion. The unit box of 4
    /// kg has an inertia of 4 / 6, on which the spins below rest.
    /// </summary>
    const string Floating = """
        - { name: Crate, components: { BoxCollider: {}, Body: { mass: 4, useGravity: false, spinDrag: 0 } } }
        """;

    /// <summary>
    /// The capsule's centre is 1 m up, so the object's position is at its feet. The blank line
    /// gives the text a final newline, which lets more YAML be joined on.
    /// </summary>
    const string Walker = """
        - name: Walker
          components:
            CapsuleCollider: { centre: [0, 1, 0], radius: 0.4, friction: 0 }
            Body: { freeze: Rotation, mass: 70 }
            TouchRecorder: {}

        """;

    [Fact]
    public void Crates_stack_and_sleep_and_fall_when_the_floor_goes()
    {
        using var game = new TestWorld(Floor + Crate);
        var top = game["Crate"];
        // Each copy starts 1.05 m higher and 2 cm further along than the last, so the fifth
        // settles at x = 0.1 and height 0.5 + 5.
        for (var i = 1; i < 6; i++) top = top.Copy(new(i * 0.02f, 0.5f + i * 1.05f, 0), Quaternion.Identity);

        game.RunUntil(() => game.World.FindAll<Body>().All(body => body.IsAsleep), limit: 4);
        AssertNear(new(0.1f, 5.5f, 0), top.Transform.Position, 0.1f);

        game.Run(1);
        // The sleeping crates have to wake when their support goes. In 1 s of free fall the top
        // one drops 4.9 m from 5.5.
        game["Floor"].SetActive(false);
        game.Run(1);
        Assert.True(top.Transform.Position.Y < 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walker_that_turns_in_every_frame_stays_upright_and_glides_evenly_over_seams(bool onTriangles)
    {
        using var game = new TestWorld(Walker) { FrameRate = 144 };
        Vector3[] slabs = [.. Enumerable.Range(0, 12).Select(x => new Vector3(x, -0.5f, 0))];
        Build(game, slabs, onTriangles);
        var body = game.Get<Body>();
        body.Transform.Position = new(0, 0.2f, 0);
        game.Run(0.7);
        // 280 / 70 kg gives 4 m/s. The blow lands at head height and would tip the walker over if
        // its rotation were not frozen.
        body.ApplyForceAt(new(280, 0, 0), new(0, 2, 0), ForceMode.Impulse);
        game.Run(0.3);

        for (var frame = 0; frame < 288; frame++)
        {
            var before = body.Transform.Position;
            // Writing a rotation between steps must cost no speed: at 4 m/s the walker still has
            // to gain 4 / 144 m in each frame.
            body.Transform.Euler = new(0, frame, 0);
            game.RunFrames();
            AssertNear(new(4 / 144f, 0, 0), body.Transform.Position - before, 0.003f);
        }

        AssertNear(Vector3.Up, body.Transform.Up);
        Assert.Equal(0, body.Transform.Position.Y, 0.02f);
        // The mesh is one collider, so crossing its twelve cubes has to count as a single touch.
        if (onTriangles) Assert.Single(game.Get<TouchRecorder>().Contacts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walker_that_is_driven_into_a_wall_slides_along_it_and_stops_in_the_corner(bool ofTriangles)
    {
        using var game = new TestWorld(Floor + Walker);
        // The wall's face is at z = 0.5 and the end cube's at x = 6.5. With a radius of 0.4 the
        // walker stops at z = 0.1 and x = 6.1.
        var wall = Enumerable.Range(0, 8).Select(x => new Vector3(x, 0.5f, 1)).Append(new(7, 0.5f, 0)).ToArray();
        Build(game, wall, ofTriangles);
        var body = game.Get<Body>();
        void Drive(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                body.Velocity = new(5, body.Velocity.Y, 5);
                game.RunFrames();
            }
        }

        Drive(60);
        AssertNear(new(4.9f, 0, 0.1f), body.Transform.Position, 0.1f);
        Drive(60);
        AssertNear(new(6.1f, 0, 0.1f), body.Transform.Position, 0.02f);
    }

    [Fact]
    public void A_capsule_that_changes_height_keeps_its_feet_on_the_floor()
    {
        using var game = new TestWorld(Floor + Walker);
        var capsule = game.Get<CapsuleCollider>();
        game.Run(1);

        for (var frame = 0; frame < 60; frame++)
        {
            // The height goes from 2 down to 1 at frame 30 and back up. The centre has to follow
            // at half of it, or the lower end would leave the object's origin.
            capsule.Height = 1 + MathF.Abs(frame - 30) / 30f;
            capsule.Centre = new(0, capsule.Height / 2, 0);
            game.RunFrames();
            AssertNear(Vector3.Zero, capsule.Transform.Position, 0.02f);
        }

        (capsule.Height, capsule.Centre) = (1, new(0, 1, 0));
        game.Run(1);
        // At height 1 with its centre at 1, the capsule's lower end is 0.5 above the origin, so
        // the object sinks to -0.5.
        Assert.Equal(-0.5f, capsule.Transform.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData("SphereCollider: { radius: 0.03 }", false)]
    [InlineData("BoxCollider: { size: [0.04, 0.04, 0.1] }", false)]
    [InlineData("SphereCollider: { radius: 0.03 }", true)]
    public void A_small_fast_body_stops_at_a_thin_wall(string collider, bool meshWall)
    {
        using var game = new TestWorld($$"""
            - { name: Wall, position: [0, 0, 10], scale: [8, 8, 0.1] }
            - { name: Shot, components: { {{collider}}, Body: { useGravity: false }, TouchRecorder: {} } }
            """);
        // The object's scale flattens the unit cube into a slab whose near face is at 10 - 0.05 =
        // 9.95.
        if (meshWall) game["Wall"].Add<MeshCollider>().Mesh = Cubes(Vector3.Zero);
        else game["Wall"].Add<BoxCollider>();
        game.Get<Body>().Velocity = new(0, 0, 60);

        game.Run(0.5);

        Assert.InRange(game["Shot"].Transform.Position.Z, 9, 9.95f);
        var contact = Assert.Single(game.Get<TouchRecorder>().Contacts);
        AssertNear(new(0, 0, 9.95f), contact.Point, 0.1f);
        Assert.Equal(60, contact.Speed, 1f);
    }

    /// <summary>
    /// A force of 8 on 4 kg acts for one step of 0.02 s: 8 / 4 · 0.02 = 0.04 m/s. Impulse leaves
    /// out the time (8 / 4 = 2), Acceleration the mass (8 · 0.02 = 0.16) and VelocityChange both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Continuous, 0.04f)]
    [InlineData(ForceMode.Impulse, 2)]
    [InlineData(ForceMode.VelocityChange, 8)]
    [InlineData(ForceMode.Acceleration, 0.16f)]
    public void Each_force_mode_gives_its_own_speed(ForceMode mode, float speed)
    {
        using var game = new TestWorld(Floating);

        game.Get<Body>().ApplyForce(new(8, 0, 0), mode);
        game.Run(0.2);

        AssertNear(new(speed, 0, 0), game.Get<Body>().Velocity);
    }

    [Fact]
    public void Torques_use_the_bodys_own_axes_and_respect_its_top_spin_and_frozen_axes()
    {
        using var game = new TestWorld(Floating);
        var body = game.Get<Body>();
        body.Transform.Euler = new(0, 90, 0);

        body.ApplyLocalTorque(new(0, 0, 2), ForceMode.Impulse);
        // Turned by 90 degrees, the body's own Z points along world X. An impulse of 2 over an
        // inertia of 2/3 gives a spin of 3, before any step is run.
        AssertNear(new(3, 0, 0), body.Spin, 0.01f);

        body.TopSpin = 1;
        game.RunFrames(2);
        AssertNear(new(1, 0, 0), body.Spin, 0.01f);

        body.Freeze = Freeze.RotationX | Freeze.PositionZ;
        // Struck 0.1 m above its centre, a free body would gain a spin of (0.6, 0, -0.6) and a
        // velocity of (1, 0, 1). The freeze takes the X part of the spin, old and new, and the Z
        // part of the velocity. These are world axes, since the body is still turned by 90
        // degrees.
        body.ApplyForceAt(new(4, 0, 4), new(0, 0.1f, 0), ForceMode.Impulse);
        game.RunFrames(2);
        AssertNear(new(0, 0, -0.6f), body.Spin, 0.01f);
        AssertNear(new(1, 0, 0), body.Velocity);
    }

    /// <summary>
    /// The push fades with the distance to the box's face, not its centre: a gap of 1 in a radius
    /// of 4 leaves 40 · 3/4 = 30, or 7.5 m/s at 4 kg. Lift lowers the point that the push comes
    /// from, here to (-1.5, -2), so the same 7.5 splits into 4.5 along and 6 up.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 7.5f, 0)]
    [InlineData(3, 0, 2.5f, 0)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(1, 2, 4.5f, 6)]
    public void An_explosion_fades_to_nothing_at_its_radius(float gap, float lift, float along, float upward)
    {
        using var game = new TestWorld(Floating);

        game.Get<Body>().ApplyExplosion(40, new(-0.5f - gap, 0, 0), 4, lift, ForceMode.Impulse);

        AssertNear(new(along, upward, 0), game.Get<Body>().Velocity);
    }

    [Fact]
    public void A_force_that_is_not_a_number_is_refused_and_logged()
    {
        using var game = new TestWorld(Floating);
        var body = game.Get<Body>();

        body.ApplyForce(new(float.NaN, 0, 0));
        body.ApplyTorque(new(float.PositiveInfinity));
        body.ApplyExplosion(float.NaN, Vector3.One, 5);
        body.Velocity = new(float.NaN);
        game.Run(0.1);

        Assert.Equal(Vector3.Zero, body.Transform.Position);
        Assert.Equal(4, game.Log.Count(line => line.StartsWith("Crate") && line.Contains("not a number")));
    }

    [Fact]
    public void A_body_takes_the_colliders_beneath_it_and_can_be_held_moved_and_let_go()
    {
        using var game = new TestWorld(Floor + """
            - name: Stool
              position: [0, 3, 0]
              components: { Body: { isKinematic: true }, TouchRecorder: {} }
              children: [{ name: Leg, position: [0, -1, 0], components: { BoxCollider: {} } }]
            """);
        var body = game.Get<Body>();
        game.Run(0.5);
        Assert.Equal(3, body.Transform.Position.Y);

        body.IsKinematic = false;
        game.RunUntil(() => body.IsAsleep);
        AssertNear(new(0, 1.5f, 0), body.Transform.Position, 0.02f);
        Assert.Equal("Leg", Assert.Single(game.Get<TouchRecorder>().Contacts).Own.Owner.Name);

        body.Transform.Position = new(20, 2, 0);
        // With the leg at the body's origin the rest height falls from 1.5 to 0.5. The body was
        // asleep and has to notice both moves.
        game["Leg"].Transform.LocalPosition = Vector3.Zero;
        game.Run(2);
        AssertNear(new(20, 0.5f, 0), body.Transform.Position, 0.02f);
    }

    [Fact]
    public void A_collider_follows_the_nearest_enabled_body_however_the_scene_is_rearranged()
    {
        using var game = new TestWorld(Floor + """
            - { name: Cart, position: [0, 3, 0], components: { Body: { isKinematic: true } } }
            - { name: Shelf, position: [4, 3, 0] }
            - { name: Stone, position: [4, 3, 0], components: { SphereCollider: { radius: 0.2 } } }
            """);
        var (stone, cart) = (game.Get<Collider>("Stone"), game.Get<Body>("Cart"));
        game.Run(0.1);
        Assert.Null(stone.Body);

        game["Stone"].SetParent(game["Cart"]);
        // Body is read here with no run in between, so it has to follow a new parent, a new body
        // or a change of Enabled at once.
        Assert.Same(cart, stone.Body);
        cart.Enabled = false;
        Assert.Null(stone.Body);
        cart.Enabled = true;
        var own = game["Stone"].Add<Body>();
        Assert.Same(own, stone.Body);
        game["Stone"].SetParent(game["Shelf"]);
        own.Enabled = false;
        Assert.Null(stone.Body);
        // With its own body off and none on Shelf, the stone is a fixed collider and stays at
        // height 3.
        game.Run(1);
        Assert.Equal(3, game["Stone"].Transform.Position.Y, 1e-3);

        own.Enabled = true;
        game.Run(2);
        Assert.Equal(0.2f, game["Stone"].Transform.Position.Y, 0.02f);

        game["Stone"].SetParent(game["Cart"]);
        own.RemoveFromOwner();
        game.Run(0.1);
        Assert.Same(cart, stone.Body);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(0.6f, 0)]
    public void Friction_is_set_on_the_collider_and_may_change_in_mid_slide(float friction, float speed)
    {
        using var game = new TestWorld(Floor + Crate);
        game.Run(0.2);

        game.Get<Collider>("Crate").Friction = friction;
        game.Get<Body>().Velocity = new(5, 0, 0);
        game.Run(1);

        Assert.Equal(speed, game.Get<Body>().Velocity.X, 0.05f);
    }

    [Fact]
    public void A_bouncy_ball_comes_back_up()
    {
        using var game = new TestWorld(Floor + """
            - name: Ball
              position: [0, 2, 0]
              components: { SphereCollider: { radius: 0.05, bounciness: 0.6 }, Body: {} }
            """);

        game.RunUntil(() => game.Get<Body>().Velocity.Y > 0, limit: 1);

        // A fall of 1.95 m ends at √(2 · 9.81 · 1.95) ≈ 6.2 m/s, and 0.6 of that comes back.
        Assert.Equal(0.6f * 6.2f, game.Get<Body>().Velocity.Y, 0.5f);
    }

    [Fact]
    public void A_moving_collider_wakes_and_pushes_a_body()
    {
        using var game = new TestWorld(Floor + Crate + """
            - name: Ram
              position: [-6, 0.6, 0]
              components: { BoxCollider: {}, SteadyMover: { velocity: [2, 0, 0] } }
            """);
        game.Run(2);
        Assert.True(game.Get<Body>().IsAsleep);

        game.Run(3);

        // After 5 s the ram is at -6 + 2 · 5 = 4, and two touching unit boxes have their centres 1
        // m apart. At 2 s it was still short of the crate, which could sleep.
        Assert.Equal(5, game["Crate"].Transform.Position.X, 0.15f);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(60, true)]
    [InlineData(144, true)]
    public void A_load_rides_a_lift_without_shaking_whether_or_not_it_is_its_child(int frameRate, bool child)
    {
        using var game = new TestWorld(Floor + Crate) { FrameRate = frameRate };
        Transform lift = game["Floor"].Transform, crate = game["Crate"].Transform;
        if (child) crate.Owner.SetParent(lift.Owner);
        game.Run(1);
        lift.Owner.Add<SteadyMover>().velocity = new(1, 2, 0);
        game.Run(1);
        var place = crate.Position - lift.Position;

        for (var frame = 0; frame < frameRate; frame++)
        {
            game.RunFrames();
            AssertNear(place, crate.Position - lift.Position, 0.005f);
        }

        // A loose crate slips as the lift starts, and trails it by two steps.
        Assert.Equal(0, place.X, child ? 0.02f : 0.5f);
        Assert.Equal(1, place.Y, child ? 0.02f : 0.1f);
    }

    [Fact]
    public void Layers_and_pairs_can_ignore_each_other_and_collide_again()
    {
        using var game = new TestWorld(Floor + Crate);
        Collider floor = game.Get<Collider>("Floor"), crate = game.Get<Collider>("Crate");
        // Tells whether the crate is below the floor after 1.5 s. If so, it is put back above the
        // floor at 40 m/s downward for the next call; if not, it is left where it rests, so the
        // order of calls matters.
        bool FallsThrough()
        {
            game.Run(1.5);
            var fell = crate.Transform.Position.Y < -2;
            if (fell) (crate.Transform.Position, crate.Body!.Velocity) = (new(0, 1.5f, 0), new(0, -40, 0));
            return fell;
        }
        Assert.False(FallsThrough());

        crate.Ignore(floor);
        Assert.True(FallsThrough());
        crate.Owner.SetActive(false);
        crate.Owner.SetActive(true);
        Assert.True(FallsThrough());
        // The rule was made from crate to floor and is undone from floor to crate, since a pair
        // has no order. The layers below are likewise set as 5, 0 and released as 0, 5.
        floor.Ignore(crate, false);
        Assert.False(FallsThrough());

        game.World.Physics.IgnoreLayers(5, 0);
        crate.Owner.Layer = 5;
        Assert.True(FallsThrough());
        Assert.True(FallsThrough());
        game.World.Physics.IgnoreLayers(0, 5, false);
        Assert.False(FallsThrough());
    }

    [Fact]
    public void A_scene_load_restores_the_games_layer_rules()
    {
        using var game = new TestWorld(
            Floor, ("game.yaml", "{ scenes: [Test], layerRules: [{ layers: [3], passThrough: [4, 5] }] }"));
        var physics = game.World.Physics;
        // Both changes go against game.yaml: one adds a rule and the other lifts one. Opening the
        // scene has to undo them both.
        physics.IgnoreLayers(13, 13);
        physics.IgnoreLayers(3, 4, false);

        game.World.Scenes.Open("Test");

        Assert.True(physics.LayersIgnore(4, 3) && physics.LayersIgnore(3, 5));
        Assert.False(physics.LayersIgnore(13, 13) || physics.LayersIgnore(4, 5));
    }

    [Fact]
    public void A_tumbling_heap_ends_the_same_way_in_every_run()
    {
        static uint Tumble()
        {
            using var game = new TestWorld(Floor + Crate);
            for (var i = 1; i < 20; i++)
                game["Crate"].Copy(new(i % 3 * 0.4f, i * 1.5f, 0), Rotations.FromEuler(new(i * 20)));
            game.Run(4);
            return game.World.HashPoses();
        }

        // The four heaps can tumble at the same time on several threads, so state shared between
        // worlds could also show up as a differing hash.
        Assert.Single(Enumerable.Range(0, 4).AsParallel().Select(_ => Tumble()).Distinct());
    }

    [Fact]
    public void A_body_with_a_mesh_lands_on_a_mesh()
    {
        using var game = new TestWorld(
            "- { name: Drum, position: [0, 2, 0], components: { MeshCollider: {}, Body: {} } }");
        game.Get<MeshCollider>().Mesh = Cubes(Vector3.Zero);
        Build(game, [Vector3.Zero], ofTriangles: true);

        game.RunUntil(() => game.Get<Body>().IsAsleep, limit: 3);

        AssertNear(Vector3.Up, game["Drum"].Transform.Position, 0.03f);
    }

    [Fact]
    public void A_body_that_is_wedged_against_its_frozen_axes_is_not_flung_out_of_the_world()
    {
        // The slider starts 0.3 m deep in the slope and is free only along X. At a tilt of 0.005
        // degrees, pushing it out that way would take over 3 km.
        using var game = new TestWorld("""
            - { name: Slope, rotation: [0, 0, 0.005], components: { BoxCollider: { size: [9, 1, 9] } } }
            - name: Slider
              position: [0, 0.7, 0]
              components: { BoxCollider: {}, Body: { freeze: [PositionY, PositionZ, Rotation] } }
            """);

        game.Run(0.5);

        Assert.InRange(game["Slider"].Transform.Position.Length(), 0, 1);
    }

    [Fact]
    public void Steps_allocate_nothing()
    {
        using var game = new TestWorld(Floor + Walker + """
            - { name: Zone, components: { BoxCollider: { size: [50, 2, 50], isTrigger: true } } }
            - { name: Limb, position: [0, 1, 1], components: { BoxCollider: {}, SteadyMover: { velocity: [2, 0, 0] } } }
            """);
        game.Get<Body>().Velocity = new(2, 0, 0);
        game.Run(2);

        Assert.Equal(0, Allocation.Of(() => game.Run(2)));
    }

    /// <summary>
    /// Makes one mesh collider for all the cubes, or a box collider on an object of its own for
    /// each. The objects stay at the origin, and the cubes' places go into the shapes.
    /// </summary>
    static void Build(TestWorld game, Vector3[] cubes, bool ofTriangles)
    {
        if (ofTriangles) game.World.Create("Cubes").Add<MeshCollider>().Mesh = Cubes(cubes);
        else foreach (var cube in cubes) game.World.Create("Cube").Add<BoxCollider>().Centre = cube;
    }
}
