namespace Lampblack.Game.Npcs;

// Crossing navigation links: jumping, climbing, flying, and getting into and out of water.
public sealed partial class AI
{
    const float DelayForJump = 0.5f;

    /// <summary>In metres. A jump shorter than this takes the short time, and a longer one the long time.</summary>
    const float LongJump = 7;

    const float ShortJumpTime = 1, LongJumpTime = 1.5f;

    /// <summary>The kinds of link, in the order in which they are handled.</summary>
    static readonly LinkKind[] LinkKinds =
    [
        new(NavigationArea.Walkable, LinkExits.WalkLinkExit, ai => ai.WalkOnNavmeshlink) { Crosses = true },
        new(NavigationArea.ClimbNative, LinkExits.ClimbNativeExit, ai => ai.ClimbNativeOnNavmeshlink)
        {
            Enter = (ai, _) => ai.TakeOverMovement(ai.WalkClimbFlySwimAgentSpeedOnLink),
            Leave = ai => ai.ReturnToLand(),
        },
        new(NavigationArea.Air, LinkExits.FlyLinkExit, ai => ai.FlyOnNavmeshlink)
        {
            Crosses = true,
            Enter = (ai, _) => ai.ZeroRanges(),
            Leave = ai => ai.RestoreRanges(),
        },
        new(NavigationArea.Water, LinkExits.SwimLinkExit, ai => ai.SwimOnNavmeshlink)
        {
            Crosses = true,
            Enter = (ai, _) => ai.CrossShore(intoWater: true),
            Leave = ai => ai.LeaveShore(),
        },
        new(NavigationArea.WaterGetOut, LinkExits.SwimLinkExit, ai => ai.SwimOnNavmeshlink && ai.IsSwimming)
        {
            KeepsPace = true,
            Enter = (ai, _) => ai.CrossShore(intoWater: false),
        },
        new(NavigationArea.Water, LinkExits.SwimLinkExit, ai => ai.SwimOnlyOnNavmeshlink)
        {
            Crosses = true,
            Enter = (ai, _) => ai.ZeroShootLimits(),
            Leave = ai => ai.RestoreShootLimits(),
        },
        new(NavigationArea.Jump, LinkExits.JumpExit, ai => ai.JumpOnNavmeshlink)
        {
            IsJump = true,
            Enter = (ai, _) => ai.CrouchToJump(),
            Leave = ai => ai.RestoreShootLimits(ai.NormalShootAngle),
        },
        Climbing(NavigationArea.Climb, LinkExits.ClimbExit, ai => ai.ClimbOnNavmeshlink),
        Climbing(NavigationArea.ClimbHuman, LinkExits.ClimbHumanExit, ai => ai.ClimbHumanOnNavmeshlink),
        new(NavigationArea.JumpHuman, LinkExits.JumpShortExit, ai => ai.JumpHumanOnNavmeshlink)
        {
            IsJump = true,
            Enter = (ai, _) => ai.CrouchToJump(),
            Leave = ai =>
            {
                ai.RestoreShootLimits();
                ai.runSpeed = ai.newRun;
            },
        },
    ];

    /// <summary>Crosses plain links, and sets off over those of any other kind that its way leads through.</summary>
    public bool WalkOnNavmeshlink = true;

    /// <summary>The other kinds of link that it may use, each named for the link's area.</summary>
    public bool JumpOnNavmeshlink, JumpHumanOnNavmeshlink, ClimbOnNavmeshlink, ClimbHumanOnNavmeshlink,
        ClimbNativeOnNavmeshlink, FlyOnNavmeshlink, SwimOnNavmeshlink;

    /// <summary>Lives in the water and never leaves it.</summary>
    public bool SwimOnlyOnNavmeshlink;

    /// <summary>In metres a second, like the other speeds.</summary>
    public float WalkClimbFlySwimAgentSpeedOnLink = 1;

