namespace Lampblack.Game.Npcs;

// Patrol routes: the way along one, making one up, and changing to another.
public sealed partial class AI
{
    const float RouteChangeDelay = 1;
    const float RandomRouteDelay = 0.5f;

    /// <summary>The route, which is walked back and forth; none means standing watch.</summary>
    public WaypointGroup? waypointGroup;

    /// <summary>Counted from 1.</summary>
    public int firstWaypoint = 1;

    /// <summary>The route that <see cref="ChangeWayPoint"/> changes to.</summary>
    public WaypointGroup? OtherWaypointGroup;

    /// <summary>Makes up a route of its own around the place where it starts.</summary>
    public bool RandomPatrol;

    /// <summary>How many waypoints a random route has at most.</summary>
    public int numberOfChildren = 5;

    /// <summary>How far the waypoints of a random route are scattered, in metres.</summary>
    public float radius = 5;

    [Transient] public Transform? curWayPoint;

    bool countBackwards;
    bool BlockRandomPatrol;

    public void ChangeWayPoint() => ChangeWayPointParameter(OtherWaypointGroup);

    public void RemoveWayPoint() => ChangeWayPointParameter(null);

    public void ChangeWayPointParameter(WaypointGroup? route)
    {
        waypointGroup = route;
        StartRoutine(CheckNewWaypoint(RouteChangeDelay));
    }

    /// <summary>The route check: drops whatever the character is doing and starts it on its route afresh.</summary>
    IEnumerator<Wait> CheckNewWaypoint(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (huntPlayer || IsDead) yield break;

        Interrupt();
        StartRoutine(HitNo(0));
        StartRoutine(EndJumping(0));
        StartGait();
        StartRouteOrWatch();
    }

    void StartRouteOrWatch()
    {
        if (!standWatch && waypointGroup.IfExists()?.Waypoint(firstWaypoint) is { } first)
        {
            (curWayPoint, startPosition) = (first, first.Position);
            TravelToPoint(startPosition, runSpeed);
            StartRoutine(Patrol());
        }
        else
        {
            TravelToPoint(startPosition, speedAmt);
            StartRoutine(StandWatch());
        }
    }

    /// <summary>
    /// The waypoint after the one at <paramref name="current"/>, turning at either end. A waypoint that is not on
    /// the route (-1: the route was changed under it) leads onto the route's first, walking forward.
    /// </summary>
    Transform PickNextWaypoint(List<Transform> route, int current)
    {
        if (current < 0) countBackwards = false;
        else if (countBackwards && current == 0) countBackwards = false;
        else if (!countBackwards && current == route.Count - 1) countBackwards = true;
        return route[countBackwards ? current - 1 : current + 1];
    }

    void RequestRandomRoute()
    {
        BlockRandomPatrol = true;
        StartRoutine(GenerateWaypoints(RandomRouteDelay));
    }

    IEnumerator<Wait> GenerateWaypoints(float seconds)
    {
        yield return Wait.Seconds(seconds);

        var route = World.Create($"{Owner.Name} Route");
        waypointGroup = route.Add<WaypointGroup>();
        for (var i = 0; i < numberOfChildren; i++)
        {
            if (World.Navigation.FindNearest(Transform.Position + Random.OnDisc() * radius, radius) is { } point)
                World.Create("Waypoint", route).Transform.Position = point;
        }

        if (route.Children.Count > 0) StartRoutine(CheckNewWaypoint(RandomRouteDelay));
    }
}
