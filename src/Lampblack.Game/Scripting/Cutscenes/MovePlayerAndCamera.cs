/*
 * Swaps the player's view for the cinema camera and back, one switch for each call of
 * ToggleCinemaCamera. Entering hides the display and the player's objects before the cinema camera
 * appears; leaving hides that camera first, brings them back and cancels unfinished actions. The
 * display and the body have toggles of their own, so an extra call of either between two switches
 * makes the next switch do the opposite to it.
 */
namespace Lampblack.Game.Scripting;

/// <summary>Switches between the player's view and a cinema camera, for which the player is hidden.</summary>
public sealed partial class MovePlayerAndCamera : Component
{
    /// <summary>Hidden at the start.</summary>
    public SceneObject? CinemaCameraObj;

    /// <summary>Leaves the crosshair alone.</summary>
    public bool noCrosshair;

    /// <summary>Whether the cinema view is on, the display hidden, and the player's body hidden.</summary>
    [Transient] public bool toggleState, toggleGuiState, playerModelToggleState;

    public void ToggleCinemaCamera()
    {
        if (toggleState) LeaveCinema();
        else EnterCinema();
        toggleState = !toggleState;

        // Time returns to normal speed in both directions, so bullet time does not outlast a
        // switch.
        Clock.Scale = 1;
        this.Rig.Player.bulletTimeActive = false;
        // Follows the switch, because the button's check reads whether the player is running.
        SkipButtonInstance.SkipButtonInstanceComponent?.check();
        SilencerButtonInstance.SilencerButtonInstanceComponent?.ChangeGunsState();
    }

    public void ToggleGuiDisplay()
    {
        // The flag means hidden, so its old value is the new visibility: from false, the display
        // is hidden and the flag becomes true.
        var (player, shown) = (this.Rig.Player, toggleGuiState);
        if (!noCrosshair) player.crosshairUiImage.IfExists()?.Enabled = shown;
        Show(player.healthUiObj, player.healthUiObjShadow);
        Show(player.thirstUiObj, player.thirstUiObjShadow);
        Show(player.hungerUiObj, player.hungerUiObjShadow);
        Show(player.ammoUiObj, player.ammoUiObjShadow);
        toggleGuiState = !shown;

        void Show(SceneObject? text, SceneObject? shadow)
        {
            // Without its text, a shadow is left as it is.
            if (!text.Exists()) return;

            text.SetActive(shown);
            shadow.IfExists()?.SetActive(shown);
        }
    }

    public void TogglePlayerCharacterVisibility()
    {
        var shown = playerModelToggleState;
        playerModelToggleState = !shown;
        // The flag has flipped already, so it keeps step with the view even without a character.
        if (this.Rig.Character is not { } body) return;

        foreach (var mesh in body.AllMeshRenderers) mesh.Owner.SetActive(shown);
        foreach (var mesh in body.AllSkinnedMeshes) mesh.Enabled = shown;
    }

    protected override void OnCheck(SceneCheck check) => check.NeedsPlayer();

    protected override void OnStart()
    {
        // Another component's start may have switched the view already.
        if (!toggleState) CinemaCameraObj.IfExists()?.SetActive(false);
        // A crosshair that is off at the start is left alone from then on, or leaving the cinema
        // view would turn it on.
        noCrosshair |= !this.Rig.Player.crosshairEnabled;
    }

    void EnterCinema()
    {
        var rig = this.Rig;
        ToggleGuiDisplay();
        rig.WeaponObject.SetActive(false);
        rig.PlayerObject.SetActive(false);
        rig.Head.SetActive(false);
        TogglePlayerCharacterVisibility();
        rig.Character?.fpBodyObj?.SetActive(false);
        CinemaCameraObj.IfExists()?.SetActive(true);
    }

    void LeaveCinema()
    {
        var rig = this.Rig;
        CinemaCameraObj.IfExists()?.SetActive(false);
        rig.Camera.movingTime = rig.Look.playerMovedTime = Clock.Now;
        rig.Head.SetActive(true);
        rig.WeaponObject.SetActive(true);
        rig.PlayerObject.SetActive(true);
        TogglePlayerCharacterVisibility();
        rig.Character?.fpBodyObj?.SetActive(true);
        CancelPlayerActions();
        ToggleGuiDisplay();
    }
}
