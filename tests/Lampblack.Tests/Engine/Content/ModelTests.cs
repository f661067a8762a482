/*
 * Loads models from the game's content and from bytes built by TestModel and OutsideModel, then
 * checks the meshes, bones, materials and clips that come out in game space. A sound model is read
 * back through a TestWorld whose scene names it. A damaged one must make that world's constructor
 * throw a ContentException whose faults name the file. The last test spoils a model at random and
 * accepts either a clean report or a mesh whose indexes stay in range.
 */
using System.Text;
using Lampblack.Desktop.Rendering;

namespace Lampblack.Tests;

public sealed class ModelTests
{
    /// <summary>
    /// The bytes become content/models/face.glb. If they are damaged the constructor throws, so a
    /// test that expects a fault has no world to dispose of.
    /// </summary>
    static TestWorld WorldWith(byte[] model) => new("- model: face", TestModel.Options(model));

    [Fact]
    public void Every_model_and_controller_of_the_game_loads()
    {
        var content = TestWorld.Content;
        // Loading throws on a fault, so the result needs no check, and Assert.All goes on to the
        // other names after a failure and reports them together.
        Assert.All(content.List(Model.Folder, Model.Extension), name => content.Load<Model>(name));
        Assert.All(
            content.List(AnimationController.Folder, AnimationController.Extension),
            name => content.Load<AnimationController>(name));
    }

