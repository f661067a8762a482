using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Lampblack.Engine.Physics;

/// <summary>A shape in the solver that knows which collider it stands for.</summary>
interface IColliderShape
{
    Collider Collider { get; }
}

/// <summary>A piece, set at some pose on a solver's body.</summary>
sealed class ConvexShape(Piece piece) : RigidBodyShape, IColliderShape
{
    public Piece Piece => piece;
    public Collider Collider => piece.Collider;
    public Pose Offset { get; set; } = Pose.Identity;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        piece.SupportMap(Offset.TurnBack(direction), out var farthest);
        result = Offset.Outward(farthest);
    }

    public override void GetCenter(out JVector point)
    {
        piece.GetCenter(out var centre);
        point = Offset.Outward(centre);
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var bounds = piece.BoundsAt(new Pose(position, orientation).Outward(Offset).Matrix);
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }
}

/// <summary>A mesh's triangle. It knows its neighbours, so that bodies slide over the edges between them.</summary>
sealed class FacetShape(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider => collider;
}
