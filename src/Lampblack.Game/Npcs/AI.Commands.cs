namespace Lampblack.Game.Npcs;

// The player's commands to an ally, and the switches that scenes wire to event lists.
public sealed partial class AI
{
    /// <summary>Uses closer together than this many seconds are pestering, not commands.</summary>
    const float CommandInterval = 0.5f;

    const float ManualRunSpeed = 3.5f;
    const float WalkBelowRun = 1.5f;

    public bool followPlayer;

    /// <summary>Using the character tells it to follow or to stay.</summary>
    public bool followOnUse;

    /// <summary>Goes ahead of the player along move triggers, and takes no move orders.</summary>
    public bool leadPlayer;

    /// <summary>Is on its way to where a move trigger sent it.</summary>
    public bool followed;

    /// <summary>Replies to being told to stay, to follow and to go somewhere. One of a pair is picked.</summary>
    public AudioClip? stayFx1, stayFx2, followFx1, followFx2, moveToFx1, moveToFx2;

    /// <summary>What it says when pestered.</summary>
    public AudioClip? jokeFx, jokeFx2;

    /// <summary>How many quick uses in a row it puts up with.</summary>
    public int jokeActivate = 33;

    /// <summary>Was told to run to its post.</summary>
    [Transient] public bool orderedMove;

    float commandedTime, talkedTime;

    /// <summary>When the last joke began.</summary>
    float jokePlaying;

    int jokeCount;
    bool stopped;

    /// <summary>Whether the player's use action commands this character.</summary>
    public bool TakesCommands => factionNum == Factions.Friendly && followOnUse && !IsOutOfAction;

    /// <summary>The player uses the character.</summary>
    public void CommandNPC()
    {
        if (!TakesCommands) return;

        if (Clock.Now > commandedTime + CommandInterval) FollowOrStay();
        if (jokeFx is not null) CountTowardsJoke();
    }

    public void GoToPosition(Vector3 position, bool runToPos) =>
        (startPosition, orderedMove, cancelRotate) = (position, runToPos, true);

    public void ChangeFaction(int factionChange)
    {
        DropTarget();
        factionNum = factionChange;
    }

    public void StopResumeAI()
    {
        if (stopped) SetSpeeds(newRun, newWalk);
        else runSpeed = walkSpeed = 0;
        stopped = !stopped;
    }

    public void StopAI() => (runSpeed, walkSpeed, stopped) = (0, 0, true);

    public void ResumeAIManual() => ResumeAISelect(ManualRunSpeed);

    public void ResumeAISelect(float NewRunSpeed)
    {
        AISelectRunSpeed(NewRunSpeed);
        AISelectWalkSpeed(NewRunSpeed - WalkBelowRun);
    }

    public void AISelectRunSpeed(float NewRunSpeed) => newRun = runSpeed = agent.Speed = NewRunSpeed;

    public void AISelectWalkSpeed(float NewWalkSpeed) => newWalk = walkSpeed = NewWalkSpeed;

    public void ChangeAttackRange(float NewRange) => attackRange = NewRange;

    public void ChangePickNextDestDist(float NewPickNextDestDist) => pickNextDestDist = NewPickNextDestDist;

    public void NeutralBeahavior() => NeutralBehavior = !NeutralBehavior;

    public void FollowPlayer() => followPlayer = !followPlayer;

    public void WalkPatrol() => walkOnPatrol = !walkOnPatrol;

    public void StandSoundsToggle() => StandSounds = !StandSounds;

    public void PatrolSoundsToggle() => PatrolSounds = !PatrolSounds;

    void FollowOrStay()
    {
        orderedMove = cancelRotate = false;
        commandedTime = Clock.Now;
        if (attackFinished && !turning) TurnToPlayer();

        var (first, second) = followPlayer ? (stayFx1, stayFx2) : (followFx1, followFx2);
        if (followPlayer) startPosition = Transform.Position;
        followPlayer = !followPlayer;

        var isJoking = jokeFx is not null && Clock.Now <= jokePlaying + jokeFx.Length;
        if ((first ?? second) is not null && !isJoking) Say(EitherOf(first, second));
    }

    void CountTowardsJoke()
    {
        var goesOn = jokeCount == 0 || Clock.Now < talkedTime + CommandInterval;
        (jokeCount, talkedTime) = (goesOn ? jokeCount + 1 : 0, Clock.Now);
        if (jokeCount <= jokeActivate) return;

        Say(jokeFx2 is null ? jokeFx : EitherOf(jokeFx, jokeFx2));
        (jokePlaying, jokeCount) = (Clock.Now, 0);
    }
}
