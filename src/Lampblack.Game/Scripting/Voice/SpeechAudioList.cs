namespace Lampblack.Game.Scripting;

/// <summary>A character's lines, during which it does not taunt. Each needs an entry among the subtitles.</summary>
public sealed class SpeechAudioList : VoiceList
{
    /// <summary>What the character is left with after a line, whatever it had before.</summary>
    const float TauntVolume = 0.7f;

    public AI? AiComponent;

    public void PlayTrack(int index)
    {
        if (index >= 0 && index < SpeechTracks.Length && index < TextObjects.Length) Speak(index);
        else Log.Warning("Invalid track index!");
    }

    public void ChangeAudioFX(AudioSource newAudioFX) => AudioFX = newAudioFX;

    protected override void Silence() => AiComponent.IfExists()?.tauntVol = 0;

    protected override void EndSilence() => AiComponent.IfExists()?.tauntVol = TauntVolume;
}
