namespace Lampblack.Game.Npcs;

// What breaks into a character's movement: a stagger, a retreat, a change of controller.
public sealed partial class AI
{
    /// <summary>Seconds after a stagger in which the character fires from afar instead of closing in.</summary>
    const float RangeRecovery = 1;

    const int surroundedThreshold = 3;
    const float retreatCooldown = 5;
    const float RetreatDistance = 6;
    const float RetreatLeeway = 3;
    const float ShortestRetreat = 0.8f, LongestRetreat = 2.5f;

    /// <summary>How many seconds a stagger lasts.</summary>
    public float waitTime = 1;

    /// <summary>Cannot fire while it staggers.</summary>
    public bool BlockAttackOnHit = true;

    public AudioClip? HitSound;

    /// <summary>Picks one of several stagger animations for each hit.</summary>
    public bool HaveMultipleHitReaction;

    /// <summary>One entry for each stagger animation; only their number matters.</summary>
    public List<int> HitStates = [];

    /// <summary>How many seconds each of those lasts.</summary>
    public List<float> HitWaitTimes = [];

    /// <summary>Backs away when those of other sides crowd it.</summary>
    public bool HaveEscapeBehavior;

    /// <summary>In metres. Three of their colliders within it make a crowd.</summary>
    public float surroundedCheckRadius = 2;

    /// <summary>The usual controller, and the one that <see cref="ChangeAnimator"/> swaps it with.</summary>
    public AnimationController? AnimatorComponentBackup, AnimatorComponentNew;

    /// <summary>Can be staggered: it is neither jumping nor climbing.</summary>
    [Transient] public bool HitVoid = true;

    [Transient] public bool isRetreating;

    readonly List<Collider> nearby = [];
    int HitIndex = -1;
    float lastRetreatTime;
    bool ToggleAnimatorNew = true;
    Stagger stagger;

    enum Stagger { None, Reeling, Recovering }

    public void HitReaction()
    {
        if (!HitVoid) return;

        ShowStagger();
        stagger = Stagger.Reeling;
        runSpeed = walkSpeed = shootAngle = 0;
        agent.Stopped = true;
        if (BlockAttackOnHit) NPCAttackComponent.BlockFire = true;
        StartRoutine(HitNo(waitTime));
        Hush();
        vocalFxHit.Volume = 1;
        Say(vocalFxHit, HitSound);
    }

    public void ChangeAnimator()
    {
        if (AnimatorComponentBackup is null || AnimatorComponentNew is null) return;

        AnimatorComponent?.Controller = ToggleAnimatorNew ? AnimatorComponentNew : AnimatorComponentBackup;
        ToggleAnimatorNew = !ToggleAnimatorNew;
    }

    void ShowStagger()
    {
        if (!HaveMultipleHitReaction || HitStates.Count > 0) ShowInstead("Hit", true);
        if (!HaveMultipleHitReaction) return;

        if (HitStates.Count > 0)
        {
            HitIndex = Random.Range(0, HitStates.Count);
            AnimatorComponent?.Set("HitState", HitIndex);
        }

        if (HitIndex >= 0 && HitIndex < HitWaitTimes.Count) waitTime = HitWaitTimes[HitIndex];
    }

    IEnumerator<Wait> HitNo(float seconds)
    {
        yield return Wait.Seconds(seconds);
        (runSpeed, walkSpeed, shootAngle) = (newRun, newWalk, NormalShootAngle);
        stagger = Stagger.Recovering;
        StartRoutine(ShootRangeRecover(RangeRecovery));
        if (BlockAttackOnHit) NPCAttackComponent.BlockFire = false;
        shootRange = NewSRange = shootRangebackup;
        agent.Stopped = false;
        ShowInstead("Hit", false);
    }

    IEnumerator<Wait> ShootRangeRecover(float seconds)
    {
        yield return Wait.Seconds(seconds);
        (shootRange, NewSRange) = (shootRangebackup, NewSRangeBackup);
        if (stagger == Stagger.Recovering) stagger = Stagger.None;
    }

    void CheckSurroundedAndRetreat()
    {
        if (isRetreating || Clock.Now - lastRetreatTime < retreatCooldown) return;

        World.Physics.FindInSphere(Transform.Position, surroundedCheckRadius, nearby, AiSearchMask);
        var count = 0;
        foreach (var collider in nearby)
            if (collider.Owner.GetAbove<AI>() is { } other && other.factionNum != factionNum) count++;
        if (count >= surroundedThreshold) StartRoutine(RetreatBehavior());
    }

    IEnumerator<Wait> RetreatBehavior()
    {
        (isRetreating, lastRetreatTime) = (true, Clock.Now);

        var away = (target.Exists() ? Transform.Position - target.Position : Random.InSphere()).Normalised;
        if (World.Navigation.FindNearest(Transform.Position + away * RetreatDistance, RetreatLeeway) is { } refuge)
        {
            agent.SetDestination(refuge);
            (agent.Stopped, agent.Speed) = (false, runSpeed);
            SetSpeed(speedAmt);
            Show(AnimState.Run);
        }

        var timeToRun = runSpeed > 0 ? agent.RemainingDistance / runSpeed : LongestRetreat;
        yield return Wait.Seconds(Math.Clamp(timeToRun, ShortestRetreat, LongestRetreat));
        isRetreating = false;
    }
}
