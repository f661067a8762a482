namespace Lampblack.Game.Npcs;

// The attack loop, which lasts for one engagement, and the shots in it.
public sealed partial class AI
{
    const float NarrowShootAngle = 3;
    const float WideShootAngle = 90;
    const float CloseInDelay = 0.4f;
    const float RecoverySpread = 0.75f;

    /// <summary>Nobody attacks in a level's first second.</summary>
    const float Truce = 1;

    /// <summary>Within this many metres it stops and fires.</summary>
    public float shootRange = 15;

    /// <summary>Replaces <see cref="shootRange"/> soon after a target is in range, so that it closes in.</summary>
    public float NewSRange = 3;

    /// <summary>Fires at anything in front of it, without first turning to face it.</summary>
    public bool RangedAttackNewShootAngle;

    /// <summary>Seconds of wind-up before a shot; the recovery after it is at least as long.</summary>
    public float delayShootTime = 0.35f;

    /// <summary>Seconds added to the recovery.</summary>
    public float shotDuration;

    /// <summary>Picks one of several attack animations for each shot.</summary>
    public bool HaveMultipleAttack;

    /// <summary>One entry for each attack animation; only their number matters.</summary>
    public List<int> Attackstates = [];

    /// <summary>How many degrees off its facing a target may be and still be fired at.</summary>
    [Transient] public float shootAngle = NarrowShootAngle;

    /// <summary>What <see cref="shootRange"/> goes back to after each shot.</summary>
    [Transient] public float CurrentSRange;

    /// <summary>The two ranges as they were at the set-up.</summary>
    [Transient] public float shootRangebackup, NewSRangeBackup;

    /// <summary>False from a shot's wind-up to the end of its recovery.</summary>
    [Transient] public bool attackFinished = true;

    /// <summary>Until when it counts as firing.</summary>
    [Transient] public float attackTime = LongAgo;

    enum Move { Hold, Shoot, Disengage }

    float NormalShootAngle => RangedAttackNewShootAngle ? WideShootAngle : NarrowShootAngle;
    bool TargetIsNeutral => target.Exists() && TargetAIComponent is { NeutralBehavior: true };

    IEnumerator<Wait> AttackTarget()
    {
        while (!TargetIsNeutral)
        {
            if (HaveEscapeBehavior) CheckSurroundedAndRetreat();
            if (isRetreating)
            {
                yield return Wait.Frame;
                continue;
            }

            if (Clock.SinceLoad < Truce) yield return Wait.Seconds(Truce);

            var move = Engage();
            if (move == Move.Disengage) yield break;
            if (move == Move.Shoot) yield return Wait.For(StartRoutine(Shoot()));
            yield return NextPass;
        }

        DropTarget();
    }

    Move Engage()
    {
        if (!target.Exists() || (TargetAIComponent is { IsOutOfAction: true } && !huntPlayer))
        {
            DropTarget();
            timeout = 0;
            heardPlayer = heardTarget = damaged = false;
            return Move.Disengage;
        }

        CallInFight();
        var distance = DistanceTo(target.Position);
        if (!Chase(distance) || !target.Exists()) return Move.Disengage;

        lastVisibleTargetPosition = pursueTarget && FPSWalker.Exists()
            ? FPSWalker.leanObj.Position
            : AimPointOn(target);
        CanSeeTarget();
        return targetVisible ? FaceSeenTarget(distance) : SeekUnseenTarget();
    }

    /// <summary>Goes after a target that is hunted or was heard. False when it is out of range.</summary>
    bool Chase(float distance)
    {
        if (huntPlayer && playerTransform.Exists())
        {
            InitializeAnim();
            TargetPlayer();
            TravelToPoint(playerTransform.Position, runSpeed);
            return true;
        }

        if (heardTarget || (heardPlayer && TargetsPlayer))
        {
            InitializeAnim();
            speedAmt = runSpeed;
            SearchTarget();
        }

        if (distance <= attackRangeAmt) return true;

        DropTarget();
        speedAmt = walkSpeed;
        return false;
    }

    Move FaceSeenTarget(float distance)
    {
        timeout = Clock.Now + AlertTime;
        if (distance <= shootRange)
        {
            if (!turning)
                StartRoutine(RotateTowards(lastVisibleTargetPosition, AimTurnSpeed, TurnTime, attacking: true));
            SetSpeed(0);
            agent.Speed = 0;
        }
        else if (!huntPlayer)
        {
            SearchTarget();
        }

        InitializeAnim();
        speedAmt = runSpeed;

        if (distance < shootRange || distance < NewSRange) StartRoutine(changerange(CloseInDelay));
        else shootRange = CurrentSRange;

        var angle = Vectors.Angle(Transform.Forward, (lastVisibleTargetPosition - Transform.Position).Flat);
        if (distance >= shootRange || angle >= shootAngle) return Move.Hold;
        if (attackFinished) return Move.Shoot;

        Halt();
        return Move.Hold;
    }

    Move SeekUnseenTarget()
    {
        if (huntPlayer || !attackFinished) return Move.Hold;

        if (timeout <= Clock.Now)
        {
            heardPlayer = heardTarget = alertTaunt = false;
            Halt();
            DropTarget();
            return Move.Disengage;
        }

        InitializeAnim();
        speedAmt = runSpeed;
        SetSpeed(runSpeed);
        SearchTarget();
        return Move.Hold;
    }

    IEnumerator<Wait> changerange(float seconds)
    {
        yield return Wait.Seconds(seconds);
        shootRange = NewSRange;
    }

    IEnumerator<Wait> Shoot()
    {
        if (isRetreating) yield break;

        attackFinished = false;
        Halt();
        ShowAttack();
        yield return Wait.Seconds(delayShootTime);

        NPCAttackComponent.Fire();
        if (cancelAttackTaunt) Hush();
        attackTime = Clock.Now + ShotEcho;
        yield return Wait.Seconds(delayShootTime + Random.Range(shotDuration, shotDuration + RecoverySpread));

        attackFinished = true;
        Show(AnimState.Idle);
        shootRange = CurrentSRange;
    }

    void ShowAttack()
    {
        if (HaveMultipleAttack && Attackstates.Count == 0)
        {
            Show(AnimState.Idle);
            return;
        }

        Show(HaveMultipleAttack ? AnimState.AttackVariant : AnimState.Attack);
        AnimatorComponent?.Trigger("Attack");
        if (HaveMultipleAttack) AnimatorComponent?.Set("AttackState", Random.Range(0, Attackstates.Count));
    }

    void KeepNormalRanges() => (CurrentSRange, shootRangebackup, NewSRangeBackup) = (shootRange, shootRange, NewSRange);

    void RestoreRanges() =>
        (CurrentSRange, shootRange, NewSRange) = (shootRangebackup, shootRangebackup, NewSRangeBackup);

    void ZeroRanges() => shootRange = CurrentSRange = NewSRange = 0;

    void ZeroShootLimits()
    {
        ZeroRanges();
        shootAngle = 0;
    }

    void RestoreShootLimits(float angle = NarrowShootAngle)
    {
        RestoreRanges();
        shootAngle = angle;
    }
}
