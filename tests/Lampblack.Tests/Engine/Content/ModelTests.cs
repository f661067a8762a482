namespace Lampblack.Tests;

public sealed class ModelTests
{
    static TestWorld WorldWith(byte[] model) => new("- model: face", TestModel.Options(model));

    [Fact]
    public void Every_model_and_controller_of_the_game_loads()
    {
        var content = TestWorld.Content;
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
        Vector3[] corners = [.. mesh.Indices.Select(index => mesh.Positions[index])];

        Assert.Equal(new(-1, 2, 1), test["face/Jaw/Chin"].Transform.Position);
        Assert.Equal(new(-2, 2, 0), mesh.Positions[1]);
        Assert.Equal(new(-2, 2, 0), mesh.BlendShapes[mesh.IndexOfBlendShape("BlinkR")].Offsets[1]);
        Assert.Equal(Vector3.Forward, Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        Assert.Equal(Vector3.Forward, mesh.Normals[0]);
        Assert.Equal(Matrix4x4.Identity, mesh.InverseBindPoses[0] * skin.Bones[0].Matrix);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_material_keeps_its_look_and_its_image_whether_shared_or_embedded(bool embedded)
    {
        var glow = TestWorld.Content.Load<Texture>("effects/glow");
        using var test = WorldWith(
            embedded ? TestModel.Face($"data:image/png;base64,{Convert.ToBase64String(glow.Png)}") : TestModel.Face());
        var material = test.Get<MeshRenderer>().MaterialOf(0);

        Assert.Equal(glow.Png, material.Texture!.Png);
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
        var copy = test["dummy"].Copy();

        Assert.Equal(["Jaw", "Skin"], copy.Children.Select(child => child.Name));
        Assert.Equal([13, 4], copy.Children.Select(child => child.Layer));
        Assert.Same(copy.GetBelow<SphereCollider>()!.Transform, copy.GetBelow<MeshRenderer>()!.Bones[0]);
    }

    [Theory]
    [InlineData("../textures/effects/glo.png", "Did you mean 'effects/glow'?")]
    [InlineData("../../../etc/secret.png", "is not a PNG file in content/textures")]
    [InlineData("../textures/..%2F..%2Fsecret.png", "content/textures")]
    public void An_image_that_is_not_among_the_textures_is_a_fault_of_the_model(string image, string report)
    {
        var fault = Assert.Throws<ContentException>(() => WorldWith(TestModel.Face(image))).Faults.Single();

        Assert.Equal("content/models/face.glb", fault.File);
        Assert.Contains(report, fault.Message);
    }

    [Fact]
    public void A_damaged_model_is_reported_with_its_file_or_else_is_safe_to_draw()
    {
        var random = new Random(1);
        for (var round = 0; round < 300; round++)
        {
            var bytes = TestModel.Face();
            var place = random.Next(bytes.Length);
            if (round % 10 == 0) bytes = bytes[..place];
            else bytes[place] = (byte)(char.IsDigit((char)bytes[place]) ? '0' + random.Next(10) : random.Next(256));

            try
            {
                using var test = WorldWith(bytes);
                Assert.All(test.World.FindAll<MeshRenderer>(), AssertWhole);
            }
            catch (ContentException report)
            {
                Assert.All(report.Faults, fault => Assert.Equal("content/models/face.glb", fault.File));
            }
        }

        static void AssertWhole(MeshRenderer renderer)
        {
            var mesh = renderer.Mesh!;
            Assert.All(mesh.Indices, index => Assert.InRange(index, 0, mesh.Positions.Length - 1));
            Assert.All(mesh.Skin, pull => Assert.InRange(pull.Bone0, 0, renderer.Bones.Length - 1));
            Assert.All(mesh.Positions, position => Assert.True(position.AllFinite));
        }
    }
}
