namespace Lampblack.Engine.Physics;

/// <summary>Where a cast met a collider. After a miss it is the default, whose collider is null.</summary>
/// <param name="Normal">Points out of the surface.</param>
/// <param name="Distance">How far the ray, or the sphere's centre, had gone.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Owner => Collider.Owner;
    public Body? Body => Collider.Body;
}
