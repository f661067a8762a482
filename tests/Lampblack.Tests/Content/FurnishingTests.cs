/*
 * Spawns the templates of one folder together in a single world and compares each collider with
 * the meshes under the same root, so that nothing invisible blocks a player or a shot.
 */
namespace Lampblack.Tests;

public sealed class FurnishingTests
{
    static readonly string[] SurfaceTags = [Tags.Wood, Tags.Metal, Tags.Stone, Tags.Glass, Tags.Dirt, Tags.NoHitMark];

    [Theory]
    [InlineData("props")]
    [InlineData("lamps")]
    [InlineData("decals")]
    [InlineData("scenery")]
    public void Every_furnishing_loads_and_is_solid_only_where_it_is_seen(string folder)
    {
        var templates = TestWorld.Content.List("templates", ".yaml").Where(name => name.StartsWith($"{folder}/"));
        using var test = new TestWorld(string.Concat(templates.Select(name => $"  - template: {name}\n")));
        test.RunFrames();

        // Without this a wrong folder name would pass, as Assert.All accepts an empty list.
        Assert.NotEmpty(test.World.Roots);
        Assert.All(test.World.FindAll<Collider>(), collider =>
        {
            var seen = collider.Owner.Root.GetAllBelow<MeshRenderer>()
                .Aggregate(Extent.Empty, (all, part) => all.With(part.Mesh!.Extent.Transformed(part.Transform.Matrix)))
                .Grown(0.1f);

            // Adding the collider's bounds leaves the extent unchanged only if they already lie
            // inside it.
            Assert.True(seen.With(collider.Bounds) == seen, $"{collider.Owner} is solid outside its model.");
            Assert.Contains(collider.Owner.Tag, SurfaceTags);
            Assert.Equal(Layers.Furniture, collider.Owner.Layer);
        });
    }
}
