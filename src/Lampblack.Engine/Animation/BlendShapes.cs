namespace Lampblack.Engine.Animation;

/// <summary>Finds and weighs the blend shapes of a face that may not have them all.</summary>
static class BlendShapes
{
    /// <summary>The first renderer on or below an object whose mesh has the shape.</summary>
    public static MeshRenderer? RendererWith(string name, SceneObject below) =>
        below.GetAllBelow<MeshRenderer>(includeInactive: true).Find(renderer => IndexOf(name, renderer) >= 0);

    public static int IndexOf(string name, MeshRenderer? renderer) => renderer?.Mesh?.IndexOfBlendShape(name) ?? -1;

    public static void Set(MeshRenderer? renderer, int index, float weight)
    {
        if (renderer.Exists() && index >= 0 && index < renderer.BlendShapeWeights.Length)
            renderer.BlendShapeWeights[index] = weight;
    }
}
