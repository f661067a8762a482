/*
 * Checks ray, line and sphere casts, overlap searches and triangle export against small scenes
 * whose distances can be worked out by hand. Each test builds its own TestWorld from scene text,
 * queries its physics world and compares owner names or distances. Colliders have unit size by
 * default, so a shape at z = 5 begins at 4.5. The queries run without a frame being stepped first,
 * so they rely on physics seeing scene changes immediately.
 */
using static Lampblack.Tests.PhysicsKit;

namespace Lampblack.Tests;

public sealed class CastTests
{
    /// <summary>
    /// The objects are listed out of distance order, so a query that merely kept scene order would
    /// fail. Along z their near sides are Ghost 1.5, Zone 4.5, Wall 7.5 and Far 11.5.
    /// </summary>
    const string Row = """
        - { name: Far, position: [0, 0, 12], layer: 13, components: { CapsuleCollider: {} } }
        - { name: Ghost, position: [0, 0, 2], layer: 2, components: { BoxCollider: {} } }
        - { name: Wall, position: [0, 0, 8], components: { BoxCollider: {} } }
        - { name: Zone, position: [0, 0, 5], components: { SphereCollider: { isTrigger: true } } }
        """;

    [Fact]
    public void Casts_honour_masks_triggers_and_reach()
    {
        using var game = new TestWorld(Row);
        var physics = game.World.Physics;
        // The direction has length 9 on purpose: reach counts in world units and must not be
        // multiplied by it. A miss becomes null.
        string? First(float reach, LayerMask? mask = null, bool triggers = true) =>
            physics.CastRay(default, new(0, 0, 9), reach, out var hit, mask, triggers) ? hit.Owner.Name : null;

        // Ghost is nearer, but layer 2 is outside the default mask; it appears only once
        // LayerMask.All is passed.
        Assert.Equal("Zone", First(float.PositiveInfinity));
        Assert.Equal("Ghost", First(20, LayerMask.All));
        Assert.Equal("Wall", First(20, triggers: false));
        Assert.Equal("Far", First(20, LayerMask.Of(13)));
        // Zone's surface is at 5 - 0.5 = 4.5, so 4.4 falls short while 4.6 below just gets there.
        Assert.Null(First(4.4f));
        Assert.False(physics.CastLine(default, new(0, 0, 4.4f), out _));
        Assert.True(physics.CastLine(default, new(0, 0, 4.6f), out _));

        List<Hit> hits = [];
        // Casting back from z = 20 reverses the order, which shows that hits are sorted by
        // distance from the ray's start.
        physics.CastRayAll(new(0, 0, 20), -Vector3.Forward, 30, hits, LayerMask.All);
        Assert.Equal(["Far", "Wall", "Zone", "Ghost"], hits.Select(hit => hit.Owner.Name));

        List<Collider> found = [];
        // The sphere spans z from 2 to 10. It overlaps Ghost and Zone as well, but the default
        // mask drops the first and the trigger flag the second.
        physics.FindInSphere(new(0, 0, 6), 4, found, triggers: false);
        Assert.Equal("Wall", Assert.Single(found).Owner.Name);
        // The nearest box edge is 0.8 away on both x and y, so about 1.13 in all and beyond the
        // radius of 1. A test against bounds alone would wrongly find it. The list still held
        // Wall, so an empty result also shows that old contents are cleared.
        physics.FindInSphere(new(1.3f, 1.3f, 8), 1, found);
        Assert.Empty(found);
    }

