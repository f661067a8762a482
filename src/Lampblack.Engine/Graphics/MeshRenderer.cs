namespace Lampblack.Engine.Graphics;

/// <summary>Draws a mesh at its object, or bent by bones and blend shapes.</summary>
public sealed class MeshRenderer : Renderer
{
    static readonly Material Plain = new();

    public Mesh? Mesh { get; set; }

    /// <summary>One for each of the mesh's bind poses. They alone place a skinned mesh.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>One for each of the mesh's blend shapes, from 0 to 1.</summary>
    public float[] BlendShapeWeights { get; set; } = [];

    public bool CastsShadows { get; set; } = true;

    /// <summary>For walls, floors and water, which never move. Opaque ones keep lamps out of the next room.</summary>
    public bool Fixed { get; set; }

    public bool IsSkinned => Bones.Length > 0 && Mesh is { Skin.Length: > 0 };

    /// <summary>Whether the vertices have to be worked out afresh for each picture.</summary>
    public bool Deforms => IsSkinned || Mesh is { BlendShapes.Length: > 0 };

    protected override Material DefaultMaterial => Plain;
}
