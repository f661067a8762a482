namespace Lampblack.Game.Scripting;

/// <summary>The general mover: lifts, carts, figures on a fixed path.</summary>
public sealed class WaypointSystem : WaypointMover
{
    /// <summary>Sets the speed to 0 whenever it comes to the last point.</summary>
    public bool PatrolOnce;

    /// <summary>When off it only turns.</summary>
    public bool MoveToWaypoint = true;

    public Transform? ObjectToLookAt;

    protected override Transform? LookTarget => ObjectToLookAt;

    protected override bool Translates => MoveToWaypoint;

    public void NewObjectToLookAt(Transform NewtargetObject) => ObjectToLookAt = NewtargetObject;

    public void NewObjectToLookAtNull() => ObjectToLookAt = null;

    public void PatrolOnceToggle() => PatrolOnce = !PatrolOnce;

    protected override void Travel()
    {
        base.Travel();
        if (PatrolOnce && waypoints[^1].IfExists()?.DistanceTo(Transform) < ArrivalRadius) speed = 0;
    }
}
