namespace Lampblack.Game.Hud;

/// <summary>Shows the list of controls on "Help", and a word on how to call it up as a level begins.</summary>
public sealed class HelpText : Component
{
    [Required] public SceneObject prompt = null!, controls = null!;

    /// <summary>In seconds of play; an opening cutscene does not count, as the player is hidden then.</summary>
    public float promptTime = 8;

    float played;

    protected override void OnFrame()
    {
        var rig = this.Rig;
        if (rig.PlayerObject.ActiveInScene) played += Clock.FrameTime;
        if (rig is { Input.helpPress: true, IsInControl: true }) controls.SetActive(!controls.Active);
        prompt.SetActive(played < promptTime && !controls.Active && !World.Options.Touch);
    }
}
