/*
 * Checks that generated geometry and its collision agree, by casting rays at the meshes that
 * shapes and rooms produce. One test goes over single shapes triangle by triangle; another joins
 * two rooms by an opening and measures what rays meet on either side of it.
 */
namespace Lampblack.Tests;

public class ShapeTests
{
    [Theory]
    [InlineData("Box")]
    [InlineData("Wall")]
    [InlineData("Ramp")]
    [InlineData("Stairs")]
    [InlineData("Cylinder")]
    public void A_shape_is_solid_where_it_is_drawn_and_faces_outwards(string shape)
    {
        using var game =
            new TestWorld($"- {{ name: A, components: {{ {shape}: {{ size: [2, 1, 3], surface: planks }} }} }}");
        var mesh = game.Get<MeshRenderer>().Mesh!;

        foreach (var triangle in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
            var (centre, front) = ((a + b + c) / 3, Vector3.Cross(b - a, c - a).Normalised);
            // The ray starts 0.05 in front of the triangle and looks back at it, so a collider
            // that matches the mesh is hit at 0.05. A triangle wound the wrong way would send the
            // ray from inside.
            Assert.True(game.World.Physics.CastRay(centre + front * 0.05f, -front, 1, out var hit));
            Assert.Equal(0.05, hit.Distance, 0.01);
            Assert.Equal("Wood", hit.Owner.Tag);
            // A dot product of 0.9 allows about 26 degrees between the normals, which leaves room
            // for smoothed ones.
            Assert.True(Vector3.Dot(front, mesh.Normals[triangle[0]]) > 0.9f);
        }
    }

    [Fact]
    public void An_opening_cuts_through_both_rooms_and_leaves_their_floors()
    {
        using var game = new TestWorld("""
            - { name: Ward, components: { Room: { size: [4, 3, 4], floor: planks, trim: wood, dado: tiles-green } } }
            - { name: Hall, position: [4, 0, 0], rotation: [0, 90, 0], components: { Room: { size: [4, 3, 4] } } }
            - { position: [2, 0, 1], rotation: [0, 90, 0], components: { Opening: } }
            """);

        // Ward spans x from -2 to 2 and Hall from 2 to 6, with wall faces 0.15 inside. Through the
        // opening at z = 1 the ray reaches Hall's far wall at 5.85; beside the opening or above
        // it, Ward's own wall stops it at 1.85.
        Assert.Equal(5.85, Cast(new(0, 1, 1), Vector3.Right).Distance, 0.01);
        Assert.Equal(1.85, Cast(new(0, 1, 0), Vector3.Right).Distance, 0.01);
        Assert.Equal(1.85, Cast(new(0, 2.5f, 1), Vector3.Right).Distance, 0.01);
        // At x = 1.95 the ray falls within the wall's thickness, where the floor must go on.
        Assert.Equal("Wood", Cast(new(1.95f, 1, 1), Vector3.Down).Owner.Tag);
        // No vertex may lie inside the cut, so wall, trim and dado all have to stop at its edges.
        Assert.DoesNotContain(game.Get<MeshRenderer>("Ward").Mesh!.Positions, p =>
            p is { X: > 1.5f, Y: > 0 and < 2.29f, Z: > 0.41f and < 1.59f });

        Hit Cast(Vector3 from, Vector3 direction) =>
            game.World.Physics.CastRay(from, direction, 20, out var hit) ? hit : default;
    }

    [Fact]
    public void An_unknown_surface_is_a_load_fault()
    {
        var report = Assert.Throws<ContentException>(() => new TestWorld("- components: { Room: { floor: plank } }"));
        Assert.Contains("there is no surface 'plank'. Did you mean 'planks'?", report.Message);
    }
}
