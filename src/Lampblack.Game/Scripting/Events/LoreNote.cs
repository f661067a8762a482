namespace Lampblack.Game.Scripting;

/// <summary>Opens a panel with a text when it is used or the player walks in. Closing it is up to the panel.</summary>
public sealed class LoreNote : Component, ITriggerListener
{
    public string noteText = "";

    [Required] public SceneObject loreUIPanel = null!;
    [Required] public Label loreUIText = null!;

    public void ShowNote()
    {
        loreUIPanel.IfExists()?.SetActive(true);
        loreUIText.IfExists()?.Text = noteText;
    }

    public void PickUpItem() => ShowNote();

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.IsPlayer) ShowNote();
    }
}