    [Theory]
    [InlineData("BoxCollider: {}", 0)]
    [InlineData("BoxCollider: {}", 0.2f)]
    [InlineData("SphereCollider: {}", 0)]
    [InlineData("SphereCollider: {}", 0.2f)]
    [InlineData("CapsuleCollider: { radius: 0.2, height: 1, axis: X }", 0)]
    [InlineData("MeshCollider: {}", 0)]
    [InlineData("MeshCollider: {}", 0.2f)]
    [InlineData("MeshCollider: { convex: true }", 0)]
    [InlineData("MeshCollider: { convex: true }", 0.2f)]
    public void A_turned_and_scaled_shape_is_hit_from_outside_and_never_from_inside(string collider, float radius)
    {
        // The quarter turn lays the local x axis along world z, where the scale of 4 makes a half
        // length of 2. The near side is therefore at 5 - 2 = 3 for all these shapes; the sphere
        // gets there because its radius follows the largest scale.
        using var game = new TestWorld($$"""
            - { name: Shape, position: [0, 0, 5], rotation: [0, 90, 0], scale: [4, 2, 2], components: { {{collider}} } }
            """);
        // The assignment is skipped when the row has no MeshCollider, so the same body serves the
        // primitive shapes.
        game["Shape"].Get<MeshCollider>()?.Mesh = Cubes(Vector3.Zero);
        var physics = game.World.Physics;

        Assert.True(physics.CastSphere(default, radius, Vector3.Forward, 10, out var hit));
        // Distance is how far the sphere's centre travels, so radius 0.2 gives 2.8, while the hit
        // point stays on the surface at z = 3.
        Assert.Equal(3 - radius, hit.Distance, 0.002f);
        AssertNear(new(0, 0, 3), hit.Point, 0.01f);
        AssertNear(-Vector3.Forward, hit.Normal, 0.01f);
        // The leading edge starts at z = 3.1, already 0.1 inside the shape, and such a start must
        // count as a miss.
        Assert.False(physics.CastSphere(new(0, 0, 3.1f - radius), radius, Vector3.Forward, 10, out _));
        Assert.False(physics.CastSphere(default, radius, -Vector3.Forward, 10, out _));
        // The tallest shape reaches y = 2, so even a radius of 0.2 passes over it from 2.3.
        Assert.False(physics.CastSphere(new(0, 2.3f, 0), radius, Vector3.Forward, 10, out _));
    }

    [Fact]
    public void A_hollow_mesh_is_hit_once_and_not_by_a_ray_that_starts_in_its_solid()
    {
        using var game = new TestWorld("- { name: Posts, components: { MeshCollider: {} } }");
        // Both cubes belong to one collider and fill z from 1.5 to 2.5 and from 4.5 to 5.5.
        game.Get<MeshCollider>().Mesh = Cubes(new(0, 0, 2), new(0, 0, 5));
        List<Hit> hits = [];

        game.World.Physics.CastRayAll(default, Vector3.Forward, 10, hits);

        // A collider gives one hit, its nearest, however many of its surfaces the ray crosses.
        Assert.Equal(1.5f, Assert.Single(hits).Distance, 0.001f);
        Assert.True(game.World.Physics.CastRay(new(0, 0, 3), Vector3.Forward, 10, out _));
        // Starting inside the first cube rules out the whole collider, even though the second cube
        // lies ahead.
        Assert.False(game.World.Physics.CastRay(new(0, 0, 2), Vector3.Forward, 10, out _));
    }

    [Fact]
    public void A_cast_without_length_or_direction_hits_nothing()
    {
        // Degenerate input has to come back as a plain miss, with neither an exception nor a false
        // hit on the floor. The first cast even starts on the floor's surface.
        using var game = new TestWorld(Floor);
        var physics = game.World.Physics;

        Assert.False(physics.CastRay(default, Vector3.Down, 0, out _));
        Assert.False(physics.CastLine(Vector3.Up, Vector3.Up, out _));
        Assert.False(physics.CastRay(Vector3.Up, Vector3.Zero, 5, out _));
        Assert.False(physics.CastRay(Vector3.Up, new(float.NaN), 5, out _));
        Assert.False(physics.CastSphere(new(float.NaN), 0.1f, Vector3.Down, 5, out _));
    }

