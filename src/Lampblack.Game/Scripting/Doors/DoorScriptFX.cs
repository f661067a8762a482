namespace Lampblack.Game.Scripting;

/// <summary>A hinged door, which turns about its object's origin.</summary>
public sealed class DoorScriptFX : Door
{
    /// <summary>In degrees. It stops this near its goal, so that physics and navigation can rest.</summary>
    const float Arrived = 0.05f;

    /// <summary>Any axis gives the same motion: the angles alone decide it.</summary>
    public OpenDirection direction = OpenDirection.y;

    /// <summary>The image of the item that opens it, hidden when it first gives way.</summary>
    public SceneObject? UsedItemImage;

    /// <summary>Its local rotation when open, in degrees.</summary>
    public float doorOpenAngleX, doorOpenAngleY = 90, doorOpenAngleZ;

    /// <summary>The same when closed.</summary>
    public float doorCloseAngleX, doorCloseAngleY, doorCloseAngleZ;

    /// <summary>The share of the remaining turn that it makes in a second.</summary>
    public float DoorSpeed = 2;

    public AudioClip? doorSound, lockedDoorSound;

    [Required] public AudioSource myAudioSource = null!;

    bool UsedItem;

    public override void PickUpItem() => ChangeDoorState();

    public void ChangeDoorState()
    {
        if (!Use(myAudioSource, doorSound, lockedDoorSound) || UsedItem || !UsedItemImage.Exists()) return;

        UsedItemImage.SetActive(false);
        UsedItem = true;
    }

    protected override void OnFrame()
    {
        if (direction is < OpenDirection.x or > OpenDirection.z) return;

        var target = open
            ? Rotations.FromEuler(doorOpenAngleX, doorOpenAngleY, doorOpenAngleZ)
            : Rotations.FromEuler(doorCloseAngleX, doorCloseAngleY, doorCloseAngleZ);
        if (Rotations.Angle(Transform.LocalRotation, target) < Arrived) return;

        Transform.LocalRotation = Rotations.Blend(Transform.LocalRotation, target, DoorSpeed * Clock.FrameTime);
    }
}
