namespace Lampblack.Game.Scripting;

/// <summary>Shows its object, and lets its button be clicked, only while the player is hidden.</summary>
public sealed class SkipButtonInstance : Component
{
    /// <summary>The one that the cinema switch keeps up to date.</summary>
    public static SkipButtonInstance? SkipButtonInstanceComponent => World.Running.Instances.Get<SkipButtonInstance>();

    public void check()
    {
        var hidden = World.Player is not { Player.IsRunning: true };
        Owner.SetActive(hidden);
        Owner.Get<Button>()?.Interactable = hidden;
    }

    protected override void OnCreated()
    {
        World.Instances.Register(this);
        Owner.Get<Button>()?.Interactable = false;
    }

    protected override void OnStart() => check();
}
