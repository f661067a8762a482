namespace Lampblack.Engine.Physics;

/// <summary>
/// A shape that casts hit and bodies collide with. It belongs to the nearest body at or above its object; without
/// one, or with a kinematic one, it follows its transform and pushes what is in its way.
/// </summary>
[Order(-1000)]
public abstract class Collider : Component
{
    /// <summary>In metres. A shape with no thickness at all would give the solver no direction to push in.</summary>
    private protected const float Thinnest = 0.0005f;

    HashSet<Collider>? ignored;
    Action? onMoved;
    Vector3 scale;
    bool misshapen = true;
    bool queued;
    bool filed;
    bool hasMoved;
    Body? bodyFound;
    int bodyFoundAt = -1;

    /// <summary>In the object's own space.</summary>
    public Vector3 Centre { get; set => Change(ref field, value); }

    /// <summary>A trigger stops nothing; it reports what overlaps it.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>Two colliders rub by the geometric mean of theirs, so 0 slides on everything.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>From 0 to 1; the greater of two counts.</summary>
    public float Bounciness { get; set; }

    /// <summary>The nearest enabled body on its object or above.</summary>
    public Body? Body
    {
        get
        {
            // Looked up again only after a change that could alter it, for a limb is moved in every frame.
            if (bodyFoundAt == World.Rearrangements) return bodyFound;

            (bodyFound, bodyFoundAt) = (null, World.Rearrangements);
            for (var above = Owner; above is not null && bodyFound is null; above = above.Parent)
                if (above.Get<Body>() is { Enabled: true } body) bodyFound = body;
            return bodyFound;
        }
    }

    /// <summary>The box along the world's axes that it fits into.</summary>
    public Extent Bounds => Current().PlacedBounds;

    /// <summary>Whether it has no body and has not moved since it was switched on.</summary>
    public bool IsFixed => Current().StandsStill;

    internal bool StandsStill => !hasMoved && Holder is null;

    /// <summary>Counts up in the order of first appearance, to put pairs in an order.</summary>
    internal int Number { get; set; }

    // These four are as of the last refresh.
    internal Pose Pose { get; private set; }
    internal Extent PlacedBounds { get; private set; }
    internal Piece[] Pieces { get; private set; } = [];
    internal Body? Holder { get; private set; }

    internal StandIn? StandIn { get; set; }
    internal bool IsSimulated => Holder is { IsSimulated: true };

    /// <summary>Keeps two colliders from colliding and from triggering each other, also after being hidden.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        if (ignore)
        {
            (ignored ??= []).Add(other);
            (other.ignored ??= []).Add(this);
        }
        else
        {
            ignored?.Remove(other);
            other.ignored?.Remove(this);
        }
    }

    public bool Ignores(Collider other) => ignored is not null && ignored.Contains(other);

    /// <summary>Adds its surface in world space: corners a, b, c to a triangle facing Cross(b - a, c - a).</summary>
    public void AddTriangles(List<Vector3> corners)
    {
        var first = corners.Count;
        foreach (var piece in Current().Pieces) piece.AddTriangles(corners);
        for (var i = first; i < corners.Count; i++) corners[i] = Pose.Outward(corners[i]);
    }

    /// <summary>The nearest point on its surface, or the point itself when that lies inside a convex shape.</summary>
    public Vector3 NearestPoint(Vector3 point)
    {
        var local = Current().Pose.Inward(point);
        var (best, least) = (Vector3.Zero, float.MaxValue);
        foreach (var piece in Pieces)
        {
            var nearest = piece.Nearest(local);
            var distance = Vector3.DistanceSquared(nearest, local);
            if (distance < least) (best, least) = (nearest, distance);
        }
        return Pose.Outward(best);
    }

    /// <summary>How fast a point of it moves. Without a simulated body, it is known only while one is near.</summary>
    public Vector3 VelocityAt(Vector3 point) =>
        Holder?.Actor?.VelocityAt(point) ?? StandIn?.VelocityAt(point) ?? Vector3.Zero;

    /// <summary>The pieces for a scale; it may reshape and return those that it has.</summary>
    private protected abstract Piece[] Shape(Vector3 scale);

    private protected Piece[] ShapeAsBox(Vector3 halfSize, float rounding)
    {
        var pieces = Pieces.Length > 0 ? Pieces : [new RoundedBox(this)];
        ((RoundedBox)pieces[0]).Resize(halfSize, rounding);
        return pieces;
    }

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        Reshape();
    }

    internal void Reshape()
    {
        misshapen = true;
        Queue();
    }

    protected override void OnEnabled()
    {
        hasMoved = false;
        Transform.Moved += onMoved ??= Queue;
        World.Physics.Add(this);
        Reshape();
    }

    protected override void OnDisabled()
    {
        Transform.Moved -= onMoved;
        World.Physics.Remove(this);
        Unfile();
        JoinBody(null);
        DropStandIn();
    }

    protected override void OnDestroyed()
    {
        if (ignored is null) return;

        foreach (var other in ignored)
            if (other != this) other.ignored!.Remove(this);
    }

    void Queue()
    {
        if (queued || !IsRunning) return;

        queued = true;
        World.Physics.QueueRefresh(this);
    }

    Collider Current()
    {
        if (queued || !IsRunning) CatchUp();
        return this;
    }

    internal void CatchUpIfQueued()
    {
        if (queued && IsRunning) CatchUp();
        queued = false;
    }

    /// <summary>Catches up with its transform and its settings.</summary>
    void CatchUp()
    {
        queued = false;
        if (IsRunning) JoinBody(Body);

        var newScale = Transform.Scale;
        if (misshapen || Vector3.DistanceSquared(scale, newScale) > 1e-8f * scale.LengthSquared()) Rebuild(newScale);

        var pose = new Pose(Transform.PointToWorld(Centre), Transform.Rotation);
        hasMoved = hasMoved || (filed && !pose.IsNear(Pose));
        Pose = pose;
        PlacePieces();
        if (Holder?.Actor is { } actor && Holder.Transform != Transform) actor.NoticeMove(this);
    }

    void Rebuild(Vector3 newScale)
    {
        (scale, misshapen) = (newScale, false);
        var pieces = Shape(scale);
        if (pieces != Pieces) Unfile();
        Pieces = pieces;
        DropStandIn();
        Holder?.Actor?.Reshape();
        if (IsRunning) World.Physics.SortTrigger(this);
    }

    void PlacePieces()
    {
        var matrix = Pose.Matrix;
        var bounds = Pieces.Length > 0 ? Extent.Empty : new Extent(Pose.Position, Pose.Position);
        foreach (var piece in Pieces)
        {
            piece.Bounds = piece.BoundsAt(matrix);
            bounds = bounds.With(piece.Bounds);
            if (filed) World.Physics.Tree.Move(piece);
            else if (IsRunning) World.Physics.Tree.Add(piece);
        }
        PlacedBounds = bounds;
        filed = IsRunning;
    }

    void Unfile()
    {
        if (!filed) return;

        filed = false;
        foreach (var piece in Pieces) World.Physics.Tree.Remove(piece);
    }

    void JoinBody(Body? body)
    {
        if (body == Holder) return;

        Holder?.Release(this);
        Holder = body;
        body?.Take(this);
        misshapen = true;
    }

    void DropStandIn()
    {
        StandIn?.Remove();
        StandIn = null;
    }
}
