/*
 * Tests what the renderer prepares on the processor: batches and baked shade, cutting of
 * triangles, choice of lamps, skinning, and culling by view and by walls. Cases are built from
 * flat squares made by AddSquare and from the one lamp in the shared world, so expected values can
 * be worked out by hand. A Scenery is built once from the world and then told to Follow it, and
 * the batch tests rely on that order.
 */
using Lampblack.Desktop.Rendering;

namespace Lampblack.Tests;

public sealed class SceneryTests : IDisposable
{
    static readonly Quaternion Level = Quaternion.Identity;

    readonly TestWorld test = new("""
        - { name: Lamp, position: [-2, 2, 0], components: { Light: { range: 20 } } }
        """);

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_wall_keeps_a_lamp_out_of_the_next_room()
    {
        var floor = AddSquare(Vector3.Zero, Level, 12, isFixed: true);
        // Turned 90 degrees about Z, the square stands upright as a wall at x = 0.5, between the
        // lamp at x = -2 and the far side of the floor.
        AddSquare(new Vector3(0.5f, 0, 0), Rotations.FromEuler(0, 0, 90), 12, isFixed: true);

        using var scenery = new Scenery(test.World);

        var shade = scenery.ShadeOf(test.Get<Light>())!;
        // Only the floor's normals point up, so this leaves out the wall's vertices.
        var onFloor = scenery.Batches.SelectMany(batch => batch.Vertices.ToArray()
            .Where(vertex => vertex.Normal.Y > 0.9f)
            .Select(vertex => (vertex.Position.X, Lit: batch.SlotOf(shade) == 0 && vertex.Hidden == 0))).ToList();
        // The floor runs from -6 to 6 and must be cut about every metre, giving 13 rounded places;
        // its four corners alone couldn't show where the shadow begins.
        Assert.Equal(13, onFloor.Select(vertex => MathF.Round(vertex.X)).Distinct().Count());
        Assert.All(onFloor, vertex => Assert.Equal(vertex.X < 0.5f, vertex.Lit));
        Assert.Equal((1, 0), (shade.ShareSeenAt(new Vector3(-1, 1, 3)), shade.ShareSeenAt(new Vector3(3, 1, 3))));

        // The shade holds for the place where it was worked out, so moving the lamp must drop it.
        test["Lamp"].Transform.Position = floor.Transform.Position;
        Assert.Null(scenery.ShadeOf(test.Get<Light>()));
    }

    [Theory]
    [InlineData("moves")]
    [InlineData("hides")]
    [InlineData("is destroyed")]
    [InlineData("is tinted")]
    [InlineData("is outlined")]
    [InlineData("is taken in hand")]
    public void A_prop_leaves_its_batch_to_its_neighbour_when_it(string change)
    {
        // The two squares have separate but equal materials and still share one batch.
        var prop = AddSquare(new Vector3(1, 1, 1), Level, 1);
        var neighbour = AddSquare(new Vector3(3, 1, 1), Level, 1);
        using var scenery = new Scenery(test.World);
        var batch = Assert.Single(scenery.Batches);

        switch (change)
        {
            case "moves": prop.Transform.Position += Vector3.UnitY; break;
            case "hides": prop.Enabled = false; break;
            case "is destroyed": prop.Owner.Destroy(); break;
            case "is tinted": prop.OwnMaterial.Colour = Colour.Black; break;
            case "is outlined": prop.Owner.Add<Outline>(); break;
            default: prop.Owner.Layer = Camera.HeldLayer; break;
        }

        test.RunFrames();
        // The change is picked up here, without building the scenery anew.
        scenery.Follow();
        Assert.Same(neighbour, Assert.Single(scenery.Meshes, mesh => mesh.IsBatched).Renderer);
        // The batch must outlive the loss of one member and be empty only when the neighbour goes
        // too.
        Assert.False(batch.IsEmpty);

        neighbour.Enabled = false;
        scenery.Follow();
        Assert.True(batch.IsEmpty);
    }

