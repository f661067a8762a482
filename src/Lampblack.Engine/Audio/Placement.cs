namespace Lampblack.Engine.Audio;

/// <summary>How a source reaches the two ears.</summary>
/// <param name="Left">The gain in the left ear.</param>
/// <param name="Right">The gain in the right ear.</param>
/// <param name="Muffling">From 0 towards 1. Two speakers cannot tell front from back, but a duller sound does.</param>
readonly record struct Placement(float Left, float Right, float Muffling)
{
    /// <summary>Below 1, because a sound in one ear alone is unpleasant in headphones.</summary>
    const float WidestPan = 0.9f;

    const float MufflingBehind = 0.7f;

    /// <summary>In metres. A sound inside this has less and less direction, so it never flips between ears.</summary>
    const float HeadRoom = 0.5f;

    /// <summary>The last part of an inverse roll-off's range, over which it fades to nothing.</summary>
    const float FadingPart = 0.2f;

    public static Placement Of(AudioSource source, float volume, Transform? listener)
    {
        var blend = Math.Clamp(source.SpatialBlend, 0, 1);
        if (blend == 0 || listener is null) return new Placement(volume, volume, 0);

        var offset = source.Transform.Position - listener.Position;
        var distance = offset.Length();
        var direction = Vector3.Transform(offset, Quaternion.Conjugate(listener.Rotation))
            / Math.Max(distance, HeadRoom);
        var pan = direction.X * WidestPan;
        var reach = Reach(source, distance);
        return new Placement(
            volume * float.Lerp(1, reach * MathF.Sqrt(1 - pan), blend),
            volume * float.Lerp(1, reach * MathF.Sqrt(1 + pan), blend),
            Math.Max(0, -direction.Z) * MufflingBehind * blend);
    }

    static float Reach(AudioSource source, float distance)
    {
        if (distance <= source.MinDistance) return 1;
        if (distance >= source.MaxDistance) return 0;

        var remaining = (source.MaxDistance - distance) / (source.MaxDistance - source.MinDistance);
        if (source.RollOff == RollOff.Linear) return remaining;
        return Math.Max(0, source.MinDistance) / distance * Math.Min(1, remaining / FadingPart);
    }
}
