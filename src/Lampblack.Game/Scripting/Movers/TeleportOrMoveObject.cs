/*
 * Copies position and rotation once per call of MoveObject, without following the target
 * afterwards, and does nothing if either object is gone.
 */
namespace Lampblack.Game.Scripting;

/// <summary>Puts one object at another's pose when asked.</summary>
public sealed class TeleportOrMoveObject : Component
{
    [Required] public SceneObject objectToMove = null!, objectTarget = null!;

    public void MoveObject()
    {
        if (!objectToMove.Exists() || !objectTarget.Exists()) return;

        objectToMove.Transform.SetPose(objectTarget.Transform.Position, objectTarget.Transform.Rotation);
    }
}
