namespace Lampblack.Game.Scripting;

/// <summary>A holder with one audio source and a list of tracks.</summary>
public sealed class SoundtrackListInstance : MusicHolder<SoundtrackListInstance>
{
    public AudioClip?[] Soundtracks = [];

    [Required] public AudioSource AudioFX = null!;

    public void PlayTrack(int index)
    {
        if (!this.CheckIndex(index, Soundtracks.Length, "track") || !AudioFX.Exists()) return;

        AudioFX.Clip = Soundtracks[index];
        AudioFX.Play();
    }

    /// <summary>The clip stays set, so a scene that asks for the same track gets silence.</summary>
    public void StopTrack() => AudioFX.IfExists()?.Stop();
}
