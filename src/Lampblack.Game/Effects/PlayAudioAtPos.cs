namespace Lampblack.Game.Effects;

/// <summary>Plays a sound once, at a place.</summary>
public static class PlayAudioAtPos
{
    public static AudioSource? PlayClipAt(
        AudioClip? clip, Vector3 pos, float vol, float blend, float pitch, float minDist, float maxDist) => null;
}
