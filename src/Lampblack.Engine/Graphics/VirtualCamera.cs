namespace Lampblack.Engine.Graphics;

/// <summary>A point of view that draws nothing itself: a <see cref="CameraDirector"/> takes a camera to it.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>The highest is live. Among equals the live one stays so, or else the first enabled is chosen.</summary>
    public int Priority { get; set; }

    /// <summary>From the top of the picture to the bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 50;

    protected override void OnEnabled() => World.Graphics.VirtualCameras.Add(this);

    protected override void OnDisabled() => World.Graphics.VirtualCameras.Remove(this);
}
