namespace Lampblack.Game.Scripting;

/// <summary>
/// Says which track the <see cref="SoundtrackListInstance"/> plays in this scene. One that is on plays on.
/// </summary>
public sealed class ControlSoundtrackListInstance : Component
{
    public int IndexToPlay;

    /// <summary>Silence instead.</summary>
    public bool StopSoundtrack;

    /// <summary>Applied only when the track changes.</summary>
    public float AudioSourcePitch = 1, AudioSourceVolume = 1;

    public void Reenable()
    {
        if (SoundtrackListInstance.Saver is not { } holder || holder.AudioFX.IfExists() is not { } source) return;

        if (StopSoundtrack)
        {
            source.Stop();
            source.Clip = null;
        }
        else if (this.CheckIndex(IndexToPlay, holder.Soundtracks.Length, "track")
            && source.Clip != holder.Soundtracks[IndexToPlay])
        {
            holder.PlayTrack(IndexToPlay);
            (source.Pitch, source.Volume) = (AudioSourcePitch, AudioSourceVolume);
        }
    }

    protected override void OnEnabled() => Reenable();

    protected override void OnStart() => Reenable();
}
