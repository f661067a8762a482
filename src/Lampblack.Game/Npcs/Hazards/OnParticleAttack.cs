namespace Lampblack.Game.Npcs;

/// <summary>A character's attack by particles, which can aim at its target and fly.</summary>
public sealed class OnParticleAttack : TouchDamage, IParticleListener
{
    /// <summary>The whole effect flies forward.</summary>
    public bool MoveParticle;

    /// <summary>In metres a second.</summary>
    public float speed = 1;

    /// <summary>Seconds before the flight begins.</summary>
    public float delay1;

    public bool isMoving;

    /// <summary>Takes <see cref="target"/> from the attacker.</summary>
    public bool AicomponentTarget;

    public Transform? target;

    /// <summary>The part of the effect that is kept facing the target.</summary>
    public SceneObject? Object;

    /// <summary>The attacker. Without one, the player is not hurt.</summary>
    public AI? Aicomponent;

    /// <summary>How far above the target's origin it aims: that of a character lies on the floor.</summary>
    float aimHeight;

    // What is in the air still hurts when its attacker has been destroyed.
    protected override FPSPlayer? FPSPlayerComponent => Aicomponent is null ? null : base.FPSPlayerComponent;

    public void StartMoving() => isMoving = true;

    void IParticleListener.OnParticleHit(SceneObject other) => Hurt(other);

    protected override void OnStart()
    {
        if (MoveParticle) CallLater(StartMoving, delay1);
        if (AicomponentTarget && Aicomponent.Exists())
            (target, aimHeight) = (Aicomponent.target, Aicomponent.TargetAIComponent?.eyeHeight ?? 0);
    }

    protected override void OnFrame()
    {
        if (isMoving) Transform.Position += Transform.Forward * (speed * Clock.FrameTime);
        if (!Object.Exists() || !target.Exists()) return;

        var aimed = Object.Transform;
        var line = target.Position + target.Up * aimHeight - aimed.Position;
        aimed.Rotation = Rotations.Look(line, -Vector3.Right, aimed.Rotation);
    }
}
