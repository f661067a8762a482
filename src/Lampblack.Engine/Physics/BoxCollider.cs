namespace Lampblack.Engine.Physics;

/// <summary>A box along the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override Piece[] Shape(Vector3 scale) =>
        ShapeAsBox(Vector3.Max(Vector3.Abs(Size * scale) / 2, new Vector3(Thinnest)), rounding: 0);
}
