namespace Lampblack.Game.Hud;

/// <summary>Shows the list of controls on "Help", and a word on how to call it up as a level begins.</summary>
public sealed class HelpText : Component
{
    [Required] public SceneObject prompt = null!, controls = null!;

    /// <summary>In seconds from the level's start.</summary>
    public float promptTime = 8;

    protected override void OnFrame()
    {
        if (this.Rig is { Input.helpPress: true, IsInControl: true }) controls.SetActive(!controls.Active);
        prompt.SetActive(Clock.SinceLoad < promptTime && !controls.Active && !World.Options.Touch);
    }
}
