/*
 * Turns a body's colliders into solver shapes and gives the solver's body its mass, centre and
 * inertia. Changes only raise a flag through Reshape, and the next CatchUp then calls Rebuild, so
 * several changes between two steps cost one rebuild. Rebuild first fits the shapes, then weighs
 * them, and only then places them, since their offsets count from the centre of mass that Weigh
 * finds.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lampblack.Engine.Physics;

sealed partial class Actor
{
    /// <summary>No axis has less than this share of the greatest inertia, or a thin rod would never rest.</summary>
    const float LeastInertiaShare = 0.15f;

    /// <summary>
    /// Holds at most one shape for a collider, as FitShape releases the old one before it adds
    /// another.
    /// </summary>
    readonly List<ConvexShape> shapes = [];
    bool misshapen = true;
    /// <summary>
    /// For each axis of the body, with the mass already divided in.
    /// </summary>
    Vector3 inverseInertia;

    /// <summary>The centre of mass, in the body's axes. The solver's body stands there.</summary>
    Vector3 centre;

    /// <summary>Half the thickness of its thinnest shape.</summary>
    float thinnest;

    public Vector3 LocalCentre => centre;

    public Extent Bounds
    {
        get
        {
            // Starting from the centre of mass gives a body without shapes an empty extent there.
            var bounds = new Extent(Solid.Position, Solid.Position);
            foreach (var shape in shapes)
                bounds = bounds.With(new Extent(shape.WorldBoundingBox.Min, shape.WorldBoundingBox.Max));
            return bounds;
        }
    }

    public bool IsSolid => shapes.Count > 0;

    public Vector3 SpinFrom(Vector3 angularImpulse) =>
        Solid.Pose.Turn(Solid.Pose.TurnBack(angularImpulse) * inverseInertia);

    public void Reshape() => misshapen = true;

    /// <summary>A collider on a child has moved: with the body, or on it.</summary>
    public void NoticeMove(Collider collider)
    {
        // Compares with the offset set at the last rebuild, so a collider that moves along with
        // its body changes nothing.
        if (ShapeOf(collider) is { } shape && !OffsetOf(collider, centre).IsNear(shape.Offset)) Reshape();
    }

    public void Release(Collider collider)
    {
        if (ShapeOf(collider) is not { } shape) return;

        shapes.Remove(shape);
        simulation.Detach(shape);
        Reshape();
    }

    void Rebuild()
    {
        // Has to be read before Weigh: Pose is worked out from the centre, and with a new centre
        // the object would appear to jump.
        var pose = Pose;
        foreach (var collider in Body.Colliders) FitShape(collider);
        Weigh();
        foreach (var shape in shapes) shape.Offset = OffsetOf(shape.Collider, centre);
        Put(pose);
        // Cleared after the fitting, because FitShape may call Release, which raises the flag
        // again.
        misshapen = false;

        Solid.AffectedByGravity = Body.UseGravity;
        Solid.AllowedMotion = AllowedMotion(Body.Freeze);
        Solid.ClearContactCache();
        Solid.SetActivationState(true);
    }

    void FitShape(Collider collider)
    {
        // A trigger, or a collider with no piece or several, gets no shape and loses the one it
        // had.
        var piece = collider is { IsTrigger: false, Pieces: [var only] } ? only : null;
        if (ShapeOf(collider)?.Piece == piece) return;

        Release(collider);
        if (piece is null) return;

        shapes.Add(new ConvexShape(piece));
        simulation.Attach(Solid, shapes[^1]);
    }

    /// <summary>Spreads the mass evenly through the boxes around its shapes.</summary>
    void Weigh()
    {
        var (volume, moment, spread) = (0f, Vector3.Zero, Vector3.Zero);
        thinnest = float.MaxValue;
        foreach (var shape in shapes)
        {
            // The added tenth of a millimetre keeps a flat piece from weighing nothing, which
            // would make the divisions below fail.
            var size = shape.Piece.LocalBounds.HalfSize + new Vector3(1e-4f);
            var box = shape.Piece.BoundsAt(OffsetOf(shape.Collider, Vector3.Zero).Matrix);
            var share = size.X * size.Y * size.Z;
            volume += share;
            moment += box.Centre * share;
            spread += (box.Centre * box.Centre + box.HalfSize * box.HalfSize / 3) * share;
            thinnest = MathF.Min(thinnest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        }

        centre = IsSolid ? moment / volume : Vector3.Zero;
        // The sums were taken about the body's origin; subtracting the squared centre moves them
        // to the centre of mass.
        spread = IsSolid ? spread / volume - centre * centre : new Vector3(0.05f);
        var inertia = new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
        // A rod with half sizes 0.05, 1 and 0.05 has inertias of about 0.334, 0.002 and 0.334 for
        // each unit of mass; the middle one is raised to 0.05.
        var least = MathF.Max(LeastInertiaShare * inertia.Largest, 1e-5f);
        inverseInertia = Vector3.One / (Vector3.Max(inertia, new Vector3(least)) * Body.Mass);
        Solid.SetMassInertia(JSymmetricMatrix.CreateScale(inverseInertia), 1 / Body.Mass, setAsInverse: true);
    }

    Pose OffsetOf(Collider collider, Vector3 origin)
    {
        var offset = Pose.Of(transform).Inward(collider.Pose);
        return offset with { Position = offset.Position - origin };
    }

    ConvexShape? ShapeOf(Collider collider)
    {
        foreach (var shape in shapes)
            if (shape.Collider == collider) return shape;
        return null;
    }

    // The two sets of flags have the same bits, with opposite meanings.
    static MotionAxes AllowedMotion(Freeze freeze) => MotionAxes.All & ~(MotionAxes)freeze;
}