    [Fact]
    public void Cutting_a_slanted_triangle_keeps_its_area_winding_and_texture()
    {
        Vector3[] corners = [new(-3.3f, 0.2f, 1), new(0.4f, 5.1f, 2.5f), new(6, -1, 4.7f)];
        var (area, pieces) = (Vector3.Zero, 0);
        var cutter = new MeshCutter(1, piece =>
        {
            pieces++;
            // Splits each piece into a fan from its first corner and adds up the cross products. A
            // piece wound the other way would subtract, so the sum checks area and winding
            // together.
            for (var i = 2; i < piece.Length; i++)
                area += Vector3.Cross(piece[i - 1].Position - piece[0].Position, piece[i].Position - piece[0].Position);
            // At sets a corner's texture coordinates to its own x and y, so after cutting the two
            // must still agree.
            foreach (var corner in piece) Assert.Equal(corner.Position.X, corner.Uv.X, 0.001f);
        });

        cutter.Cut(At(corners[0]), At(corners[1]), At(corners[2]));

        // The triangle's area is about 27, and it is cut at size 1.
        Assert.InRange(pieces, 30, 200);
        var whole = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        Assert.InRange(Vector3.Distance(area, whole), 0, 0.01f);

        static Vertex At(Vector3 point) => new(point, Vector3.UnitY, point.AsVector2(), Vector4.One);
    }

    /// <summary>
    /// Automatic follows the number allowed, while the other two modes override it: PerPixel wins
    /// even at 0 and PerVertex even at 3.
    /// </summary>
    [Theory]
    [InlineData(LightMode.Automatic, 0, 0)]
    [InlineData(LightMode.Automatic, 3, 1)]
    [InlineData(LightMode.PerPixel, 0, 1)]
    [InlineData(LightMode.PerVertex, 3, 0)]
    public void A_lights_mode_and_the_quality_decide_whether_it_is_per_pixel(LightMode mode, int allowed, int perPixel)
    {
        test.Get<Light>().Mode = mode;
        var choice = new LampChoice();

        // The lamp at 50 has a range of 20 and must not be counted.
        choice.Choose([LampAt(1), LampAt(50)], default, null, allowed);

        Assert.Equal((1, perPixel), (choice.Count, choice.PerPixel));
    }

    [Fact]
    public void Of_too_many_lamps_the_nearest_are_kept()
    {
        var choice = new LampChoice();

        // As 7 and 15 share no factor, this gives each of 0 to 14 once but out of order: 0, 7, 14,
        // 6 and so on. The result must come back sorted from the nearest.
        choice.Choose([.. Enumerable.Range(0, 15).Select(i => LampAt(i * 7 % 15))], default, null, 3);

        Assert.Equal(Enumerable.Range(0, LampChoice.Capacity), choice.Places.ToArray().Select(place => (int)place.X));
    }

    [Fact]
    public void A_skin_follows_its_bones_after_its_blend_shapes_and_stays_inside_its_extent()
    {
        var hip = test.World.Create("Hip").Transform;
        var knee = test.World.Create("Knee", hip.Owner).Transform;
        var mesh = new Mesh
        {
            Positions = [new(0, 2, 0), new(0, 2, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ],
            Indices = [],
            Skin = [new(1, 0, 0, 0, Vector4.UnitX), new(0, 1, 0, 0, new(0.5f, 0.5f, 0, 0))],
            InverseBindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
            BlendShapes = [new("Short", [-Vector3.UnitY, Vector3.Zero], [])],
        };
        var renderer = hip.Owner.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Bones, renderer.BlendShapeWeights) = (mesh, [hip, knee], [0.5f]);
        (hip.Position, knee.LocalPosition, knee.LocalEuler) = (new(10, 0, 0), Vector3.UnitY, new(90, 0, 0));
        var deformer = new Deformer(renderer, mesh);

        var bent = deformer.Deform().ToArray();

        // The half-weighted shape lowers the point from y = 2 to 1.5, and the inverse bind pose
        // makes that 0.5 from the knee. The knee's turn carries it to z = 0.5, and its place adds
        // (10, 1, 0). Blending after the bones would lower it in the wrong direction.
        Assert.InRange(Vector3.Distance(bent[0].Position, new(10, 1, 0.5f)), 0, 0.001f);
        Assert.InRange(Vector3.Distance(bent[0].Normal, -Vector3.UnitY), 0, 0.001f);
        // Half hip, which gives (10, 2, 0), and half knee, which gives (10, 1, 1).
        Assert.InRange(Vector3.Distance(bent[1].Position, new(10, 1.5f, 0.5f)), 0, 0.001f);
        Assert.All(bent, vertex => Assert.Equal(0, deformer.ExtentOfBones().DistanceSquaredTo(vertex.Position)));
    }

