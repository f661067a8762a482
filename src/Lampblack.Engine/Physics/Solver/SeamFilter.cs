using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lampblack.Engine.Physics;

/// <summary>Keeps bodies from tripping where two floors or walls, or two triangles of one, meet.</summary>
sealed class SeamFilter : INarrowPhaseFilter
{
    /// <summary>
    /// The solver lets shapes rest a centimetre deep in each other, which makes every seam a kerb to a capsule. Round
    /// shapes report nearly that much more depth than they have, and so ride on the surface.
    /// </summary>
    const float Skin = ContactData.Contact.AllowedPenetration * 0.98f;

    /// <summary>In metres: an edge that stands less than this in a walker's way is a seam.</summary>
    const float SeamHeight = 0.02f;

    /// <summary>The cosine below which a triangle is met edge on, and leaves the contact to its neighbour.</summary>
    const float EdgeOn = 0.4f;

    readonly TriangleEdgeCollisionFilter edges = new();

    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB,
        ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (IsRoundBody(shapeA)) return Smooth(shapeA, shapeB, ref pointA, ref pointB, ref normal, penetration);
        if (!IsRoundBody(shapeB))
            return edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);

        normal = -normal;
        var keep = Smooth(shapeB, shapeA, ref pointB, ref pointA, ref normal, penetration);
        normal = -normal;
        return keep;
    }

    static bool IsRoundBody(RigidBodyShape shape) => shape is ConvexShape { Piece.Rounding: > 0, RigidBody.Tag: Actor };

    /// <summary>Lets a body that cannot tip over meet a shallow edge as it would meet the face behind it.</summary>
    static bool Smooth(
        RigidBodyShape round, RigidBodyShape other,
        ref JVector own, ref JVector theirs, ref JVector inward, float depth)
    {
        var isGliding = round.RigidBody.Tag is Actor { IsUpright: true } && depth < SeamHeight;
        if (isGliding && FaceToward(other, -inward) is { } face)
        {
            var squareness = -Vector3.Dot(face, inward);
            if (squareness < EdgeOn) return false;

            var radius = ((ConvexShape)round).Piece.Rounding;
            var deepest = (Vector3)own - ((Vector3)inward + face) * radius;
            var below = Vector3.Dot((Vector3)theirs - deepest, face);
            if (below < SeamHeight) (own, theirs, inward) = (deepest, deepest + face * below, -face);
        }

        // A contact that is only foreseen has a depth below 0.
        if (depth >= 0) own += inward * Skin;
        return true;
    }

    /// <summary>The normal of a triangle, or of the side of a box that looks most along a direction.</summary>
    static Vector3? FaceToward(RigidBodyShape shape, Vector3 direction)
    {
        var pose = shape.RigidBody.Pose;
        if (shape is FacetShape facet) return pose.Turn(facet.Mesh.Indices[facet.Index].Normal);
        if (shape is not ConvexShape { Piece: RoundedBox { Rounding: 0 }, RigidBody.Tag: StandIn }) return null;

        var local = pose.TurnBack(direction);
        var axis = Vector3.Abs(local).LargestAxis;
        return pose.Turn(Vector3.Zero.WithElement(axis, MathF.CopySign(1, local[axis])));
    }
}
