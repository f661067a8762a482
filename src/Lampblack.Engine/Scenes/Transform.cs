namespace Lampblack.Engine.Scenes;

/// <summary>Where an object is. A value that is not finite is refused, so no NaN ever enters a pose.</summary>
public sealed class Transform : SceneElement
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // The world pose is worked out when asked for. A stale transform has only stale descendants.
    bool stale = true;
    Matrix4x4 matrix;
    Quaternion rotation;
    Vector3 scale;
    int version;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation || !Accepts(value.LengthSquared() is > 1e-10f and < float.MaxValue)) return;

            localRotation = Quaternion.Normalize(value);
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 LocalEuler
    {
        get => localRotation.Euler;
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Fresh().matrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set => LocalRotation = Parent is { } parent ? parent.Rotation.Inverted * value : value;
    }

    /// <summary>The product of the scales down to here; it leaves out the skew that a turned child can have.</summary>
    public Vector3 Scale
    {
        get => Fresh().scale;
        set => LocalScale = Parent is { } parent ? Unscale(value, parent.Scale) : value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Rotations.FromEuler(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From this object's space to the world's.</summary>
    public ref readonly Matrix4x4 Matrix => ref Fresh().matrix;

    /// <summary>Differs from an earlier reading when the world pose may have changed in between.</summary>
    public int Version => Fresh().version;

    /// <summary>
    /// Raised when the world pose goes stale, and not again until it has been read. Do not read it then.
    /// </summary>
    internal event Action? Moved;

    internal override bool IsDestroyed => Owner.IsDestroyed;

    public void SetPose(Vector3 position, Quaternion turn) => (Position, Rotation) = (position, turn);

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, Matrix);

    public Vector3 PointToLocal(Vector3 point) =>
        Unscale(localRotation.Inverted * ((Parent?.PointToLocal(point) ?? point) - localPosition), localScale);

    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverted * direction;

    public void LookAlong(Vector3 direction) => Rotation = Rotations.Look(direction, Rotation);

    public void LookAt(Vector3 point) => LookAlong(point - Position);

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation *= Rotations.FromEuler(angles);

    public float DistanceTo(Transform other) => Vector3.Distance(Position, other.Position);

    public override string ToString() => Owner.Path;

    internal void MarkStale()
    {
        if (stale) return;

        stale = true;
        Moved?.Invoke();
        foreach (var child in Owner.ChildSpan) child.Transform.MarkStale();
    }

    Transform Fresh() => stale ? Refresh() : this;

    Transform Refresh()
    {
        matrix = Matrix4x4.CreateFromQuaternion(localRotation);
        if (localScale != Vector3.One) matrix = Matrix4x4.CreateScale(localScale) * matrix;
        matrix.Translation = localPosition;
        (rotation, scale) = (localRotation, localScale);

        if (Parent?.Fresh() is { } parent)
        {
            matrix *= parent.matrix;
            rotation = parent.rotation * rotation;
            scale *= parent.scale;
        }

        stale = false;
        version++;
        return this;
    }

    void Change(ref Vector3 current, Vector3 value)
    {
        if (value == current || !Accepts(value.AllFinite)) return;

        current = value;
        MarkStale();
    }

    bool Accepts(bool finite)
    {
        if (!finite) Owner.World.Log.Warning($"{Owner.Path}: refused a pose that is not a number.");
        return finite;
    }

    static Vector3 Unscale(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);
}
