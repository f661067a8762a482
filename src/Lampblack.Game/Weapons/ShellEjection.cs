/*
 * Each use of a pooled shell begins with InitializeShell, which overwrites the state left from the
 * last use, throws the body and starts CalcShellPos. That routine waits frame by frame until the
 * ride ends, then detaches the shell and may add the player's velocity. Apart from it, OnFrame
 * recycles the shell once shellRemovalTime has passed, so a reused shell that skipped
 * InitializeShell would go straight back.
 */
namespace Lampblack.Game.Weapons;

/// <summary>A spent shell: it rides with the weapon a moment, falls, rings once and returns to the pool.</summary>
public sealed class ShellEjection : Component, IContactListener
{
    const float TopSpin = 1000;

    public AudioClip[] shellSounds = [];

    int RBPoolIndex;
    float startTime;
    float shellRemovalTime;
    bool dzAiming;
    bool soundState;

    FPSRigidBodyWalker FPSWalkerComponent => this.Rig.Walker;
    PlayerWeapons PlayerWeaponsComponent => this.Rig.Weapons;
    Body RigidbodyComponent => field ??= Owner.Require<Body>();
    Body PlayerRigidbodyComponent => FPSWalkerComponent.Owner.Require<Body>();

    /// <summary>
    /// The limit is read afresh each frame: with 0.5 and 0.2 seconds set, a shell 0.3 seconds into
    /// its ride is let go as soon as bullet time starts.
    /// </summary>
    bool RideIsOver => HasRidden(this.Rig.Player.bulletTimeActive
        ? PlayerWeaponsComponent.shellBtParentTime
        : PlayerWeaponsComponent.shellParentTime);

    /// <summary>
    /// These end the ride early, but CalcShellPos ignores them while the player is parented.
    /// dzAiming is the aim at launch, not the present one.
    /// </summary>
    bool IsShakenOff => PlayerWeaponsComponent.switching
        || (dzAiming && HasRidden(PlayerWeaponsComponent.shellDzParentTime))
        || FPSWalkerComponent is { sprintActive: true, cancelSprint: false } or { prone: true, moving: true };

    /// <summary>Sends the shell on its way with an impulse, in newton-seconds.</summary>
    public void InitializeShell(WeaponBehavior weapon, Vector3 impulse)
    {
        (RBPoolIndex, dzAiming, soundState) = (weapon.shellRBPoolIndex, this.Rig.Look.dzAiming, true);
        (startTime, shellRemovalTime) = (Clock.Now, Clock.Now + weapon.shellDuration);

        var body = RigidbodyComponent;
        // An impulse adds to the motion a body already has, so what is left from the last use must
        // go first.
        body.Velocity = body.Spin = Vector3.Zero;
        body.TopSpin = TopSpin;
        body.ApplyForce(impulse, ForceMode.Impulse);

        // An even chance reverses the tumble about the right axis; the spin about the up axis
        // keeps its sign.
        var shellRotateUp = Random.Value() < 0.5f ? -weapon.shellRotateUp : weapon.shellRotateUp;
        body.ApplyLocalTorque(Vector3.Up * Random.Range(0.1f, 0.12f) * weapon.shellRotateSide, ForceMode.Impulse);
        body.ApplyLocalTorque(Vector3.Right * Random.Range(0.25f, 0.9f) * shellRotateUp, ForceMode.Impulse);
        StartRoutine(CalcShellPos());
    }

    public void OnContact(in Contact contact)
    {
        if (!soundState) return;

        soundState = false;
        PlayAudioAtPos.PlayClipAt(Random.Pick(shellSounds), Transform.Position, vol: 0.75f);
    }

    protected override void OnCheck(SceneCheck check) => check.Needs<Body>();

    protected override void OnFrame()
    {
        if (Clock.Now > shellRemovalTime) VornObjectPool.instance?.RecyclePooledObj(RBPoolIndex, Owner);
    }

    bool HasRidden(float seconds) => Clock.Now > startTime + seconds;

    IEnumerator<Wait> CalcShellPos()
    {
        var walker = FPSWalkerComponent;
        while (!RideIsOver && (walker.playerParented || !IsShakenOff)) yield return Wait.Frame;

        Owner.SetParent(null);
        // A parented player passes on the whole velocity, any other only its Flat part, and
        // nothing when sprinting, able to run or standing still.
        if (walker.playerParented) RigidbodyComponent.Velocity += PlayerRigidbodyComponent.Velocity;
        else if (walker is { sprintActive: false, canRun: false, moving: true })
            RigidbodyComponent.Velocity += PlayerRigidbodyComponent.Velocity.Flat;
    }
}
