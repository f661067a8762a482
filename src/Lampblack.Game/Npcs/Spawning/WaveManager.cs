namespace Lampblack.Game.Npcs;

/// <summary>Sends waves of characters from its spawners, each after a warm-up, from when it is first shown.</summary>
public sealed class WaveManager : Component
{
    public List<NPCSpawner> spawners = [];
    public List<MultiDimensionalInt> waves = [];

    /// <summary>Seconds before each wave.</summary>
    public float warmupTime = 10;

    public AudioClip? waveStartFx;
    public AudioClip? waveEndFx;

    /// <summary>Raised as each wave is beaten, the last one too.</summary>
    public EventList OnWaveBeaten = new();

    public EventList OnLastWaveBeaten = new();

    /// <summary>Counts from 1, and goes up as the wave's warm-up begins.</summary>
    [Transient] public int waveNumber;

    [Transient] public int NpcsToSpawn;
    [Transient] public int killedNpcs;

    /// <summary>In seconds; none while a wave is fought. It stands still while this is hidden.</summary>
    float? warmupLeft;

    public bool IsOver => waveNumber > waves.Count;

    /// <summary>Ends the wave that was being fought, and brings on the next after its warm-up.</summary>
    public void StartWave()
    {
        if (IsOver) return;

        foreach (var spawner in spawners) spawner.pauseSpawning = true;
        (NpcsToSpawn, killedNpcs, warmupLeft) = (0, 0, null);
        if (waveNumber++ > 0)
        {
            Play(waveEndFx);
            OnWaveBeaten.Invoke();
        }

        if (IsOver) OnLastWaveBeaten.Invoke();
        else warmupLeft = warmupTime;
    }

    internal void CountDeath()
    {
        if (++killedNpcs == NpcsToSpawn) StartWave();
    }

    protected override void OnCheck(SceneCheck check)
    {
        foreach (var (index, wave) in waves.Index())
        {
            int[] lengths = [wave.NpcCounts.Length, wave.NpcLoads.Length, wave.NpcDelay.Length, wave.NpcTypes.Length];
            if (lengths.Any(length => length != spawners.Count))
                check.Fault($"each list of wave {index + 1} needs {spawners.Count} entries", nameof(waves));
            else if (!wave.NpcTypes.All(NPCSpawner.IsCharacter))
                check.Fault($"each type of wave {index + 1} needs an AI and a CharacterDamage", nameof(waves));
            else if (wave.NpcCounts.Zip(wave.NpcLoads).Any(entry => entry.First > 0 && entry.Second < 1))
                check.Fault($"wave {index + 1} could never end: it has a count with a load of 0", nameof(waves));
        }
    }

    protected override void OnCreated()
    {
        foreach (var spawner in spawners) (spawner.WaveManager, spawner.pauseSpawning) = (this, true);
    }

    protected override void OnStart() => StartWave();

    protected override void OnFrame()
    {
        warmupLeft -= Clock.FrameTime;
        if (warmupLeft <= 0) Release(waves[waveNumber - 1]);

        World.Player?.Player.ShowWave(NpcsToSpawn > 0 ? waveNumber : 0, NpcsToSpawn - killedNpcs, warmupLeft ?? 0);
    }

    protected override void OnDisabled() => World.Player?.Player.ShowWave(0, 0, 0);

    void Release(MultiDimensionalInt wave)
    {
        warmupLeft = null;
        Play(waveStartFx);
        for (var i = 0; i < spawners.Count; i++)
        {
            if (!spawners[i].Exists() || wave.NpcCounts[i] < 1) continue;

            spawners[i].BeginWave(wave.NpcTypes[i], wave.NpcCounts[i], wave.NpcLoads[i], wave.NpcDelay[i]);
            NpcsToSpawn += wave.NpcCounts[i];
        }

        if (NpcsToSpawn == 0) StartWave();
    }

    void Play(AudioClip? clip) => PlayAudioAtPos.PlayClipAt(clip, Transform.Position, blend: 0);
}
