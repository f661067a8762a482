namespace Lampblack.Game.Npcs;

/// <summary>A patrol route. Its waypoints are its object's children, in order.</summary>
public sealed class WaypointGroup : Component
{
    public List<Transform> wayPoints { get; } = [];

    /// <summary>The waypoint of that number, counted from 1, if there is one.</summary>
    public Transform? Waypoint(int number) => wayPoints.ElementAtOrDefault(number - 1).IfExists();

    protected override void OnStart() => wayPoints.AddRange(Owner.Children.Select(child => child.Transform));
}
