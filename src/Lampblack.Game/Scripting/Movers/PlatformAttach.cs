/*
 * Reparents three player objects as one when the player's own collider enters or leaves the
 * trigger, so that they are carried along with ObjectToParent in between.
 */
namespace Lampblack.Game.Scripting;

/// <summary>Hangs the player on a moving object while the player is inside its trigger.</summary>
public sealed class PlatformAttach : Component, ITriggerListener
{
    [Required] public SceneObject Player = null!, FPSCamera = null!, PlayerCharacterModel = null!;
    [Required] public SceneObject ObjectToParent = null!;

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.Owner == Player && ObjectToParent.Exists()) HangOn(ObjectToParent);
    }

    void ITriggerListener.OnTriggerLeft(Collider other)
    {
        if (other.Owner == Player) HangOn(null);
    }

    /// <summary>
    /// A null parent leaves all three without one; whatever parent they had before entering is not
    /// restored.
    /// </summary>
    void HangOn(SceneObject? parent)
    {
        Player.SetParent(parent);
        FPSCamera.SetParent(parent);
        PlayerCharacterModel.SetParent(parent);
    }
}
