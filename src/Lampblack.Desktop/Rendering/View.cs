namespace Lampblack.Desktop.Rendering;

/// <summary>What a camera or a light sees. Here alone, the game's left-handed space becomes OpenGL's.</summary>
readonly struct View
{
    // The held weapon has the nearest fiftieth of the depth range to itself, so no wall can cut into it.
    const float HeldDepthShare = 0.02f;
    const float HeldNear = 0.02f;
    const float HeldFar = 20;

    readonly Matrix4x4 rows;

    View(Vector3 eye, Quaternion rotation, in Matrix4x4 projection, float range)
    {
        (Eye, Rotation, Range) = (eye, rotation, range);
        Spread = new Vector2(1 / projection.M11, 1 / projection.M22);
        Matrix = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
            * projection;
        rows = Matrix4x4.Transpose(Matrix);
    }

    public Vector3 Eye { get; }
    public Quaternion Rotation { get; }

    /// <summary>In metres from the eye, in any direction.</summary>
    public float Range { get; }

    /// <summary>Half the width and height of what is seen at one metre.</summary>
    public Vector2 Spread { get; }

    /// <summary>From the world to clip space.</summary>
    public Matrix4x4 Matrix { get; }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static View Perspective(Vector3 eye, Quaternion turn, float degrees, float aspect, float near, float far) =>
        new(eye, turn, Projection(degrees, aspect, near, far), far);

    public static View Held(Vector3 eye, Quaternion rotation, float degrees, float aspect)
    {
        var squeeze = Matrix4x4.CreateScale(1, 1, HeldDepthShare) with { M43 = HeldDepthShare - 1 };
        return new View(eye, rotation, Projection(degrees, aspect, HeldNear, HeldFar) * squeeze, HeldFar);
    }

    /// <summary>A box without perspective, reaching as far behind its centre as before it.</summary>
    public static View Parallel(Vector3 centre, Quaternion turn, float halfWidth, float halfDepth) =>
        new(centre, turn, Matrix4x4.CreateScale(1 / halfWidth, 1 / halfWidth, 1 / halfDepth), halfWidth + halfDepth);

    public bool Sees(in Extent extent)
    {
        if (extent.DistanceSquaredTo(Eye) > Range * Range) return false;

        var centre = new Vector4(extent.Centre, 1);
        var half = new Vector4(extent.HalfSize, 0);
        return Reaches(rows.W + rows.X) && Reaches(rows.W - rows.X)
            && Reaches(rows.W + rows.Y) && Reaches(rows.W - rows.Y) && Reaches(rows.W + rows.Z);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), half) >= 0;
    }

    static Matrix4x4 Projection(float degrees, float aspect, float near, float far)
    {
        var zoom = 1 / MathF.Tan(float.DegreesToRadians(Math.Clamp(degrees, 1, 170)) / 2);
        return new Matrix4x4
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = 2 * far * near / (near - far),
        };
    }
}
