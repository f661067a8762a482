namespace Lampblack.Game.Effects;

/// <summary>Plays one-shot sounds that belong to no object, or outlive theirs.</summary>
public static class PlayAudioAtPos
{
    const int SoundEntry = 0;

    /// <summary>With no clip, or no sound objects in the scene's pool, nothing plays and there is no source.</summary>
    /// <param name="blend">0 is flat and 1 positional.</param>
    public static AudioSource? PlayClipAt(
        AudioClip? clip, Vector3 pos,
        float vol = 1, float blend = 1, float pitch = 1, float minDist = 1, float maxDist = 500)
    {
        if (clip is null) return null;

        var sound = VornObjectPool.instance?.SpawnPooledObj(SoundEntry, pos, Quaternion.Identity);
        if (sound?.Get<TempAudioTimer>() is not { aSource: var source } timer) return null;

        (source.Clip, source.Volume, source.Pitch) = (clip, vol, pitch);
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (blend, minDist, maxDist);
        timer.Play();
        return source;
    }
}
