namespace Lampblack.Game.Npcs;

/// <summary>A character's health: how it answers a blow, and how it dies.</summary>
public sealed partial class CharacterDamage : Component
{
    /// <summary>The share of its health below which a character turns on whoever hurts it.</summary>
    const float RetaliationShare = 0.65f;

    const float BackstabFactor = 32;

    public EventList onDie = new();

    /// <summary>By default the one on this object.</summary>
    public AI? AIComponent;

    public float hitPoints = 100;

    /// <summary>From 0 to 1: the chance of slow motion when the player kills this character.</summary>
    public float sloMoDeathChance;

    public bool sloMoBackstab = true;
    public float sloMoDeathTime = 0.9f;
    public float sloMoBackstabTime = 0.9f;
    public bool IncreaseListenRangeIfAttacked = true;
    public float ListenRangeIfAttacked = 30;

    /// <summary>The next blow staggers the character.</summary>
    public bool EnableHit;

    /// <summary>Seconds from one stagger until another is possible.</summary>
    public float waitTime = 4;

    [Transient] public float initialHitPoints;

    Vector3 attackerPos2;
    Vector3 attackDir2;
    bool explosionCheck;

    public bool IsAlive => hitPoints > 0;

    AI Mind => AIComponent!;
    bool PlayerFightsByHand => World.Player?.Weapon is { meleeSwingDelay: > 0 } or { meleeActive: true };

    /// <summary>Takes a blow. One that kills a ragdoll pushes the bone <paramref name="hitBody"/>.</summary>
    public void ApplyDamage(
        float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion,
        Body? hitBody = null, float bodyForce = 0)
    {
        // One that has never been shown has no part in the fight yet.
        if (!IsAlive || bodies is null) return;

        if (attacker.Exists() && !isExplosion) Retaliate(attacker, isPlayer);
        LoseHealth(damage, isPlayer);

        (attackDir2, attackerPos2, explosionCheck) = (attackDir, attackerPos, isExplosion);
        Mind.attackedTime = Clock.Now;
        if (IncreaseListenRangeIfAttacked) Mind.listenRange = ListenRangeIfAttacked;
        if (EnableHit) Stagger();
        if (IsAlive) return;

        onDie.Invoke();
        Mind.vocalFx.Stop();
        if (isPlayer && Random.Value() <= sloMoDeathChance) SlowTime(sloMoDeathTime);

        if (HasRagdoll) RagDollDie(hitBody);
        else Die();
    }

    internal void SlowTime(float seconds) => World.Player?.Player.StartBulletTime(seconds);

    protected override void OnCheck(SceneCheck check)
    {
        if (AIComponent is null) check.Needs<AI>();
    }

    protected override void OnEnabled()
    {
        initialHitPoints = hitPoints;
        AIComponent ??= Owner.Require<AI>();
        FindBody();
    }

    void Retaliate(Transform attacker, bool isPlayer)
    {
        if (Mind.damaged || Mind.huntPlayer || hitPoints / initialHitPoints >= RetaliationShare) return;

        if (isPlayer)
        {
            if (Mind.ignoreFriendlyFire) return;

            Mind.TargetPlayer();
            Mind.playerAttacked = Mind.damaged = true;
        }
        else if (attacker.Owner.Get<AI>() is { } other && other.factionNum != Mind.factionNum)
        {
            Mind.TargetNpc(other);
            Mind.damaged = true;
        }
    }

    void LoseHealth(float damage, bool isPlayer)
    {
        if (hitPoints - damage <= 0)
        {
            hitPoints = 0;
        }
        else if (isPlayer && Mind.playerIsBehind && PlayerFightsByHand)
        {
            hitPoints -= BackstabFactor * damage;
            if (sloMoBackstab && this.Rig.Weapon.slomoBackstab) SlowTime(sloMoBackstabTime);
        }
        else
        {
            hitPoints -= damage;
        }
    }

    void Stagger()
    {
        Mind.HitReaction();
        EnableHit = false;
        CallLater(AllowStagger, waitTime);
    }

    void AllowStagger() => EnableHit = true;
}
