namespace Lampblack.Engine.Animation;

/// <summary>A movement, <paramref name="Length"/> seconds long. What it has no track for stays at rest.</summary>
sealed record Clip(float Length, ClipTrack[] Tracks)
{
    public static readonly Clip Still = new(0, []);
}
