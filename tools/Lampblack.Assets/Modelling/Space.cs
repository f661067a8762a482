namespace Lampblack.Assets.Modelling;

/// <summary>Angles and colours as modellers write them.</summary>
static class Space
{
    /// <summary>Degrees about Z, then X, then Y, as in the game: +X tips forward, +Y turns right, +Z left.</summary>
    public static Quaternion Rotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The inverse of <see cref="Rotation"/>.</summary>
    public static Vector3 Angles(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var level = float.Hypot(m.M31, m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        return Vector3.RadiansToDegrees(level > 1e-4f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0));
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (Vector3.Normalize(from), Vector3.Normalize(to));
        var w = 1 + Vector3.Dot(from, to);
        return w > 1e-6f ? Quaternion.Normalize(new(Vector3.Cross(from, to), w)) : new(Across(from), 0);
    }

    /// <summary>A unit vector at right angles to a direction, as near +X as it can be.</summary>
    public static Vector3 Across(Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        var guess = MathF.Abs(direction.X) < 0.95f ? Vector3.UnitX : Vector3.UnitZ;
        return Vector3.Normalize(guess - direction * Vector3.Dot(guess, direction));
    }

    /// <summary>0xRRGGBB as three parts from 0 to 1.</summary>
    public static Vector3 Rgb(uint colour) => new Vector3(colour >> 16 & 255, colour >> 8 & 255, colour & 255) / 255;
}
