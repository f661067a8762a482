using Lampblack.Assets.Modelling;
using Lampblack.Assets.Painting;

namespace Lampblack.Assets.Figures;

/// <summary>One of the cast: a skinned body on the common skeleton, its one texture, and its clips.</summary>
abstract class Figure(string name) : IRecipeBook
{
    // A little light of its own, so that a figure can be made out beyond the torch.
    const uint Glimmer = 0x1c1c1c;

    public IEnumerable<Recipe> Recipes =>
    [
        Model.Recipe($"figures/{name}", Assemble),
        Picture.Recipe($"figures/{name}", Patch.TextureSize, Patch.TextureSize, picture => Paint(new Painter(picture))),
    ];

    protected abstract Build Build { get; }

    /// <summary>Clothes, gear and growths that stand out from the body, on their bones.</summary>
    protected abstract Mesh Additions { get; }

    /// <summary>Written in the terms of <see cref="Posing"/>.</summary>
    protected abstract IEnumerable<Clip> Clips();

    /// <summary>Carried in the right hand, as a node of its own so that it can be dropped.</summary>
    protected virtual Gun? Gun => null;

    protected virtual void AddBones(Skeleton skeleton) { }

    protected abstract void Paint(Painter painter);

    Model Assemble()
    {
        var (build, material) = (Build, new Material($"figures/{name}") { Emission = Glimmer });
        var skeleton = new Skeleton(build);
        AddBones(skeleton);

        var toMetres = build.Stature / 100;
        var body = new Node("Body",
            (BodyMesh.Of(build, skeleton) + HeadMesh.Of(build) + Additions).Of(material).Scaled(toMetres));
        foreach (var (shape, move) in build.LivingEyes ? HeadMesh.Expressions : [])
            body.BlendShapes[shape] = vertex => move(vertex with { Position = vertex.Position / toMetres }) * toMetres;

        var bones = skeleton.Nodes(toMetres);
        if (Gun is { } gun)
        {
            bones.Tree.First(node => node.Name == "GripR").With(
                new Node(gun.Name, gun.Mesh.Of(material).Scaled(toMetres))
                    .With(new Node("Muzzle").At(gun.Muzzle * toMetres)));
        }

        var rig = new Rig(skeleton, toMetres);
        return new(bones, body) { Clips = [.. Clips().Select(clip => clip.Then(rig.Solve))] };
    }
}
