namespace Lampblack.Game.Player;

// The view from behind. A tap of the camera button changes the view; holding it turns the camera about the body, and
// lets the wheel set its distance.
public sealed partial class CameraControl
{
    /// <summary>In seconds.</summary>
    const float LongestTap = 0.3f;

    /// <summary>In metres: the room kept about the lens, and the limits of the wheel.</summary>
    const float LensRadius = 0.18f, NearestBoom = 1.2f, FarthestBoom = 4;

    public bool allowThirdPerson = true;

    /// <summary>In metres behind the head.</summary>
    public float boomLength = 2.2f;

    /// <summary>In metres, to the right of the head and above it.</summary>
    public Vector2 shoulder = new(0.5f, 0.1f);

    [Transient] public bool thirdPersonActive;

    /// <summary>The camera is being turned about the body, which holds its fire.</summary>
    [Transient] public bool rotating;

    /// <summary>In metres, how far back the camera would be in the open.</summary>
    [Transient] public float zoomDistance;

    /// <summary>In metres, 0 or less: what a wall takes off <see cref="zoomDistance"/>.</summary>
    [Transient] public float currentDistance;

    bool prefersThirdPerson;
    float heldFor, boomVelocity;
    Spring room = new() { Value = 1 };

    void TakeViewInput()
    {
        var isHeld = allowThirdPerson && Rig.IsInControl && Rig.Input.toggleCameraHold;
        if (!isHeld && heldFor > 0 && !rotating) prefersThirdPerson = !prefersThirdPerson;
        heldFor = isHeld ? heldFor + Clock.RealFrameTime : 0;

        thirdPersonActive = prefersThirdPerson && !(Rig.Player.zoomed && Rig.Weapon is { fpZoomForTp: true });
        rotating = thirdPersonActive && heldFor > LongestTap;
        if (rotating) boomLength = Math.Clamp(boomLength - Rig.Input.mouseWheel * 0.3f, NearestBoom, FarthestBoom);
    }

    /// <summary>The camera's place in the head's space.</summary>
    Vector3 SwingBoom(Transform head)
    {
        if (!thirdPersonActive)
        {
            (zoomDistance, currentDistance, boomVelocity, room.Value) = (0, 0, 0, 1);
            return Vector3.Zero;
        }

        var length = Maths.Blend(boomLength, NearestBoom, Rig.Ironsights.Aim);
        zoomDistance = Maths.Smooth(zoomDistance, length, ref boomVelocity, 0.12f, Clock.FrameTime);
        var boom = new Vector3(shoulder * Maths.Clamp01(zoomDistance), -zoomDistance);

        // In at once, so that no wall is ever seen through, and out again gently.
        var free = Rig.Walker.Sweep(head.Position, LensRadius, head.DirectionToWorld(boom), boom.Length(), out var wall)
            ? wall.Distance / boom.Length()
            : 1;
        if (room.Follow(free, 0.2f, Clock.FrameTime) > free) room = new() { Value = free };

        currentDistance = zoomDistance * (room.Value - 1);
        return boom * room.Value;
    }
}