    /// <summary>
    /// The view looks along +X, 90 degrees wide, so at a distance x it reaches x to each side. The
    /// box reaches 1 each way: at 10.9 aside its near edge is 9.9 and inside, at 12.5 it is 11.5,
    /// beyond the 11 seen at its far side. At 42 ahead it begins at 41, past the far plane at 40.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(10, 10.9f, true)]
    [InlineData(10, 12.5f, false)]
    [InlineData(-3, 0, false)]
    [InlineData(42, 0, false)]
    public void A_view_sees_only_what_reaches_into_it(float ahead, float aside, bool seen)
    {
        var view = View.Perspective(Vector3.Zero, Rotations.FromEuler(0, 90, 0), 90, 1, 0.1f, 40);
        var centre = new Vector3(ahead, 0, aside);

        Assert.Equal(seen, view.Sees(new Extent(centre, centre).Grown(1)));
    }

    /// <summary>
    /// The box reaches 0.5 each way. At z = 4.4 it starts at 3.9, in front of the wall at 4. At x =
    /// 3.7 it reaches to 4.2, while the wall's end at x = 2 hides only up to 3.75 at z = 7.5.
    /// </summary>
    [Theory]
    [InlineData(0, 8, true)]
    [InlineData(-30, 8, true)]
    [InlineData(0, 3, false)]
    [InlineData(0, 4.4f, false)]
    [InlineData(3.7f, 8, false)]
    public void A_wall_hides_only_what_is_wholly_behind_it(float x, float z, bool hidden)
    {
        // It ends at x = 2, and its other end reaches behind the eye.
        var wall = AddSquare(new Vector3(-18, 0, 4), Rotations.FromEuler(-90, 0, 0), 40, isFixed: true);
        var occlusion = new Occlusion();
        // Turns the eye towards the box, far to the left for the one at x = -30.
        var gaze = Rotations.FromEuler(0, x < 0 ? -60 : 10, 0);
        occlusion.Begin(View.Perspective(Vector3.Zero, gaze, 80, 1.8f, 0.1f, 99));

        foreach (var triangle in Walls.Of(wall, wall.Mesh!)) occlusion.Add(triangle);

        var centre = new Vector3(x, 0, z);
        Assert.Equal(hidden, occlusion.Hides(new Extent(centre, centre).Grown(0.5f)));
    }

    /// <summary>
    /// The lamps share one Light and differ only in where they stand.
    /// </summary>
    Lamp LampAt(float x) => Lamp.Of(test.Get<Light>(), new Vector3(x, 0, 0), 0, null);

    /// <summary>
    /// The square lies flat, centred on its position and facing up, until the rotation turns it.
    /// </summary>
    MeshRenderer AddSquare(Vector3 position, Quaternion rotation, float side, bool isFixed = false)
    {
        var half = side / 2;
        var square = test.World.Create("Square");
        square.Transform.SetPose(position, rotation);
        var mesh = new Mesh
        {
            Positions = [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half)],
            Normals = [.. Enumerable.Repeat(Vector3.UnitY, 4)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        return square.Add<MeshRenderer>(added => (added.Mesh, added.Fixed, added.Materials) = (mesh, isFixed, [new()]));
    }
}
