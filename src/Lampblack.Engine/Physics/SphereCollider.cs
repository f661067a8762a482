namespace Lampblack.Engine.Physics;

/// <summary>A sphere. It stays round under an uneven scale, and takes the greatest.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Piece[] Shape(Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        return ShapeAsBox(Vector3.Zero, MathF.Max(Radius * MathF.Max(size.X, MathF.Max(size.Y, size.Z)), Thinnest));
    }
}
