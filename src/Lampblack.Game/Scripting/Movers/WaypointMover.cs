namespace Lampblack.Game.Scripting;

/// <summary>Takes its object round a loop of points, turning toward the next one and toward a look target.</summary>
public abstract class WaypointMover : Component
{
    /// <summary>In metres, how near counts as being at a point.</summary>
    protected const float ArrivalRadius = 0.1f;

    public Transform?[] waypoints = [];

    /// <summary>In metres a second. At 0 it neither travels nor turns toward the points.</summary>
    public float speed = 2;

    public bool FaceToWaypoint = true;

    /// <summary>The share of the remaining turn toward the next point that it makes in a second.</summary>
    public float speedToFaceWaypoint = 0.2f;

    /// <summary>The same, toward the look target.</summary>
    public float rotationSpeed = 5;

    /// <summary>Looks toward the target without tilting.</summary>
    public bool IgnoreY = true;

    int currentWaypointIndex;

    protected abstract Transform? LookTarget { get; }

    protected virtual bool Translates => true;

    public void NewSpeed(float NewSpeedOnWaypoint) => speed = NewSpeedOnWaypoint;

    public void NewSpeedToFaceWaypoint(float NewSpeedToFaceWaypoint) => speedToFaceWaypoint = NewSpeedToFaceWaypoint;

    public void NewRotationSpeed(float NewRotationSpeed) => rotationSpeed = NewRotationSpeed;

    /// <summary>Puts a point in the place of the one that it is heading for, in later laps too.</summary>
    public void NewtargetWayPoint(Transform NewtargetWayPoint)
    {
        if (this.CheckIndex(currentWaypointIndex, waypoints.Length, "waypoint"))
            waypoints[currentWaypointIndex] = NewtargetWayPoint;
    }

    protected override void OnFrame()
    {
        if (waypoints.Length > 0 && speed != 0) Travel();
        if (LookTarget.Exists()) TurnToTarget(LookTarget.Position - Transform.Position);
    }

    protected virtual void Travel()
    {
        // A point that is gone counts as reached.
        var goal = waypoints[currentWaypointIndex].IfExists()?.Position ?? Transform.Position;
        var way = goal - Transform.Position;

        if (FaceToWaypoint)
        {
            var share = Maths.Clamp01(Clock.FrameTime * speedToFaceWaypoint);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Rotations.Look(way, Transform.Rotation), share);
        }

        if (Translates) Transform.Position = Vectors.MoveTowards(Transform.Position, goal, speed * Clock.FrameTime);
        if (way.Length() < ArrivalRadius) currentWaypointIndex = (currentWaypointIndex + 1) % waypoints.Length;
    }

    void TurnToTarget(Vector3 way)
    {
        var facing = Rotations.Look(IgnoreY ? way.Flat : way, Transform.Rotation);
        Transform.Rotation = Rotations.Blend(Transform.Rotation, facing, rotationSpeed * Clock.FrameTime);
    }
}
