namespace Lampblack.Game.Npcs;

// The character's sounds: its calls on watch, on patrol and in a fight, and its footsteps.
public sealed partial class AI
{
    const float LowestPitch = 0.94f;
    const float FootstepDistance = 10;
    const float VoiceDistance = 40;

    /// <summary>The volume of a voice until a call sets its own.</summary>
    public float vocalVol = 0.7f;

    public AudioClip[] footSteps = [];
    public float footStepVol = 0.5f;

    /// <summary>One is called as an engagement begins. A character who has any makes no other call before it.</summary>
    public AudioClip[] alertSnds = [];

    public float alertVol = 0.7f;

    /// <summary>Called during a fight.</summary>
    public AudioClip[] tauntSnds = [];

    /// <summary>The least seconds between calls, the chance of one in a pass, its volume and its reach.</summary>
    public float tauntDelay = 2, tauntChance = 0.5f, tauntVol = 0.7f, tauntSndsDistance = VoiceDistance;

    /// <summary>Each shot silences its voice.</summary>
    public bool cancelAttackTaunt;

    public bool StandSounds = true;
    public AudioClip[] standSnds = [];

    /// <inheritdoc cref="tauntDelay"/>
    public float standDelay = 2, standChance = 0.5f, standVol = 0.7f, standSndsDistance = VoiceDistance;

    public bool PatrolSounds = true;
    public AudioClip[] patrolSnds = [];

    /// <inheritdoc cref="tauntDelay"/>
    public float patrolDelay = 2, patrolChance = 0.5f, patrolVol = 0.7f, patrolSndsDistance = VoiceDistance;

    /// <summary>The source of taunts, alerts and replies.</summary>
    [Transient] public AudioSource vocalFx = null!;

    AudioSource footstepsFx = null!, vocalFxHit = null!, vocalFxStand = null!, vocalFxPatrol = null!;
    float lastTauntTime, laststandTime, lastPatrolTime;

    /// <summary>The alert of this engagement has been called.</summary>
    bool alertTaunt;

    /// <summary>Speaks a line in the main voice. A line that is not positional is as loud from anywhere.</summary>
    internal void Say(AudioClip? line, bool positional = true) => Say(vocalFx, line, positional);

    internal AudioClip? EitherOf(AudioClip? first, AudioClip? second) => Random.Value() > 0.5f ? first : second;

    void Say(AudioSource voice, AudioClip? line, bool positional = true)
    {
        voice.Pitch = Random.Range(LowestPitch, 1);
        voice.SpatialBlend = positional ? 1 : 0;
        voice.PlayOneShot(line);
    }

    void AddAudioSources()
    {
        footstepsFx = AddSource(footStepVol, FootstepDistance);
        vocalFx = AddSource(vocalVol, VoiceDistance);
        vocalFxHit = AddSource(vocalVol, standSndsDistance);
        vocalFxStand = AddSource(vocalVol, standSndsDistance);
        vocalFxPatrol = AddSource(vocalVol, patrolSndsDistance);

        AudioSource AddSource(float volume, float distance) => Owner.Add<AudioSource>(source =>
        {
            (source.Volume, source.MaxDistance) = (volume, distance);
            (source.SpatialBlend, source.RollOff) = (1, RollOff.Linear);
        });
    }

    void CallOnWatch()
    {
        if (StandSounds && IsCallDue(standSnds, laststandTime + standDelay, standChance))
            laststandTime = Call(vocalFxStand, standSnds, standVol, standSndsDistance);
    }

    void CallOnPatrol()
    {
        if (PatrolSounds && IsCallDue(patrolSnds, lastPatrolTime + patrolDelay, patrolChance))
            lastPatrolTime = Call(vocalFxPatrol, patrolSnds, patrolVol, patrolSndsDistance);
    }

    void CallInFight()
    {
        if (IsCallDue(tauntSnds, lastTauntTime + tauntDelay, tauntChance))
            lastTauntTime = Call(vocalFx, tauntSnds, tauntVol, tauntSndsDistance);
        if (alertTaunt || alertSnds.Length == 0) return;

        lastTauntTime = Call(vocalFx, alertSnds, alertVol, vocalFx.MaxDistance);
        alertTaunt = true;
    }

    bool IsCallDue(AudioClip[] calls, float notBefore, float chance) =>
        Clock.Now > notBefore && Random.Value() < chance && (alertTaunt || alertSnds.Length == 0) && calls.Length > 0;

    /// <summary>Makes one of the calls, cutting the other voices short, and returns the time.</summary>
    float Call(AudioSource voice, AudioClip[] calls, float volume, float distance)
    {
        (voice.Volume, voice.MaxDistance) = (volume, distance);
        Say(voice, Random.Pick(calls));
        Hush(except: voice);
        return Clock.Now;
    }

    void Hush(AudioSource? except = null)
    {
        foreach (var voice in (ReadOnlySpan<AudioSource>)[vocalFx, vocalFxStand, vocalFxPatrol])
            if (voice != except) voice.Stop();
    }
}
