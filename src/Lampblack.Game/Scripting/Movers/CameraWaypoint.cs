namespace Lampblack.Game.Scripting;

/// <summary>Marks an object whose children are the points of a rail.</summary>
public sealed class CameraWaypoint : Component
{
    /// <summary>The children as they were at the start.</summary>
    public IReadOnlyList<Transform> wayPoints { get; private set; } = [];

    protected override void OnStart() => wayPoints = [.. Owner.Children.Select(child => child.Transform)];
}
