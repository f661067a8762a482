namespace Lampblack.Game.Weapons;

/// <summary>The on-screen grenade button. Its count and the silencer's picture show while its own does.</summary>
public sealed class GrenadeButtonInstance : Component
{
    /// <summary>Its second child is the count.</summary>
    [Required] public SceneObject GrenadeButton = null!;

    [Required] public Image GrenadeImage = null!;
    public Image? SilencerImage;

    bool lastGrenadeImageState;

    public static GrenadeButtonInstance? GrenadeButtonInstanceComponent =>
        World.Running.Instances.Get<GrenadeButtonInstance>();

    SceneObject? grenadeAmmoTextObject => GrenadeButton.Children.ElementAtOrDefault(1);

    protected override void OnCreated()
    {
        World.Instances.Register(this);
        ShowCount();
    }

    protected override void OnFrame()
    {
        if (GrenadeImage.Enabled == lastGrenadeImageState) return;

        ShowCount();
        SilencerImage?.Enabled = lastGrenadeImageState;
    }

    void ShowCount()
    {
        lastGrenadeImageState = GrenadeImage.Enabled;
        grenadeAmmoTextObject?.SetActive(lastGrenadeImageState);
    }
}
