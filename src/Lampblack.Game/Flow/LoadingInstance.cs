namespace Lampblack.Game.Flow;

/// <summary>The scene's loading screen. Leave its object shown in the file: it hides itself at the start.</summary>
public sealed class LoadingInstance : Component
{
    public static LoadingInstance? LoadingInstanceComponent => World.Running.Instances.Get<LoadingInstance>();

    protected override void OnCreated() => World.Instances.Register(this);

    protected override void OnStart() => Owner.SetActive(false);
}
