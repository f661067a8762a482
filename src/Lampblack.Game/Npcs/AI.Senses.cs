namespace Lampblack.Game.Npcs;

// The target, and whether it can be seen or heard.
public sealed partial class AI
{
    const float LongAgo = -16;

    /// <summary>Seconds after its set-up in which a character notices nothing.</summary>
    const float SettlingTime = 1;

    /// <summary>Seconds for which a sight, a sound or a wound keeps a character alert.</summary>
    const float AlertTime = 6;

    /// <summary>Seconds for which a shot can be heard.</summary>
    const float ShotEcho = 2;

    /// <summary>A carried object is thrown with the fire button; for this long no shot is heard.</summary>
    const float QuietAfterDrop = 2.5f;

    /// <summary>The cosine of the angle, about 117 degrees off the facing, beyond which the player is behind.</summary>
    const float Behind = -0.45f;

    const float LeanDistance = 2;
    const float LeastLean = 0.1f;
    const float HurtRangeFactor = 6;

    /// <summary>How far the character sees, in metres; six times as far just after it is hurt.</summary>
    public float attackRange = 30;

    /// <summary>How far it hears shots, in metres.</summary>
    public float listenRange = 30;

    /// <summary>The share of its range within which it notices a crouching player.</summary>
    public float sneakRangeMod = 0.4f;

    /// <summary>Above its origin. It sees and shoots from here, and other characters aim here.</summary>
    public float eyeHeight = 0.4f;

    /// <summary>Neither notices others nor is attacked by them.</summary>
    public bool NeutralBehavior;

    /// <summary>Never turns on the player for hurting it.</summary>
    public bool ignoreFriendlyFire;

    /// <summary>The layers that stop its sight and its shots: 0, 10, 11, 13, 20 and from 22 up.</summary>
    public LayerMask AiSearchMask = new(0xFFD02C01);

    /// <summary>The player, the player's lean object or another character.</summary>
    [Transient] public Transform? target;

    /// <summary>None when the target is the player.</summary>
    [Transient] public AI? TargetAIComponent;

    /// <summary>How far above the target's origin the character aims.</summary>
    [Transient] public float targetEyeHeight;

    [Transient] public Vector3 lastVisibleTargetPosition;
    [Transient] public bool targetVisible, heardPlayer, heardTarget, playerIsBehind;

    /// <summary>The player has turned this character against them.</summary>
    [Transient] public bool playerAttacked;

    /// <summary>Is hitting back at whoever hurt it.</summary>
    [Transient] public bool damaged;

    /// <summary>When it was last hurt.</summary>
    [Transient] public float attackedTime = LongAgo;

    readonly List<Hit> hits = [];
    float attackRangeAmt;

    /// <summary>When the search for an unseen target is given up.</summary>
    float timeout;

    /// <summary>The target is the player's lean object.</summary>
    bool pursueTarget;

    public LayerMask searchMask => AiSearchMask;
    public Vector3 Eye => Transform.Position + Vector3.Up * eyeHeight;

    /// <summary>Whether there is someone to shoot at: the player, or a character who is still in the fight.</summary>
    public bool HasLiveTarget => TargetsPlayer || (target.Exists() && TargetAIComponent is { IsOutOfAction: false });

    bool IsOutOfAction => !this.Exists() || !Enabled || IsDead;
    bool IsFreshlyHurt => Clock.Now < attackedTime + AlertTime;
    bool IsHostileToPlayer => factionNum != Factions.Friendly || playerAttacked;
    bool IsOffGuard => !huntPlayer && !heardPlayer && timeout < Clock.Now && Clock.Now > attackedTime + AlertTime;
    bool TargetsLeanObject => target.Exists() && target == FPSWalker?.leanObj;
    bool TargetsPlayer => TargetsLeanObject || (target.Exists() && target == playerTransform);

    /// <summary>The chest, measured from the middle of the player's capsule.</summary>
    float PlayerAimHeight => 0.25f * (FPSWalker?.capsule.Height ?? 0);

    public void TargetPlayer() =>
        (target, TargetAIComponent, targetEyeHeight) = (playerTransform, null, PlayerAimHeight);

    public void TargetNpc(AI other) =>
        (target, TargetAIComponent, targetEyeHeight) = (other.Transform, other, other.eyeHeight);

