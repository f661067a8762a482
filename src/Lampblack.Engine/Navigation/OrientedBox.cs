namespace Lampblack.Engine.Navigation;

/// <summary>A turned box in world space.</summary>
readonly record struct OrientedBox(Vector3 Centre, Vector3 HalfSize, Quaternion Rotation)
{
    /// <summary>The box that a transform makes of one in its own space.</summary>
    public static OrientedBox Of(Transform transform, Vector3 centre, Vector3 size) =>
        new(transform.PointToWorld(centre), Vector3.Abs(size * transform.Scale) / 2, transform.Rotation);

    /// <summary>How far the box reaches from its centre along the world's axes.</summary>
    public Vector3 Reach
    {
        get
        {
            var axes = Matrix4x4.CreateScale(HalfSize) * Matrix4x4.CreateFromQuaternion(Rotation);
            return (Vector4.Abs(axes.X) + Vector4.Abs(axes.Y) + Vector4.Abs(axes.Z)).AsVector3();
        }
    }

    public Vector3 Nearest(Vector3 point)
    {
        var local = Rotation.Inverted * (point - Centre);
        return Centre + Rotation * Vector3.Clamp(local, -HalfSize, HalfSize);
    }

    /// <summary>The top face, as two triangles.</summary>
    public Vector3[] Lid() => [Top(-1, -1), Top(-1, 1), Top(1, 1), Top(-1, -1), Top(1, 1), Top(1, -1)];

    Vector3 Top(int x, int z) => Centre + Rotation * (HalfSize * new Vector3(x, 1, z));
}
