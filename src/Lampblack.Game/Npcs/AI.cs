namespace Lampblack.Game.Npcs;

/// <summary>The mind of an enemy or an ally: it watches or patrols until it notices a target, and attacks.</summary>
public sealed partial class AI : Component
{
    /// <summary>Seconds between two passes of the watch, patrol and attack loops.</summary>
    const float PassInterval = 0.3f;

    const float SetUpDelay = 0.1f;
    const float AgentAcceleration = 60;
    const float HuntingRange = 2048;

    /// <summary>Made by a spawner, which starts the set-up itself.</summary>
    public bool spawned;

    /// <summary>The model that carries the animator; none means this object.</summary>
    public Transform? objectWithAnims;

    /// <summary>The chance, from 0 to 1, that the character is there at all.</summary>
    public float randomSpawnChance = 1;

    /// <summary>The character's side: see <see cref="Factions"/>.</summary>
    public int factionNum = Factions.Friendly;

    /// <summary>Always knows where the player is, and comes for them.</summary>
    public bool huntPlayer;

    /// <summary>Blocks the player's way; others let the player pass through them.</summary>
    public bool EnableCollisionWithPlayer;

    [Transient] public NPCSpawner? NPCSpawnerComponent;

    /// <summary>The character's own colliders and those of its body parts.</summary>
    [Transient] public Collider[] colliders = [];

    bool collisionState;
    float spawnTime;
    int setUpsBegun;

    public NPCRegistry NPCRegistryComponent => field ??= World.Instances.Get<NPCRegistry>()
        ?? throw new InvalidOperationException($"The scene has no active \"{NPCRegistry.ObjectName}\".");

    public NavigationAgent agent => field ??= Owner.Require<NavigationAgent>();
    public NPCAttack NPCAttackComponent => field ??= Owner.Require<NPCAttack>();
    public CharacterDamage? CharacterDamageComponent => field ??= Owner.Get<CharacterDamage>();
    public Animator? AnimatorComponent => field ??= (objectWithAnims?.Owner ?? Owner).Get<Animator>();

    public SceneObject? playerObj => NPCRegistryComponent.playerObj;
    public Transform? playerTransform => NPCRegistryComponent.playerTransform;
    public FPSRigidBodyWalker? FPSWalker => NPCRegistryComponent.FPSWalker;
    public PlayerWeapons? PlayerWeaponsComponent => NPCRegistryComponent.PlayerWeaponsComponent;

    public bool IsDead => CharacterDamageComponent is { hitPoints: <= 0 };

    /// <summary>Puts the character on the navigation mesh and starts its first activity.</summary>
    public IEnumerator<Wait> SpawnNPC()
    {
        // Of two set-ups that overlap only the later goes on, or the character would run two loops.
        var setUp = ++setUpsBegun;
        yield return Wait.Seconds(SetUpDelay);
        if (setUp != setUpsBegun) yield break;

        SetUpAgent();
        SetUpNormals();
        if (RandomPatrol && !BlockRandomPatrol) RequestRandomRoute();
        if (EnableCollisionWithPlayer) SetPassingThroughPlayer(false);

        if (!agent.IsOnMesh) yield return Wait.Frame;
        if (!agent.IsOnMesh)
        {
            Log.Info("<color=red>NPC can't find Navmesh:</color> Please bake Navmesh for this scene or reposition NPC "
                + "closer to navmesh.");
            yield break;
        }

        spawnTime = Clock.Now;
        StartGait();
        if (huntPlayer) StartHunt();
        else StartRouteOrWatch();
    }

    protected override void OnCheck(SceneCheck check)
    {
        check.Needs<NavigationAgent>();
        check.Needs<NPCAttack>();
        if (!check.Named(NPCRegistry.ObjectName).Any(found => found.Get<NPCRegistry>() is not null))
            check.Fault($"the scene needs an \"{NPCRegistry.ObjectName}\": add the template npcs/manager");
    }

    protected override void OnCreated()
    {
        AddAudioSources();
        KeepNormalSpeeds();
        KeepNormalRanges();
    }

    protected override void OnEnabled()
    {
        startPosition = Transform.Position;
        (timeout, attackedTime, attackRangeAmt) = (0, LongAgo, attackRange);
        if (jokeFx is not null) jokePlaying = -2 * jokeFx.Length;
        collisionState = false;
        colliders = [.. Owner.GetAllBelow<Collider>()];
        Show(AnimState.Idle);

        // A spawner starts the set-up only once: when its character is hidden and shown again, that is up to us.
        var awaitsSpawner = spawned && setUpsBegun == 0;
        if (awaitsSpawner || IsDead) return;

        Interrupt();
        if (stagger != Stagger.None) StartRoutine(HitNo(0));
        if (BlockJumpNavmeshlink) StartRoutine(EndJumping(0));
        StartRoutine(SpawnNPC());
    }

    protected override void OnStart()
    {
        if (!IsDead) NPCRegistryComponent.Npcs.Add(this);
        if (Random.Value() > randomSpawnChance) Owner.Destroy();
    }

    protected override void OnDestroyed() => World.Instances.Get<NPCRegistry>()?.UnregisterNPC(this);

    void SetUpAgent()
    {
        // Off and on again, it forgets its path and finds its footing afresh.
        agent.Enabled = false;
        agent.Enabled = true;
        agent.Speed = runSpeed;
        agent.Acceleration = AgentAcceleration;
        agent.CrossesLinks = false;
        agent.AreaMask = BuildAreaMask();
    }

    /// <summary>Notes what links and staggers will restore, but never values that one of them has suspended.</summary>
    void SetUpNormals()
    {
        if (RangedAttackNewShootAngle) shootAngle = WideShootAngle;
        if (spawnTime > 0) return;

        if (runSpeed > 0 || walkSpeed > 0) KeepNormalSpeeds();
        KeepNormalRanges();
    }

    void StartHunt()
    {
        factionNum = Factions.Hunting;
        attackRange = HuntingRange;
        if (!playerTransform.Exists()) return;

        TargetPlayer();
        lastVisibleTargetPosition = AimPointOn(playerTransform);
        StartRoutine(Hunt());
        SetPassingThroughPlayer(true);
        TravelToPoint(playerTransform.Position, runSpeed);
    }

    IEnumerator<Wait> Hunt()
    {
        yield return Wait.For(StartRoutine(AttackTarget()));

        // No idle loop takes over from a hunt, so nothing else would stop it running on the spot.
        Halt();
        Show(AnimState.Idle);
    }

    /// <summary>Stops every routine, and puts back to rest what a shot, a turn or a retreat was holding.</summary>
    void Interrupt()
    {
        StopRoutines();
        (attackFinished, turning, isRetreating) = (true, false, false);
    }

    void SetPassingThroughPlayer(bool passes)
    {
        if (!FPSWalker.Exists()) return;

        foreach (var collider in colliders)
            if (collider.Exists()) collider.Ignore(FPSWalker.capsule, passes);
        collisionState = true;
    }

    float DistanceTo(Vector3 point) => Vector3.Distance(Transform.Position, point);
}
