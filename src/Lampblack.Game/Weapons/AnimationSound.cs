namespace Lampblack.Game.Weapons;

/// <summary>A sound that a clip's event calls for, such as the pump of a shotgun.</summary>
public sealed class AnimationSound : Component
{
    public AudioClip? clip;

    public void PlayAnimationSound() =>
        PlayAudioAtPos.PlayClipAt(clip, Transform.Position, blend: 0, pitch: Clock.Scale);
}