    void DropTarget() => (target, TargetAIComponent) = (null, null);

    Vector3 AimPointOn(Transform body) => body.Position + body.Up * targetEyeHeight;

    /// <summary>Looks and listens; the outcome is in <see cref="targetVisible"/> and the two heard flags.</summary>
    void CanSeeTarget()
    {
        if (Clock.Now < spawnTime + SettlingTime) return;

        var targetIsLost = TargetAIComponent is { IsOutOfAction: true } || target is { Owner.ActiveInScene: false };
        if (NeutralBehavior || targetIsLost)
        {
            DropTarget();
            targetVisible = heardTarget = false;
            if (NeutralBehavior) heardPlayer = false;
            return;
        }

        if (IsHostileToPlayer && FPSWalker.Exists())
        {
            var distance = Vector3.Distance(Eye, FPSWalker.Transform.Position + Vector3.Up * PlayerAimHeight);
            if (HearsShot(FPSWalker, distance))
            {
                TurnToShot();
                return;
            }

            if (huntPlayer) TargetPlayer();
            if (distance < attackRangeAmt) FollowLean(FPSWalker, distance);
        }

        targetVisible = HasLiveTarget && Sees(target!);
    }

    bool HearsShot(FPSRigidBodyWalker player, float distance) =>
        !heardPlayer && !huntPlayer && distance < listenRange
        && Clock.Now > player.dropTime + QuietAfterDrop
        && (TargetsPlayer || !target.Exists())
        && PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent is { silentShots: false } weapon
        && Clock.Now < weapon.shootStartTime + ShotEcho;

    void TurnToShot()
    {
        if (TargetsLeanObject) (targetEyeHeight, pursueTarget) = (0, true);
        else TargetPlayer();
        heardPlayer = true;
        timeout = Clock.Now + AlertTime;
    }

    /// <summary>An alerted character aims at what shows of a player who leans out from cover.</summary>
    void FollowLean(FPSRigidBodyWalker player, float distance)
    {
        var lean = MathF.Abs(player.leanAmt);
        if (distance > LeanDistance && lean > LeastLean && target == playerTransform && (IsFreshlyHurt || heardPlayer))
            (target, targetEyeHeight) = (player.leanObj, 0);
        if ((distance < LeanDistance || lean < LeastLean) && TargetsLeanObject) TargetPlayer();
    }

    bool Sees(Transform body)
    {
        var line = AimPointOn(body) - Eye;
        if (line.Length() > attackRangeAmt) return false;

        playerIsBehind = IsOffGuard && TargetsPlayer && Vector3.Dot(line.Normalised, Transform.Forward) < Behind;
        if (playerIsBehind) return false;

        if (CastPastSelf(line, out var hit) && BlocksView(hit.Collider, body))
        {
            ListenForTarget(body);
            return false;
        }

        pursueTarget = TargetsLeanObject;
        return true;
    }

    /// <summary>The first thing other than the character itself on a line from its eye.</summary>
    internal bool CastPastSelf(Vector3 line, out Hit first)
    {
        World.Physics.CastRayAll(Eye, line, line.Length(), hits, searchMask);
        foreach (var hit in hits)
        {
            first = hit;
            if (!hit.Owner.IsWithin(Owner)) return true;
        }

        first = default;
        return false;
    }

    bool BlocksView(Collider collider, Transform body) =>
        !collider.Owner.IsWithin(body.Owner)
        || (!IsHostileToPlayer && (collider == FPSWalker?.capsule || collider == FPSWalker?.leanCol));

    void ListenForTarget(Transform body)
    {
        // Unlike IsFiring, the moment at which the echo dies no longer counts.
        if (huntPlayer || TargetAIComponent is not { } shooter || shooter.attackTime <= Clock.Now) return;
        if (DistanceTo(body.Position) >= listenRange) return;

        heardTarget = true;
        timeout = Clock.Now + AlertTime;
    }

    /// <summary>Runs to where the target is now.</summary>
    void SearchTarget()
    {
        if (!attackFinished) return;

        if (!HasLiveTarget) (timeout, damaged) = (0, false);
        else if (!huntPlayer) TravelToPoint(target!.Position, runSpeed);
    }
}