    public float JumpAgentSpeedOnLink = 3.5f;
    public float WalkSwimSpeed = 1, RunSwimSpeed = 2;

    /// <summary>How many seconds a jump lasts. With long jumps allowed, each link's length sets it.</summary>
    public float JumpTimeOnLink = ShortJumpTime;

    /// <summary>Stands idle while it gathers itself for a jump.</summary>
    public bool IdleAnimBeforeJump = true;

    public AudioClip? JumpSound;

    /// <summary>The controller for swimming; <see cref="AnimatorComponentBackup"/> goes back on at the shore.</summary>
    public AnimationController? AnimatorComponentSwim;

    LinkExits exitsDue;
    bool BlockJumpNavmeshlink, BlockWalkAnim;
    bool cameIntoWater;

    /// <summary>The kinds that were entered and have not been left.</summary>
    [Flags]
    enum LinkExits
    {
        WalkLinkExit = 1,
        ClimbNativeExit = 2,
        FlyLinkExit = 4,
        SwimLinkExit = 8,
        JumpExit = 16,
        ClimbExit = 32,
        ClimbHumanExit = 64,
        JumpShortExit = 128,
    }

    /// <summary>A scene can put the swim controller on without any link.</summary>
    bool IsSwimming => cameIntoWater || (AnimatorComponentSwim is { } swim && AnimatorComponent?.Controller == swim);

    /// <summary>The areas that the link switches open to the agent.</summary>
    public int BuildAreaMask()
    {
        if (SwimOnlyOnNavmeshlink) return Bit(NavigationArea.Water);

        return ~(Unless(JumpOnNavmeshlink, NavigationArea.Jump)
            | Unless(JumpHumanOnNavmeshlink, NavigationArea.JumpHuman)
            | Unless(ClimbOnNavmeshlink, NavigationArea.Climb)
            | Unless(ClimbHumanOnNavmeshlink, NavigationArea.ClimbHuman)
            | Unless(ClimbNativeOnNavmeshlink, NavigationArea.ClimbNative)
            | Unless(FlyOnNavmeshlink, NavigationArea.Air)
            | Unless(SwimOnNavmeshlink, NavigationArea.Water));

        static int Bit(NavigationArea area) => 1 << (int)area;
        static int Unless(bool allowed, NavigationArea area) => allowed ? 0 : Bit(area);
    }

    static LinkKind Climbing(NavigationArea area, LinkExits exit, Func<AI, bool> allowed) => new(area, exit, allowed)
    {
        Crosses = true,
        Enter = (ai, link) => ai.StartClimb(link),
        Leave = ai => ai.EndClimb(),
    };

    void HandleLinks()
    {
        if (agent.Link is { } link)
        {
            if (JumpOnNavmeshlink && MayJump) TimeJump(Vector3.Distance(link.Start, link.End));
            foreach (var kind in LinkKinds) Enter(kind, link);
            return;
        }

        // At the next link the agent must wait to be told how to cross it.
        agent.CrossesLinks = false;
        if (exitsDue == 0) return;

        foreach (var kind in LinkKinds) Leave(kind);
    }

    void Enter(LinkKind kind, NavigationLink link)
    {
        if (!kind.IsAllowed(this) || (kind.IsJump && !MayJump)) return;

        agent.CrossesLinks |= kind.Crosses;
        if (link.Area != kind.Area) return;

        if (!kind.IsJump && !kind.KeepsPace) agent.Speed = WalkClimbFlySwimAgentSpeedOnLink;
        kind.Enter?.Invoke(this, link);
        exitsDue |= kind.Exit;
    }

    void Leave(LinkKind kind)
    {
        if ((exitsDue & kind.Exit) == 0 || !kind.IsAllowed(this)) return;

        if (!kind.IsJump) agent.Speed = runSpeed;
        kind.Leave?.Invoke(this);
        exitsDue &= ~kind.Exit;
    }

