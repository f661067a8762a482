namespace Lampblack.Game.Scripting;

/// <summary>Raises an event list when a target comes close.</summary>
public sealed class DistanceEventTrigger : Component
{
    public Transform? target;

    /// <summary>In metres; the boundary counts as inside.</summary>
    public float triggerDistance = 5;

    /// <summary>When off, the list is raised in every frame that the target is in range.</summary>
    public bool triggerOnce = true;

    public EventList onDistanceReached = new();

    bool eventTriggered;

    protected override void OnFrame()
    {
        if (!target.Exists() || (triggerOnce && eventTriggered)) return;
        if (Transform.DistanceTo(target) > triggerDistance) return;

        onDistanceReached.Invoke();
        eventTriggered |= triggerOnce;
    }
}
