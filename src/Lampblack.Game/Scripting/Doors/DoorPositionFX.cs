namespace Lampblack.Game.Scripting;

/// <summary>A sliding door. It is closed where it first stands.</summary>
public sealed class DoorPositionFX : Door
{
    /// <summary>In metres. It covers the last of its way at once, so that physics and navigation can rest.</summary>
    const float Arrived = 1e-3f;

    public OpenDirection direction = OpenDirection.x;

    /// <summary>In its parent's units; below 0 it slides the other way.</summary>
    public float openDistance = 3;

    /// <summary>The share of the remaining way that it covers in a second.</summary>
    public float openSpeed = 2;

    public AudioClip? DoorSound, LockedDoorSound;

    [Required] public AudioSource ClipSource = null!;

    Vector3 DefaultDoorPosition;

    public override void PickUpItem() => ChangeDoorUpState();

    public void ChangeDoorUpState() => Use(ClipSource, DoorSound, LockedDoorSound);

    protected override void OnCreated() => DefaultDoorPosition = Transform.LocalPosition;

    protected override void OnFrame()
    {
        if (direction is < OpenDirection.x or > OpenDirection.z) return;

        var (position, axis) = (Transform.LocalPosition, (int)direction);
        var target = DefaultDoorPosition[axis] + (open ? openDistance : 0);
        var next = Maths.Blend(position[axis], target, Clock.FrameTime * openSpeed);
        position[axis] = MathF.Abs(target - next) < Arrived ? target : next;
        Transform.LocalPosition = position;
    }
}
