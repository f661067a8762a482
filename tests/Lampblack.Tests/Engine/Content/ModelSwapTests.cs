/*
 * Puts a model with renamed nodes where a template expects another figure, and checks both
 * outcomes. When the names match, the template's colliders, damage parts and clips must land on
 * the new bones; when they don't, the world must refuse to be built. ModelCopy.Renamed makes the
 * model, TestWorld builds the scene in its constructor, and the refusals are read from the faults
 * of a ContentException.
 */
namespace Lampblack.Tests;

/// <summary>A template's model replaced by one from another program.</summary>
public sealed class ModelSwapTests
{
    /// <summary>
    /// These nodes must carry a collider and a LocationDamage. The order matters too: the refusal
    /// test joins the names in this order to get the expected message.
    /// </summary>
    static readonly string[] HitParts =
    [
        "Hips", "Chest", "Head", "UpperArmL", "ForearmL", "UpperArmR", "ForearmR", "ThighL", "ShinL", "ThighR", "ShinR",
    ];

    /// <summary>A worker who wears a copy of a shipped figure with its nodes renamed.</summary>
    static TestWorld Stranger(string figure, Func<string, string> rename) => new(
        """
        - template: npcs/manager
        - { name: Stranger, template: npcs/worker, inside: { Model: { model: figures/stranger } } }
        """,
        TestWorld.Options() with
        {
            Content = TestWorld.Content.With(("models/figures/stranger.glb", ModelCopy.Renamed(figure, rename))),
        });

    [Fact]
    public void A_figure_whose_bones_match_takes_the_templates_parts_and_clips_and_nothing_of_the_old_stays()
    {
        List<string> written = [];
        using var test = Stranger("figures/foreman", name =>
        {
            // Mouth alone gets a new name, so a Mouth left over from the old figure would show up
            // in the comparison below.
            written.Add(name == "Mouth" ? "Lips" : name);
            return written[^1];
        });
        var model = test["Stranger/Model"];
        var hips = model.Child("Hips")!.Transform;
        var rest = hips.LocalRotation;
        test.Run(0.5);

        // Skip(1) drops the Model node itself, and both lists are sorted because only the names
        // count, not their order.
        Assert.Equal(written.Order(), model.Subtree(includeInactive: true).Skip(1).Select(node => node.Name).Order());
        // The rotation was read before the world ran, so a difference proves that a clip moves the
        // new hips.
        Assert.NotEqual(rest, hips.LocalRotation);

        var skin = Assert.Single(model.GetAllBelow<MeshRenderer>(includeInactive: true));
        Assert.All(HitParts, part =>
        {
            var bone = model.Subtree(includeInactive: true).Single(node => node.Name == part);
            Assert.NotNull(bone.Get<Collider>());
            Assert.NotNull(bone.Get<LocationDamage>());
            Assert.Contains(bone.Transform, skin.Bones);
        });
    }

    [Fact]
    public void A_figure_whose_bones_are_named_otherwise_is_refused_with_the_names_it_lacks_and_has()
    {
        var faults = Assert.Throws<ContentException>(() => Stranger("figures/worker", name => name == "Body" ? name : "Bone_" + name)).Faults;

        var parts = string.Join(", ", HitParts.Select(part => $"'{part}' (nearest 'Bone_{part}')"));
        Assert.Collection(
            faults,
            fault => Assert.Equal(
                new("content/scenes/Test.yaml", 3,
                    $"the model 'figures/stranger' lacks nodes that the template fits parts to: {parts}"),
                fault),
            fault =>
            {
                Assert.Equal(("content/scenes/Test.yaml", 3), (fault.File, fault.Line));
                Assert.StartsWith("Animator on 'Stranger/Model': its controller's clips move nodes that are not there: "
                    + "'Hips' (nearest 'Bone_Hips')", fault.Message);
                Assert.Contains("'ShinR' (nearest 'Bone_ShinR')", fault.Message);
            });
    }

    [Theory]
    [InlineData("{ components: { SphereCollider: } }")]
    [InlineData("{ children: [{ name: Glint }] }")]
    public void A_model_that_lacks_a_node_which_the_template_fitted_is_refused(string fitting)
    {
        // Only EyeL is renamed, which makes EyeLeft the nearest name in the report. A component
        // and a child node each count as something fitted to it.
        var other = ModelCopy.Renamed(TestModel.Face(), name => name == "EyeL" ? "EyeLeft" : name);
        var template = $"model: face\ninside: {{ EyeL: {fitting} }}";
        var options = TestModel.Options(TestModel.Face(), ("templates/dummy.yaml", template));
        options = options with { Content = options.Content.With(("models/other.glb", other)) };

        var fault = Assert.Single(Assert.Throws<ContentException>(() =>
            new TestWorld("- { template: dummy, model: other }", options)).Faults);
        Assert.Equal(
            new("content/scenes/Test.yaml", 2, "the model 'other' lacks nodes that the template fits parts to: "
                + "'EyeL' (nearest 'EyeLeft')"),
            fault);
    }
}
