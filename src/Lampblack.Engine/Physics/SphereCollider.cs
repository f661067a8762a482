namespace Lampblack.Engine.Physics;

/// <summary>A sphere. It stays round under an uneven scale, and takes the greatest.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Piece[] Shape(Vector3 scale) =>
        ShapeAsBox(Vector3.Zero, MathF.Max(Radius * Vector3.Abs(scale).Largest, Thinnest));
}
