namespace Lampblack.Game.Scripting;

/// <summary>Gives renderers another shader, and raises one of its properties to 1.</summary>
public abstract class ShaderSwap : Component
{
    public Shader? newShader;

    public string floatPropertyName = Material.BlinkProperty;

    /// <summary>Null stands for a renderer that should have been there.</summary>
    protected void Apply(List<Renderer>? renderers)
    {
        if (renderers is null || newShader is null)
        {
            Log.Error("Renderer or Shader is null!");
            return;
        }

        foreach (var renderer in renderers)
        {
            renderer.OwnMaterial.Shader = newShader;
            renderer.OwnMaterial.SetNumber(floatPropertyName, 1);
            Log.Info("Shader changed to: " + newShader.Name);
        }
    }
}

/// <summary>Swaps the shader of the renderer on its own object, at the start.</summary>
public sealed class ChangeShaderRuntime : ShaderSwap
{
    protected override void OnStart() => Apply(Owner.Get<Renderer>() is { } renderer ? [renderer] : null);
}

/// <summary>Swaps the shader of every renderer on and below its object.</summary>
public sealed class ChangeShaderAllRuntime : ShaderSwap
{
    public bool ActiveOnStart = true;

    public void ChangeShaders() => Apply(Owner.GetAllBelow<Renderer>());

    public void ChangeShaderParameter(Shader? OtherShader)
    {
        newShader = OtherShader;
        ChangeShaders();
    }

    protected override void OnStart()
    {
        if (ActiveOnStart) ChangeShaders();
    }
}
