namespace Lampblack.Game.Scripting;

/// <summary>The narrator's lines, during which the player makes no sound. A line need not have a subtitle.</summary>
public sealed class QuestListInteract : VoiceList
{
    // Remembered, as a source that is hidden by the end of the line would not be found again.
    readonly List<AudioSource> muted = [];

    FPSPlayer? FPSPlayerComponent;
    FPSRigidBodyWalker? FPSRigidBodyWalkerComponent;

    public void PlayTrack(int index)
    {
        if (AudioFX.Exists() && index >= 0 && index < SpeechTracks.Length) Speak(index);
    }

    public void Stop()
    {
        AudioFX.IfExists()?.Stop();
        EndAfter(0);
    }

    protected override void OnStart()
    {
        if (World.Graphics.MainCamera is null)
        {
            Log.Error("Main Camera not found!");
        }
        else if (World.Player?.PlayerObject.IfExists() is not { } player)
        {
            Log.Error("CameraControl or playerObj missing!");
        }
        else
        {
            FPSPlayerComponent = player.Get<FPSPlayer>();
            FPSRigidBodyWalkerComponent = player.Get<FPSRigidBodyWalker>();
        }
    }

    protected override void Silence()
    {
        if (!FPSPlayerComponent.Exists()) return;

        muted.AddRange(FPSPlayerComponent.Owner.GetAllBelow<AudioSource>().FindAll(source => !source.Mute));
        SetMuted(true);
    }

    protected override void EndSilence()
    {
        if (FPSPlayerComponent.Exists()) SetMuted(false);
        muted.Clear();
    }

    void SetMuted(bool mute)
    {
        foreach (var source in muted) source.Mute = mute;
        FPSRigidBodyWalkerComponent?.JumpSoundActive = !mute;
    }
}
