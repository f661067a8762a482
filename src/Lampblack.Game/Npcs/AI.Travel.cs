namespace Lampblack.Game.Npcs;

// Sending the agent somewhere, and how the character looks and sounds on the way.
public sealed partial class AI
{
    const float AimTurnSpeed = 20;
    const float GreetingTurnSpeed = 10;
    const float TurnTime = 2;

    /// <summary>In degrees a second.</summary>
    const float ModelYawSpeed = 180;

    /// <summary>In metres a second. Links, water and staggers change both for a while.</summary>
    public float runSpeed = 6, walkSpeed = 1;

    /// <summary>Seconds from one footstep to the next.</summary>
    public float walkStepTime = 1, runStepTime = 1;

    /// <summary>How many degrees the model is twisted while standing, and while moving.</summary>
    public float idleYaw, movingYaw;

    /// <summary>Raised when it sets off towards the player.</summary>
    public EventList OnAttack = new();

    /// <summary>Raised when, after that, it heads for somewhere else.</summary>
    public EventList OnStopAttack = new();

    /// <summary>The normal speeds, to which the character goes back.</summary>
    [Transient] public float newRun, newWalk;

    [Transient] public bool turning;

    /// <summary>Asks a running turn to end.</summary>
    [Transient] public bool cancelRotate;

    /// <summary>The speed that the loops last asked for.</summary>
    float speedAmt = 1;

    /// <summary>Below 0 while standing.</summary>
    float stepInterval;

    float yawAmt;

    /// <summary>The last travel order was for the player's position.</summary>
    bool PlayerTarget;

    /// <summary>The values of the animator's "AnimState".</summary>
    enum AnimState { AttackVariant = -1, Idle, Walk, Run, Attack }

    /// <summary>Halts and turns to a point or, when attacking, to wherever the target goes.</summary>
    /// <param name="position">The point to face.</param>
    /// <param name="rotationSpeed">The share of the remaining turn that is made in a second, frame by frame.</param>
    /// <param name="turnTimer">How many seconds the turn lasts.</param>
    /// <param name="attacking">Whether to follow the target.</param>
    public IEnumerator<Wait> RotateTowards(Vector3 position, float rotationSpeed, float turnTimer, bool attacking)
    {
        var endTime = Clock.Now + turnTimer;
        SetSpeed(0);
        agent.Stopped = true;

        while (Clock.Now < endTime && !cancelRotate)
        {
            turning = true;
            if (!attacking || !pursueTarget)
                lastVisibleTargetPosition = attacking && HasLiveTarget ? AimPointOn(target!) : position;

            var way = (lastVisibleTargetPosition - Transform.Position).Flat;
            if (way == Vector3.Zero) break;

            var facing = Rotations.Look(way, Transform.Rotation);
            var turned = Rotations.Blend(Transform.Rotation, facing, rotationSpeed * Clock.FrameTime);
            Transform.Rotation = Rotations.FromEuler(0, turned.Euler.Y, 0);
            yield return Wait.Frame;
        }

        turning = cancelRotate = false;
    }

    internal void TurnToPlayer()
    {
        if (playerTransform.Exists())
            StartRoutine(RotateTowards(playerTransform.Position, GreetingTurnSpeed, TurnTime, attacking: false));
    }

    /// <summary>Has no effect during a shot. The loops repeat their order, which is when links are noticed.</summary>
    void TravelToPoint(Vector3 position, float speed)
    {
        speedAmt = speed;
        if (!attackFinished) return;

        agent.SetDestination(position);
        (agent.Stopped, agent.Speed) = (false, speed);
        SetSpeed(speed);
        AnnounceDestination(position);
        HandleLinks();
        CharacterDamageComponent?.IfDieOnNavMeshLink = agent.IsOnLink;
    }

    void AnnounceDestination(Vector3 position)
    {
        var isPlayer = playerTransform.Exists() && Vector3.Distance(position, playerTransform.Position) < Vectors.Tiny;
        if (isPlayer == PlayerTarget) return;

        PlayerTarget = isPlayer;
        (isPlayer ? OnAttack : OnStopAttack).Invoke();
    }

    void Halt()
    {
        speedAmt = 0;
        agent.Stopped = true;
        SetSpeed(0);
    }

    /// <summary>Chooses the animation and the footsteps that go with a speed.</summary>
    void SetSpeed(float speed)
    {
        if (speed > walkSpeed && agent.HasPath)
        {
            Show(AnimState.Run);
            stepInterval = runStepTime;
        }
        else if (speed > 0 && agent.HasPath)
        {
            if (!BlockWalkAnim) Show(AnimState.Walk);
            stepInterval = walkStepTime;
        }
        else
        {
            stepInterval = -1;
            if (attackFinished && !IsFiring) Show(AnimState.Idle);
        }
    }

    void Show(AnimState state) => AnimatorComponent?.Set("AnimState", (int)state);

    /// <summary>Begins or ends an animation that takes over from standing, moving and attacking.</summary>
    void ShowInstead(string parameter, bool playing)
    {
        AnimatorComponent?.Set(parameter, playing);
        AnimatorComponent?.Set("IdleWalkRunAttack", !playing);
    }

    void KeepNormalSpeeds() => (newRun, newWalk) = (runSpeed, walkSpeed);

    void SetSpeeds(float run, float walk) => (runSpeed, agent.Speed, walkSpeed) = (run, run, walk);

    /// <summary>Starts the footsteps and the model's twist, in place of any that are running.</summary>
    void StartGait()
    {
        StopRoutine(nameof(StartGait));
        StartRoutine(PlayFootSteps(), nameof(StartGait));
        if (objectWithAnims.Exists() && objectWithAnims != Transform)
            StartRoutine(UpdateModelYaw(objectWithAnims), nameof(StartGait));
    }

    IEnumerator<Wait> UpdateModelYaw(Transform model)
    {
        while (model.Exists())
        {
            yawAmt = Maths.MoveTowards(yawAmt, stepInterval > 0 ? movingYaw : idleYaw, ModelYawSpeed * Clock.FrameTime);

            // Setting a rotation, even the same one, has every bone below placed again.
            var twist = Rotations.FromEuler(0, yawAmt, 0);
            if (model.LocalRotation != twist) model.LocalRotation = twist;
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> PlayFootSteps()
    {
        while (true)
        {
            if (footSteps.Length > 0 && stepInterval > 0)
            {
                (footstepsFx.Pitch, footstepsFx.Volume) = (1, footStepVol);
                footstepsFx.PlayOneShot(Random.Pick(footSteps));
            }

            yield return Wait.Seconds(stepInterval);
        }
    }
}
