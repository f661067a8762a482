namespace Lampblack.Game.Flow;

/// <summary>Shows the image on its object while a button is locked.</summary>
public sealed class Padlock : Component
{
    [Required] public Button button = null!;

    protected override void OnCheck(SceneCheck check) => check.Needs<Image>();

    protected override void OnLateFrame() => Owner.Require<Image>().Enabled = !button.Interactable;
}
