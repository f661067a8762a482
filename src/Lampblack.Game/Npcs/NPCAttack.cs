namespace Lampblack.Game.Npcs;

/// <summary>A character's gun or claw: turns each attack into a burst of rays that push and hurt.</summary>
public sealed class NPCAttack : Component
{
    /// <summary>Within this many metres no shot goes astray.</summary>
    const float PointBlank = 2.5f;

    const float ShotVolume = 0.8f;
    const float TracerDistance = -3;

    /// <summary>The share of the time between two shots for which the flash shows.</summary>
    const float FlashShare = 0.33f;

    /// <summary>A hit does between this and twice as much.</summary>
    public float damage = 10;

    /// <summary>How many metres the aim point may stray along each axis.</summary>
    public float inaccuracy = 0.5f;

    /// <summary>Seconds between the shots of a burst.</summary>
    public float fireRate = 0.097f;

    /// <summary>Shots in a burst. There is always at least one.</summary>
    public int burstShots;

    /// <summary>A burst has some extra shots, fewer than this.</summary>
    public int randomShots;

    /// <summary>The push that a hit gives a loose body.</summary>
    public float force = 20;

    public bool isMeleeAttack;

    /// <summary>When off, hits neither push nor hurt.</summary>
    public bool ApplyDamageOnTarget = true;

    public bool DamagePlayer = true;

    /// <summary>What is seen, and what hurts, is a particle effect: the ray has no tracer and does nothing.</summary>
    public bool ParticleAttack;

    /// <summary>Shown briefly at each shot; tracers start from it.</summary>
    public Renderer? muzzleFlash;

    /// <summary>Copied at each flash, to the place of <see cref="parentObject"/>.</summary>
    public SceneObject? createObject;

    public SceneObject? parentObject;

    /// <summary>Played on the object's first audio source.</summary>
    public AudioClip? firesnd;

    /// <summary>The lowest pitch of the shot's sound; the highest is 1.</summary>
    public float fireFxRandPitch = 0.86f;

    /// <summary>Set while the character staggers.</summary>
    [Transient] public bool BlockFire;

    float shootStartTime;
    int shotsFired, randShotsAmt;
    bool shooting, randBurstState, mFlashState;
    bool doneShooting = true;

    AI AIComponent => field ??= Owner.Require<AI>();
    AudioSource aSource => field ??= Owner.Require<AudioSource>();
    WeaponEffects? WeaponEffectsComponent => AIComponent.NPCRegistryComponent.WeaponEffectsComponent;

    bool HasCooled => Clock.Now > shootStartTime + fireRate;

    /// <summary>Fires a burst's first shot; the rest follow by themselves.</summary>
    public void Fire()
    {
        if (BlockFire) return;
        if (shooting)
        {
            shooting = !HasCooled;
            return;
        }

        FireOneShot();
        (shootStartTime, shooting, doneShooting) = (Clock.Now, true, false);
    }

    protected override void OnCheck(SceneCheck check) => check.Needs<AI>();

    protected override void OnEnabled()
    {
        if (ParticleAttack) ApplyDamageOnTarget = false;
        shootStartTime = -2 * fireRate;
    }

    protected override void OnFrame()
    {
        if (HasCooled) shooting = false;
        if (doneShooting || shotsFired >= burstShots + randShotsAmt || !AIComponent.HasLiveTarget || AIComponent.IsDead)
        {
            (shotsFired, doneShooting, randBurstState) = (0, true, false);
            return;
        }

        Fire();
        if (!randBurstState) (randShotsAmt, randBurstState) = (Random.Range(0, randomShots), true);
    }

    protected override void OnLateFrame()
    {
        if (!muzzleFlash.Exists()) return;

        if (Clock.Now - shootStartTime >= FlashShare * fireRate)
        {
            if (!mFlashState && muzzleFlash.Enabled) muzzleFlash.Enabled = false;
        }
        else if (mFlashState)
        {
            (muzzleFlash.Enabled, mFlashState) = (true, false);
            var place = (parentObject.IfExists() ?? Owner).Transform;
            createObject.IfExists()?.Copy(place.Position, place.Rotation);
        }
    }

    void FireOneShot()
    {
        var line = AimPoint() - AIComponent.Eye;
        var direction = line.Normalised;
        if (muzzleFlash.Exists() && !ParticleAttack)
            WeaponEffectsComponent?.BulletTracers(direction, muzzleFlash.Transform.Position, TracerDistance, 0, false);
        if (ApplyDamageOnTarget && AIComponent.CastPastSelf(line, out var hit)) Strike(hit, direction);

        aSource.Pitch = Random.Range(fireFxRandPitch, 1);
        if (aSource.Volume > 0) aSource.PlayOneShot(firesnd, ShotVolume / aSource.Volume);
        mFlashState = true;
        shotsFired++;
        Enabled = true;
    }

    Vector3 AimPoint()
    {
        var point = AIComponent.lastVisibleTargetPosition;
        if (Vector3.Distance(Transform.Position, point) <= PointBlank) return point;

        point += new Vector3(Stray(), Stray(), Stray());
        if (AIComponent is { TargetAIComponent: null, FPSWalker: { crouched: false, prone: false } player })
            point += player.Transform.Up * AIComponent.targetEyeHeight;
        return point;

        float Stray() => Random.Range(-inaccuracy, inaccuracy);
    }

    void Strike(Hit hit, Vector3 direction)
    {
        hit.Body?.ApplyForceAt(direction * force / (Clock.Step * 100), hit.Point);
        if (hit.Owner.Layer is not (Layers.Player or Layers.PlayerLean))
            WeaponEffectsComponent?.ImpactEffects(hit.Collider, hit.Point, true, isMeleeAttack, hit.Normal);

        var blow = new Blow(Random.Range(damage, 2 * damage), Vector3.Zero, Transform.Position, Transform);
        DamageRule.EnemyFire.Deal(hit.Owner, blow with { IsMelee = isMeleeAttack, SparesPlayer = !DamagePlayer });
    }
}
