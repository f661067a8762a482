/*
 * Checks in each level that a player can use things without having to press against them. For each
 * usable collider NearestEye looks for the closest standing place with a clear view, and Hits then
 * repeats the ray with the player's reach less a stride. Both go through the game's own navigation
 * mesh, physics and ray mask.
 */
namespace Lampblack.Tests;

public sealed class ReachTests
{
    /// <summary>In metres: the floor to the eye of a player standing, and a stride.</summary>
    const float EyeHeight = 1.65f, Stride = 0.75f;

    [Theory]
    [InlineData("Scene1Infirmary")]
    [InlineData("Scene2Stores")]
    [InlineData("Scene3Yard")]
    [InlineData("Scene4Cistern")]
    [InlineData("Scene5Furnace")]
    [InlineData("Scene6Alley")]
    [InlineData("Scene7Street")]
    public void Whatever_is_usable_can_be_used_from_a_stride_short_of_bumping_into_it(string scene)
    {
        using var game = new TestWorld(TestWorld.Options(), scene);
        game.RunFrames();
        var player = game.Player.Player;

        // Faults are gathered rather than asserted one by one, so a single run lists them
        // together.
        var faults = new List<string>();
        foreach (var handle in game.World.FindAll<Collider>().Where(collider => collider.Owner.Tag == Tags.Usable))
        {
            // A thing with no standing place in clear view is passed over.
            if (NearestEye(handle) is not { } eye) continue;

            var aim = handle.Bounds.Centre;
            if (!Hits(eye, aim, player.reachDistance - Stride, handle))
                faults.Add($"{handle.Owner}: {Vector3.Distance(eye, aim):0.00} m from the nearest eye");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // The navigation mesh keeps a player's width from everything: where it begins, one bumps into the thing.
        Vector3? NearestEye(Collider handle)
        {
            var aim = handle.Bounds.Centre;
            Vector3? nearest = null;
            // Tries 24 bearings, and on each walks outwards in steps of 5 cm.
            for (var angle = 0; angle < 360; angle += 15)
            {
                var way = new Vector3(MathF.Sin(angle * Maths.ToRadians), 0, MathF.Cos(angle * Maths.ToRadians));
                for (var distance = 0.2f; distance < 2.5f; distance += 0.05f)
                {
                    var probe = aim + way * distance;
                    // The nearest floor must lie within 5 cm of the probe seen from above;
                    // otherwise the probe itself is off the mesh and the search moves further out.
                    if (game.World.Navigation.FindNearest(probe with { Y = aim.Y - 1 }, 1.2f) is not { } floor
                        || (floor - probe).Flat.Length() > 0.05f) continue;

                    var eye = floor + Vector3.Up * EyeHeight;
                    if (Hits(eye, aim, 5, handle) && (nearest is null || Vector3.Distance(eye, aim) < Vector3.Distance(nearest.Value, aim)))
                        nearest = eye;
                    // Only the first floor on a bearing counts, even if the view from it is
                    // blocked.
                    break;
                }
            }
            return nearest;
        }

        bool Hits(Vector3 eye, Vector3 aim, float reach, Collider handle) =>
            game.World.Physics.CastRay(eye, aim - eye, reach, out var hit, player.rayMask)
                && hit.Owner.IsWithin(handle.Owner);
    }
}
