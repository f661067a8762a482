namespace Lampblack.Game.Npcs;

/// <summary>Raises an event list in every frame in which a character sees its target.</summary>
public sealed class TargetVisible : Component
{
    public AI? AIComponent;
    public EventList OnTargetVisible = new();

    protected override void OnFrame()
    {
        if (AIComponent.Exists() && AIComponent.targetVisible) OnTargetVisible.Invoke();
    }
}