    [Fact]
    public void A_model_is_mirrored_into_game_space_with_its_faces_still_outward_and_its_skin_on_its_bones()
    {
        using var test = WorldWith(TestModel.Face());
        var skin = test.Get<MeshRenderer>("face/Skin");
        var mesh = skin.Mesh!;
        // One position for each index, so the first three corners are the first triangle in its
        // winding order.
        Vector3[] corners = [.. mesh.Indices.Select(index => mesh.Positions[index])];

        // Game space has X negated. Mirroring one axis also reverses the winding of a triangle, so
        // the cross product below checks that the face still points the same way as its normal.
        Assert.Equal(new(-1, 2, 1), test["face/Jaw/Chin"].Transform.Position);
        Assert.Equal(new(-2, 2, 0), mesh.Positions[1]);
        Assert.Equal(new(-2, 2, 0), mesh.BlendShapes[mesh.IndexOfBlendShape("BlinkR")].Offsets[1]);
        Assert.Equal(Vector3.Forward, Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        Assert.Equal(Vector3.Forward, mesh.Normals[0]);
        // At rest the inverse bind pose and the bone's matrix must cancel out. If only one of them
        // were mirrored, the skin would leave its bones.
        Assert.Equal(Matrix4x4.Identity, mesh.InverseBindPoses[0] * skin.Bones[0].Matrix);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_material_keeps_its_look_and_its_image_whether_shared_or_embedded(bool embedded)
    {
        var glow = TestWorld.Content.Load<Texture>("effects/glow");
        var inside = $"data:image/png;base64,{Convert.ToBase64String(glow.Bytes)}";
        using var test = WorldWith(embedded ? TestModel.Face(inside) : TestModel.Face());
        var material = test.Get<MeshRenderer>().MaterialOf(0);

        Assert.Equal(glow.Bytes, material.Texture!.Bytes);
        // A shared image resolves to the texture that the content already holds; an embedded one
        // has equal bytes but is a texture of its own.
        Assert.Equal(!embedded, material.Texture == glow);
        Assert.Equal((Blending.Cutout, true), (material.Blending, material.TwoSided));
        Assert.Equal((new Colour(0, 1, 0), new Colour(1, 0.5f, 0)), (material.Colour, material.Emission));
    }

    [Fact]
    public void A_use_may_swap_the_model_and_layer_and_keeps_what_the_template_hung_on_its_bones()
    {
        var options = TestModel.Options(TestModel.Face(), ("templates/dummy.yaml", """
            model: face
            inside:
              Jaw: { layer: 13, components: { SphereCollider: } }
            """));
        using var test = new TestWorld("- { template: dummy, model: face, layer: 4 }", options);
        // The copy is checked rather than the placed object, so this covers both the model swap
        // and the copying.
        var copy = test["dummy"].Copy();

        Assert.Equal(["Jaw", "Skin"], copy.Children.Select(child => child.Name));
        // The template's own layer 13 stays on Jaw, while Skin, for which the template sets none,
        // takes layer 4 from the use.
        Assert.Equal([13, 4], copy.Children.Select(child => child.Layer));
        // The collider is found under the copy, so its skin must be bound to the copy's own Jaw
        // and not to the one it was copied from.
        Assert.Same(copy.GetBelow<SphereCollider>()!.Transform, copy.GetBelow<MeshRenderer>()!.Bones[0]);
    }

    /// <summary>
    /// Paths start from content/models, so '../textures' is still inside the content. '%2F' is an
    /// escaped slash and must be decoded before the path is judged: '../textures/../../secret.png'
    /// climbs to content/textures, then content, then out of it. The report quotes the path as the
    /// model wrote it.
    /// </summary>
    [Theory]
    [InlineData("../textures/effects/glo.png",
        "there is no 'effects/glo' in content/textures. Did you mean 'effects/glow'?")]
    [InlineData("glow.png", "there is no file content/models/glow.png")]
    [InlineData("../../../etc/secret.png", "'../../../etc/secret.png' leaves the folder content")]
    [InlineData("../textures/..%2F..%2Fsecret.png", "'../textures/..%2F..%2Fsecret.png' leaves the folder content")]
    [InlineData("/etc/secret.png", "'/etc/secret.png' leaves the folder content")]
    [InlineData("file:///etc/secret.png", "'file:///etc/secret.png' leaves the folder content")]
    public void A_file_that_a_model_names_must_be_there_and_within_the_content(string image, string report)
    {
        var fault = Assert.Throws<ContentException>(() => WorldWith(TestModel.Face(image))).Faults.Single();

        Assert.Equal(
            ("content/models/face.glb", report, "content/scenes/Test.yaml:2"),
            (fault.File, fault.Message, fault.AskedAt));
    }

    [Theory]
    [InlineData(OutsideForm.Beside)]
    [InlineData(OutsideForm.Inside)]
    [InlineData(OutsideForm.Binary)]
    public void A_model_written_elsewhere_loads_in_game_space_and_its_jpeg_reaches_the_renderer(OutsideForm form)
    {
        // The panel stands at Z 5, but the mesh positions below are the model's own and do not
        // include that.
        var options = TestWorld.Options() with { Content = TestWorld.Content.With(OutsideModel.Files(form)) };
        using var test = new TestWorld("- { model: outside/panel, position: [0, 0, 5] }", options);
        var renderer = test.Get<MeshRenderer>("panel/Panel");
        var mesh = renderer.Mesh!;
        Vector3[] corners = [.. mesh.Indices.Take(3).Select(index => mesh.Positions[index])];

        Assert.Equal([new(0, 0, 0), new(-1, 0, 0), new(-1, 1, 0), new(0, 1, 0)], mesh.Positions);
        // The length of a cross product depends on the triangle's size, so it is normalised to
        // compare the direction alone.
        var facing = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        Assert.Equal(Vector3.Forward, facing);
        Assert.All(mesh.Normals, normal => Assert.Equal(Vector3.Forward, normal));

        var texture = renderer.MaterialOf(0).Texture!;
        Assert.Equal((OutsideModel.PictureSide, OutsideModel.PictureSide), (texture.Width, texture.Height));
        // A picture in a file of its own is known by that file's path. One held in the model goes
        // by the model's path, and 'panel.gl' is the start of both panel.gltf and panel.glb.
        if (form == OutsideForm.Beside) Assert.Matches(@"^content/models/outside/[^/]+\.jpg$", texture.Path);
        else Assert.StartsWith("content/models/outside/panel.gl", texture.Path);

        using var scenery = new Scenery(test.World);
        Assert.Contains(scenery.Batches, batch => batch.Material.Texture == texture && batch.VertexCount == 4);
        var pixels = texture.Unpack()!;
        // Samples one pixel in from each end of the middle row: red on the left, blue on the
        // right. A picture flipped sideways would fail.
        Assert.Equal((true, true), (IsNear(1, 255, 0, 0), IsNear(OutsideModel.PictureSide - 2, 0, 0, 255)));

        // A JPEG is lossy, so its colours come back only near what was painted.
        bool IsNear(int x, int red, int green, int blue)
        {
            // Four bytes a pixel, row by row. Were the side 16, x = 1 in the middle row would
            // start at byte (8 * 16 + 1) * 4 = 516.
            var pixel = pixels.AsSpan((OutsideModel.PictureSide / 2 * OutsideModel.PictureSide + x) * 4);
            // The limit is on the three differences together: (240, 10, 12) against pure red is 37
            // off and passes.
            return Math.Abs(pixel[0] - red) + Math.Abs(pixel[1] - green) + Math.Abs(pixel[2] - blue) < 60;
        }
    }

    [Fact]
    public void A_skinned_figure_written_elsewhere_keeps_its_bones_blend_shapes_and_clips_in_game_space()
    {
        var options = TestWorld.Options() with
        {
            Content = TestWorld.Content.With(OutsideModel.Arm())
                .With(("animators/wave.yaml", "{ model: outside/arm, states: { Wave: {} } }")),
        };
        using var test = new TestWorld(
            "- { model: outside/arm, components: { Animator: { controller: wave } } }", options);
        var sleeve = test.Get<MeshRenderer>("arm/Sleeve");
        var mesh = sleeve.Mesh!;

        Assert.Equal([new(0, 0, 0), new(-0.2f, 0, 0), new(-0.2f, 2, 0), new(0, 2, 0)], mesh.Positions);
        Assert.Equal(new Vector3(0, 0, 0.5f), mesh.BlendShapes[mesh.IndexOfBlendShape("Swell")].Offsets[2]);
        Assert.Equal([test["arm/Shoulder"].Transform, test["arm/Shoulder/Elbow"].Transform], sleeve.Bones);
        // Skin entries index into Bones, checked just above, so the two lower corners follow the
        // shoulder and the two upper ones the elbow.
        Assert.Equal([0, 0, 1, 1], mesh.Skin.Select(pull => (int)pull.Bone0));
        // This holds only in the rest pose, so it must come before the run that turns the elbow.
        Assert.All(
            mesh.InverseBindPoses.Zip(sleeve.Bones),
            pair => Assert.True(Matrix4x4.Identity.Equals(pair.First * pair.Second.Matrix)));

        // A quarter about glTF's +Z takes the elbow's up to glTF's -X, which is game space's +X.
        test.Run(1.1);
        var up = Vector3.Transform(Vector3.UnitY, test["arm/Shoulder/Elbow"].Transform.LocalRotation);
        Assert.True(Vector3.Distance(Vector3.UnitX, up) < 1e-4f, $"{up}");
    }

    /// <summary>
    /// The damage text picks both the form of the model and the case in the switch. A line of 0 is
    /// expected where the fault has no line to point to; only the broken JSON has one.
    /// </summary>
    [Theory]
    [InlineData("a broken line", "panel.gltf", 3, "the file is damaged: it is not well-formed JSON")]
    [InlineData("a view that is not there", "panel.gltf", 0, "the file is damaged: a part of it names another")]
    [InlineData("its buffer cut short", "panel.gltf", 0, "the file is damaged: its data is shorter than")]
    [InlineData("its buffer missing", "panel.gltf", 0, "there is no file content/models/outside/panel_0.bin")]
    [InlineData("its picture cut short", ".jpg", 0, "the file is damaged: the image is cut short")]
    [InlineData("a binary file cut short", "panel.glb", 0, "the file is damaged: it is cut short, at 100 of its")]
    public void A_damaged_model_made_elsewhere_is_reported_in_our_words_with_its_file_and_where_it_was_asked_for(
        string damage, string file, int line, string report)
    {
        var files = OutsideModel.Files(damage.StartsWith("a binary") ? OutsideForm.Binary : OutsideForm.Beside)
            .ToList();
        // An index is -1 when the form has no such file. The binary case uses none of the three
        // and cuts entry 0.
        var (gltf, bin, jpeg) = (Index(".gltf"), Index(".bin"), Index(".jpg"));
        switch (damage)
        {
            case "a broken line":
                Edit(gltf, text => string.Join('\n', text.Split('\n').Select((row, i) => i == 2 ? "  ]" : row)));
                break;
            case "a view that is not there":
                Edit(gltf, text => text.Replace("\"bufferView\": 0", "\"bufferView\": 9"));
                break;
            case "its buffer cut short": Cut(bin, 8); break;
            case "its buffer missing": files.RemoveAt(bin); break;
            case "its picture cut short": Cut(jpeg, files[jpeg].Bytes.Length - 40); break;
            // The length 100 comes back in the expected report, 'cut short, at 100 of its'.
            default: Cut(0, 100); break;
        }

        var options = TestWorld.Options() with { Content = TestWorld.Content.With(files) };
        var fault = Assert.Single(
            Assert.Throws<ContentException>(() => new TestWorld("- model: outside/panel", options)).Faults);

        // Only the end of the name is compared, since the table gives the picture just as '.jpg'.
        Assert.EndsWith(file, fault.File);
        Assert.StartsWith("content/models/outside/", fault.File);
        Assert.Equal((line, "content/scenes/Test.yaml:2"), (fault.Line, fault.AskedAt));
        Assert.StartsWith(report, fault.Message);
        Assert.EndsWith(" (asked for at content/scenes/Test.yaml:2)", fault.ToString());

        int Index(string extension) => files.FindIndex(each => each.Path.EndsWith(extension, StringComparison.Ordinal));

        // A range over an array makes a new array, so the bytes that OutsideModel handed out are
        // not changed.
        void Cut(int index, int length) => files[index] = files[index] with { Bytes = files[index].Bytes[..length] };

        void Edit(int index, Func<string, string> change) => files[index] = files[index] with
        {
            Bytes = Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(files[index].Bytes))),
        };
    }