    /// <summary>Holds the character to one speed, whatever the loops ask for, and keeps it from shooting.</summary>
    void TakeOverMovement(float speed)
    {
        SetSpeeds(speed, speed);
        ZeroShootLimits();
    }

    void ReturnToLand()
    {
        SetSpeeds(newRun, newWalk);
        RestoreShootLimits();
    }

    void CrossShore(bool intoWater)
    {
        cameIntoWater = intoWater;
        if ((intoWater ? AnimatorComponentSwim : AnimatorComponentBackup) is { } controller)
            AnimatorComponent?.Controller = controller;
        ZeroShootLimits();
    }

    void LeaveShore()
    {
        if (!cameIntoWater)
        {
            ReturnToLand();
            return;
        }

        SetSpeeds(RunSwimSpeed, WalkSwimSpeed);
        shootRange = NewSRange = NewSRangeBackup;
        shootAngle = NarrowShootAngle;
    }

    void StartClimb(NavigationLink link)
    {
        AnimatorComponent?.Set("Climb", true);
        ZeroShootLimits();
        HitVoid = false;
        link.Owner.Get<AILinkLadder>()?.Offer(Owner);
    }

    void EndClimb()
    {
        AnimatorComponent?.Set("Climb", false);
        RestoreShootLimits();
        HitVoid = true;
    }

    /// <summary>
    /// Not during a jump, nor once the agent is over the edge: a long link outlasts the jump, and a jump begun
    /// again there would halt the character in the air.
    /// </summary>
    bool MayJump => !BlockJumpNavmeshlink && !agent.IsCrossing;

    void TimeJump(float length)
    {
        if (length != LongJump) JumpTimeOnLink = length < LongJump ? ShortJumpTime : LongJumpTime;
    }

    void CrouchToJump()
    {
        StartRoutine(Jumping(DelayForJump));
        (BlockJumpNavmeshlink, HitVoid) = (true, false);
        if (IdleAnimBeforeJump) Show(AnimState.Idle);
        AnimatorComponent?.Set("Hit", false);
        SetSpeeds(0, 0);
        shootAngle = 0;
        agent.Stopped = true;
    }

    IEnumerator<Wait> Jumping(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (!agent.IsOnLink)
        {
            // Its way has changed meanwhile. With no link to leave, nothing would give it back its ranges.
            StartRoutine(EndJumping(0));
            yield break;
        }

        StartRoutine(EndJumping(JumpTimeOnLink));
        (agent.CrossesLinks, agent.Stopped) = (true, false);
        (BlockWalkAnim, HitVoid) = (true, false);
        ShowInstead("Jump", true);
        TakeOverMovement(JumpAgentSpeedOnLink);
        vocalFx.PlayOneShot(JumpSound);
    }

    IEnumerator<Wait> EndJumping(float seconds)
    {
        yield return Wait.Seconds(seconds);
        agent.CrossesLinks = false;
        (BlockJumpNavmeshlink, BlockWalkAnim, HitVoid) = (false, false, true);
        ShowInstead("Jump", false);
        SetSpeeds(newRun, newWalk);
    }

    /// <summary>One kind of link. By default it is crossed at the link speed and left at a run.</summary>
    sealed record LinkKind(NavigationArea Area, LinkExits Exit, Func<AI, bool> IsAllowed)
    {
        /// <summary>Being allowed this kind lets the agent set off over a link of any area.</summary>
        public bool Crosses { get; init; }

        /// <summary>Is crossed at the speed at which it was reached.</summary>
        public bool KeepsPace { get; init; }

        /// <summary>Is entered once, and then the jump's routines set the speed.</summary>
        public bool IsJump { get; init; }

        /// <summary>At each travel order on the link.</summary>
        public Action<AI, NavigationLink>? Enter { get; init; }

        /// <summary>At the first travel order after it.</summary>
        public Action<AI>? Leave { get; init; }
    }
}
