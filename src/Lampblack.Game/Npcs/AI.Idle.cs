namespace Lampblack.Game.Npcs;

// The two loops of a character who is not fighting. Each waits while the attack loop runs.
public sealed partial class AI
{
    /// <summary>Seconds for which a follower keeps running after it has nearly caught up.</summary>
    const float RunOnTime = 2;

    /// <summary>Stays where it was placed, even if it has a route.</summary>
    public bool standWatch;

    /// <summary>Walks its route once, then stands watch at the last waypoint.</summary>
    public bool patrolOnce;

    /// <summary>When off, it runs between waypoints.</summary>
    public bool walkOnPatrol = true;

    /// <summary>Within this many metres of a waypoint, its post or the player, it has arrived.</summary>
    public float pickNextDestDist = 2.5f;

    public EventList OnPatrolComplete = new();

    /// <summary>The post that it returns to.</summary>
    [Transient] public Vector3 startPosition;

    float lastRunTime;
    bool animInit, animInitialized;

    /// <summary>Has fired in the last moments, and so holds its ground.</summary>
    bool IsFiring => attackTime >= Clock.Now;

    bool IsAwayFromPost => DistanceTo(startPosition) > pickNextDestDist;

    Wait NextPass => animInit ? Wait.Frame : Wait.Seconds(PassInterval);

    IEnumerator<Wait> StandWatch()
    {
        while (!huntPlayer)
        {
            if (Perceives()) yield return Wait.For(StartRoutine(AttackTarget()));
            else ChooseTarget();

            if (!IsFiring) KeepPost();
            yield return NextPass;
            CallOnWatch();
        }

        StartRoutine(SpawnNPC());
    }

    IEnumerator<Wait> Patrol()
    {
        while (!huntPlayer && AdvanceAlongRoute(out var waypoint))
        {
            if (Perceives())
            {
                yield return Wait.For(StartRoutine(AttackTarget()));
            }
            else
            {
                ChooseTarget();
                if (!IsFiring && !MoveOnPatrol(waypoint)) break;
            }

            yield return Wait.Seconds(PassInterval);
            CallOnPatrol();
        }

        StartRoutine(huntPlayer ? SpawnNPC() : StandWatch());
    }

    /// <summary>The first order of a character's life is repeated a frame later, when it has a path.</summary>
    void InitializeAnim() => (animInit, animInitialized) = (!animInitialized, true);

    bool Perceives()
    {
        attackRangeAmt = IsFreshlyHurt ? HurtRangeFactor * attackRange : attackRange;
        if (!collisionState && playerObj is { ActiveInScene: true }) SetPassingThroughPlayer(true);
        CanSeeTarget();
        return (target.Exists() && targetVisible) || heardPlayer || heardTarget;
    }

    void ChooseTarget() => NPCRegistryComponent.FindClosestTarget(this, Transform.Position, attackRangeAmt, factionNum);

    void KeepPost()
    {
        if (followPlayer && !orderedMove)
        {
            if (KeepUpWithPlayer()) InitializeAnim();
            else animInit = false;
        }
        else if (IsAwayFromPost)
        {
            InitializeAnim();
            TravelToPoint(startPosition, orderedMove ? runSpeed : walkSpeed);
        }
        else
        {
            // Or one who arrives in that very frame would look about in every frame from then on.
            animInit = false;
            Halt();
        }
    }

    /// <summary>Gives the point to head for in this pass, or false when the patrol is over.</summary>
    bool AdvanceAlongRoute(out Vector3 waypoint)
    {
        waypoint = default;
        if (!curWayPoint.Exists() || !waypointGroup.Exists()) return false;

        waypoint = curWayPoint.Position;
        var (index, count) = (waypointGroup.wayPoints.IndexOf(curWayPoint), waypointGroup.wayPoints.Count);

        if (DistanceTo(waypoint) >= pickNextDestDist) return true;

        // A route changed to one with no waypoints has nowhere to lead.
        if (count == 0) return false;

        var completed = patrolOnce && index == count - 1;
        if (completed || count == 1)
        {
            (speedAmt, startPosition) = (0, waypoint);
            if (completed) OnPatrolComplete.Invoke();
            return false;
        }

        curWayPoint = PickNextWaypoint(waypointGroup.wayPoints, index);
        walkOnPatrol |= spawned;
        return true;
    }

    /// <summary>False when an order has taken the character off its route for good.</summary>
    bool MoveOnPatrol(Vector3 waypoint)
    {
        switch (orderedMove, followPlayer)
        {
            case (true, false) when IsAwayFromPost:
                TravelToPoint(startPosition, runSpeed);
                break;
            case (true, false):
                Halt();
                return false;
            case (false, true):
                KeepUpWithPlayer();
                break;
            default:
                TravelToPoint(waypoint, walkOnPatrol ? walkSpeed : runSpeed);
                break;
        }

        return true;
    }

    /// <summary>False when it is close enough to stand still.</summary>
    bool KeepUpWithPlayer()
    {
        var player = playerTransform.IfExists()?.Position ?? Transform.Position;
        var distance = DistanceTo(player);
        if (distance <= pickNextDestDist)
        {
            Halt();
            return false;
        }

        if (distance > 2 * pickNextDestDist) (speedAmt, lastRunTime) = (runSpeed, Clock.Now);
        else if (Clock.Now > lastRunTime + RunOnTime) speedAmt = walkSpeed;
        TravelToPoint(player, speedAmt);
        return true;
    }
}