    [Fact]
    public void A_damaged_model_is_reported_with_its_file_or_else_is_safe_to_draw()
    {
        // The fixed seed gives the same damage on each run, so a failing round can be repeated.
        var random = new Random(1);
        for (var round = 0; round < 300; round++)
        {
            var bytes = TestModel.Face();
            var place = random.Next(bytes.Length);
            // Each tenth round, 30 of the 300, cuts the file at a random place, which may leave it
            // empty. The others change one byte. A digit is swapped for a digit, so that numbers
            // in the JSON change while the text still parses and the damage gets past the parser.
            if (round % 10 == 0) bytes = bytes[..place];
            else bytes[place] = (byte)(char.IsDigit((char)bytes[place]) ? '0' + random.Next(10) : random.Next(256));

            try
            {
                using var test = WorldWith(bytes);
                Assert.All(test.World.FindAll<MeshRenderer>(), AssertWhole);
            }
            catch (ContentException report)
            {
                // Only a ContentException is caught, so a model that makes the loader throw
                // anything else fails the test.
                Assert.All(report.Faults, fault => Assert.Equal("content/models/face.glb", fault.File));
                Assert.All(report.Faults, fault => Assert.DoesNotContain("malformed", fault.Message));
            }
        }

        // Checks what drawing relies on: each index must point at a position, each first bone at
        // an entry of Bones, and no coordinate may be infinite or NaN.
        static void AssertWhole(MeshRenderer renderer)
        {
            var mesh = renderer.Mesh!;
            Assert.All(mesh.Indices, index => Assert.InRange(index, 0, mesh.Positions.Length - 1));
            Assert.All(mesh.Skin, pull => Assert.InRange(pull.Bone0, 0, renderer.Bones.Length - 1));
            Assert.All(mesh.Positions, position => Assert.True(position.AllFinite));
        }
    }
}
