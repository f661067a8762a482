namespace Lampblack.Game.Npcs;

/// <summary>Makes characters from a template, one at a time.</summary>
public sealed class NPCSpawner : Component
{
    const float LongAgo = -1024;

    /// <summary>Counts the deaths. One that lists this spawner sets itself here.</summary>
    public WaveManager? WaveManager;

    public SceneObject? NPCPrefab;

    /// <summary>Seconds from one character to the next; the first comes at once.</summary>
    public float spawnDelay = 30;

    public WaypointGroup? waypointGroup;
    public int firstWaypoint = 1;

    /// <summary>Pays no heed to <see cref="NpcsToSpawn"/>.</summary>
    public bool unlimitedSpawning = true;

    /// <summary>This, <see cref="followPlayer"/> and <see cref="walkOnPatrol"/> are handed on only when set.</summary>
    public bool huntPlayer;

    public int maxActiveNpcs = 3;
    public int NpcsToSpawn = 5;
    public bool pauseSpawning;
    public bool followPlayer;
    public bool walkOnPatrol = true;

    /// <summary>Raised at each death, in place of the character's own list.</summary>
    public EventList OnDie = new();

    /// <summary>Those that are alive.</summary>
    [Transient] public List<AI> Npcs = [];

    [Transient] public SceneObject? NPCInstance;
    [Transient] public int spawnedNpcAmt;

    float spawnTime = LongAgo;

    /// <summary>Whether another character is still to come, now or in a later wave.</summary>
    public bool HasMoreToMake => IsInWaves ? !WaveManager!.IsOver : NPCPrefab.Exists() && IsShortOfCount;

    bool IsShortOfCount => unlimitedSpawning || spawnedNpcAmt < NpcsToSpawn;
    bool IsInWaves => WaveManager.IfExists() is { Enabled: true };

    public void Spawn(SceneObject? NpcPrefab)
    {
        if (!NpcPrefab.Exists()) return;

        NPCInstance = NpcPrefab.Copy(Transform.Position, Transform.Rotation);
        var npc = NPCInstance.Require<AI>();
        Npcs.Add(npc);
        npc.NPCSpawnerComponent = this;
        npc.huntPlayer |= huntPlayer;
        npc.followPlayer |= followPlayer;
        npc.walkOnPatrol |= walkOnPatrol;
        (npc.spawned, npc.standWatch) = (true, false);
        (npc.waypointGroup, npc.firstWaypoint) = (waypointGroup, firstWaypoint);
        npc.StartRoutine(npc.SpawnNPC());
        NPCInstance.Require<CharacterDamage>().onDie = OnDie;

        spawnTime = Clock.Now;
        spawnedNpcAmt++;
    }

    public void UnregisterSpawnedNPC(AI NpcAI)
    {
        if (Npcs.Remove(NpcAI) && IsInWaves) WaveManager!.CountDeath();
    }

    /// <summary>Starts over, with a count of its own for a new wave.</summary>
    internal void BeginWave(SceneObject template, int count, int atOnce, float delay)
    {
        (NPCPrefab, NpcsToSpawn, maxActiveNpcs, spawnDelay) = (template, count, atOnce, delay);
        (spawnedNpcAmt, spawnTime, unlimitedSpawning, pauseSpawning) = (0, LongAgo, false, false);
    }

    protected override void OnCheck(SceneCheck check)
    {
        if (NPCPrefab is not null && !IsCharacter(NPCPrefab))
            check.Fault($"'{NPCPrefab.Name}' needs an AI and a CharacterDamage to be spawned", nameof(NPCPrefab));
    }

    internal static bool IsCharacter(SceneObject template) =>
        template.Get<AI>() is not null && template.Get<CharacterDamage>() is not null;

    protected override void OnFrame()
    {
        // One that is destroyed reports no death, and would keep its place and hold up its wave for good.
        for (var i = Npcs.Count - 1; i >= 0; i--)
            if (!Npcs[i].Exists()) UnregisterSpawnedNPC(Npcs[i]);

        if (!pauseSpawning && Npcs.Count < maxActiveNpcs && IsShortOfCount && spawnTime + spawnDelay < Clock.Now)
            Spawn(NPCPrefab);
    }
}