    [Fact]
    public void Casts_see_each_change_to_a_collider_at_once()
    {
        using var game = new TestWorld("- { name: Rig, children: [{ name: Box, position: [0, 0, 5] }] }");
        // Returns 0 for a miss, which no expected hit distance here equals.
        float Reach() => game.World.Physics.CastRay(default, Vector3.Forward, 99, out var hit) ? hit.Distance : 0;
        Assert.Equal(0, Reach());

        var box = game["Box"].Add<BoxCollider>();
        Assert.Equal(4.5f, Reach());
        Assert.True(box.IsFixed);
        game["Rig"].Transform.Position = new(0, 0, 20);
        // The parent's move carries the box to z = 25, so its face is at 24.5. Having moved, the
        // collider no longer counts as fixed.
        Assert.Equal(24.5f, Reach());
        Assert.False(box.IsFixed);
        box.Size = new(2);
        Assert.Equal(24, Reach());
        game["Rig"].Transform.LocalScale = new(2);
        // The parent's scale doubles both the child's offset and its size: the centre is at 20 + 2
        // · 5 = 30 and the half size is 2, giving 28.
        Assert.Equal(28, Reach());
        Assert.Equal(new Extent(new(-2, -2, 28), new(2, 2, 32)), box.Bounds);
        // Layer 2 is outside the default mask, so the box vanishes from the cast without being
        // disabled.
        box.Owner.Layer = 2;
        Assert.Equal(0, Reach());
        box.Owner.Layer = 0;
        box.Enabled = false;
        Assert.Equal(0, Reach());
        box.Enabled = true;
        Assert.Equal(28, Reach());
    }

    [Theory]
    [InlineData("BoxCollider: {}")]
    [InlineData("CapsuleCollider: {}")]
    [InlineData("MeshCollider: {}")]
    [InlineData("MeshCollider: { convex: true }")]
    public void Triangles_lie_on_the_surface_and_face_outward_even_when_mirrored(string collider)
    {
        // A negative scale on one axis reverses the winding of triangles, so the export must swap
        // it back to keep faces pointing outward.
        using var game = new TestWorld($$"""
            - { name: Shape, position: [3, 0, 0], scale: [-1, 2, 1], components: { {{collider}} } }
            """);
        game["Shape"].Get<MeshCollider>()?.Mesh = Cubes(Vector3.Zero);
        List<Vector3> corners = [];

        game.Get<Collider>().AddTriangles(corners);

        AssertNear(game.Get<Collider>().Bounds.Max, Extent.Around([.. corners]).Max, 0.05f);
        // Three corners in a row form a face. Its cross product must point away from the centre at
        // x = 3; the sign test is enough because the shapes are convex around that point.
        Assert.All(corners.Chunk(3), face => Assert.True(
            Vector3.Dot(Vector3.Cross(face[1] - face[0], face[2] - face[0]), face[0] - new Vector3(3, 0, 0)) > 0));
    }

    [Fact]
    public void Casts_allocate_nothing()
    {
        using var game = new TestWorld(Row);
        game.World.Create("Mesh").Add<MeshCollider>().Mesh = Cubes(new(0, 0, -1), new(0, 0, 3));
        game.World.Create("Hull").Add<MeshCollider>(hull => hull.Convex = true).Mesh = Cubes(new Vector3(0, 0, 4));
        var physics = game.World.Physics;
        List<Hit> hits = [];
        List<Collider> found = [];
        var bodies = LayerMask.Of(13);
        var castAll = () =>
        {
            physics.CastRay(default, Vector3.Forward, 20, out _, bodies);
            physics.CastSphere(default, 0.2f, Vector3.Forward, 20, out _);
            physics.CastRayAll(default, Vector3.Forward, 20, hits);
            physics.FindInSphere(default, 20, found);
        };
        // A first run lets the lists grow and one-time work finish, so that only the steady cost
        // is measured.
        castAll();

        Assert.Equal(0, Allocation.Of(castAll));
        // Far, Wall, Zone, Mesh and Hull are hit and Ghost is masked out. The count stays at 5
        // after repeated runs because each cast refills the list instead of appending.
        Assert.Equal(5, hits.Count);
    }
}
