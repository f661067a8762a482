/*
 * Supplies the inherited waypoint travel with a look target that callers can replace or clear
 * between frames; null stops the turning toward it.
 */
namespace Lampblack.Game.Scripting;

/// <summary>A camera's rail.</summary>
public sealed class CamSystem : WaypointMover
{
    public Transform? targetObject;

    protected override Transform? LookTarget => targetObject;

    public void NewtargetObject(Transform NewtargetObject) => targetObject = NewtargetObject;

    public void NewtargetObjectNull() => targetObject = null;
}
