namespace Lampblack.Engine.Graphics;

/// <summary>A view of the world, along its object's +Z.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the player's camera.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>What is on this layer is held in the hands: the main camera alone draws it, over the world.</summary>
    public const int HeldLayer = 8;

    /// <summary>From the top of the picture to the bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The same for what is held, so that zooming does not stretch the weapon.</summary>
    public float HeldFieldOfView { get; set; } = 55;

    /// <summary>In metres; nothing nearer is drawn.</summary>
    public float NearClip { get; set; } = 0.05f;

    /// <summary>In metres; the fog may end the view sooner.</summary>
    public float FarClip { get; set; } = 300;

    /// <summary>Layers that this camera does not show.</summary>
    public LayerMask HiddenLayers { get; set; }

    /// <summary>Of several active cameras the highest draws; of equals, the one enabled last.</summary>
    public int Priority { get; set; }

    public bool IsMain => Owner.Tag == MainTag;

    /// <summary>
    /// Where a point shows, in pixels from the bottom left, with its depth in metres as Z.
    /// A point behind the camera has a negative depth and comes out mirrored through the centre.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var depth = MathF.CopySign(MathF.Max(MathF.Abs(seen.Z), 1e-5f), seen.Z);
        var centre = World.Graphics.ScreenSize / 2;
        var pixelsAtOneMetre = centre.Y / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return new Vector3(centre + seen.AsVector2() * (pixelsAtOneMetre / depth), seen.Z);
    }

    protected override void OnEnabled() => World.Graphics.Cameras.Add(this);

    protected override void OnDisabled() => World.Graphics.Cameras.Remove(this);
}
