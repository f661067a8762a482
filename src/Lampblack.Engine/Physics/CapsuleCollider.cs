namespace Lampblack.Engine.Physics;

/// <summary>A cylinder with round ends, along one of the object's own axes.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip. At twice the radius or less, the capsule is a sphere.</summary>
    public float Height { get; set => Change(ref field, value); } = 2;

    public CapsuleAxis Axis { get; set => Change(ref field, value); } = CapsuleAxis.Y;

    private protected override Piece[] Shape(Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        var along = (int)Axis;
        var radius = MathF.Max(Radius * MathF.Max(size[(along + 1) % 3], size[(along + 2) % 3]), Thinnest);
        return ShapeAsBox(Vector3.Zero.WithElement(along, MathF.Max(Height * size[along] / 2 - radius, 0)), radius);
    }
}

/// <summary>The axis that a capsule lies along.</summary>
public enum CapsuleAxis { X, Y, Z }
