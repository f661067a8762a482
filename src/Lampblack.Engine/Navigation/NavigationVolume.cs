namespace Lampblack.Engine.Navigation;

/// <summary>Gives an area to the floors inside a box. It is read once, when the mesh is made.</summary>
[Order(NavigationSystem.Order)]
public sealed class NavigationVolume : Component
{
    public NavigationArea Area = NavigationArea.Water;
    public Vector3 Centre;
    public Vector3 Size = Vector3.One;

    /// <summary>Makes the top of the box a floor of that area too: the surface that swimmers keep to.</summary>
    public bool TopIsFloor;

    internal OrientedBox Box => OrientedBox.Of(Transform, Centre, Size);

    protected override void OnEnabled() => World.Navigation.Volumes.Add(this);

    protected override void OnDisabled() => World.Navigation.Volumes.Remove(this);
}
