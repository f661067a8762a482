namespace Lampblack.Game.Scripting;

/// <summary>Says which child of the <see cref="SoundTrackNotDestroyInstance"/> is on in this scene.</summary>
public sealed class ControlSoundtrackInstance : Component
{
    public int IndexToEnable;

    /// <summary>Switches every child off instead.</summary>
    public bool DisableAll;

    protected override void OnEnabled() => Apply();

    protected override void OnStart() => Apply();

    void Apply()
    {
        if (SoundTrackNotDestroyInstance.Saver?.Owner.Children is not { } tracks) return;
        if (!DisableAll && !this.CheckIndex(IndexToEnable, tracks.Count, "child")) return;

        for (var i = 0; i < tracks.Count; i++) tracks[i].SetActive(i == IndexToEnable && !DisableAll);
    }
}
