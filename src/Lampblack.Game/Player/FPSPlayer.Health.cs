namespace Lampblack.Game.Player;

// Damage, blocking, pain and healing.
public sealed partial class FPSPlayer
{
    const float PainFadeTime = 0.75f;

    /// <summary>A hit above the one, or one that leaves less health than the other, gets the louder cry.</summary>
    const float BigHit = 30, LowHealth = 40;

    public float hitPoints = 100;
    public float maximumHitPoints = 200;

    /// <summary>When off, a further hit on a dead player sets the hit points to 0.</summary>
    public bool showHpUnderZero = true;

    /// <summary>Hits are still seen and heard.</summary>
    public bool invulnerable;

    public bool regenerateHealth;
    public float maxRegenHealth = 100;

    /// <summary>In seconds after the last damage.</summary>
    public float healthRegenDelay = 7;

    /// <summary>In hit points a second.</summary>
    public float healthRegenRate = 25;

    /// <summary>The higher it is, the more damage it takes to kick the view.</summary>
    public float painScreenKickAmt = 0.016f;

    public AudioClip? painLittle, painBig, painDrown;

    /// <summary>An object whose children's particle systems burst when a hit is blocked.</summary>
    public SceneObject? blockParticles;

    /// <summary>In metres in front of the view.</summary>
    public float blockParticlesPos = 0.5f;

    /// <summary>The last hit was blocked.</summary>
    [Transient] public bool blockState;

    float timeLastDamaged;

    /// <summary>The earliest time of the next cry.</summary>
    float gotHitTimer = -1;

    public bool IsAlive => hitPoints >= 1;

    public void ApplyDamage(float damage, Transform? attacker = null, bool isMeleeAttack = false)
    {
        if (!IsAlive)
        {
            if (!showHpUnderZero) hitPoints = 0;
            return;
        }

        var weapon = WeaponBehaviorComponent;
        if (attacker.Exists() && Blocks(attacker, isMeleeAttack))
        {
            ShowBlock();
            blockState = true;
            damage *= 1 - weapon.blockDefenseAmt;
        }

        timeLastDamaged = Clock.Now;
        if (!invulnerable) hitPoints -= damage;
        ShowHealth();

        if (!blockState) FlashPain(Random.Range(0, 0.1f));
        CryOut(damage);
        if (!CameraControlComponent.thirdPersonActive) KickView(damage);

        if (weapon is { zoomIsBlock: true, hitCancelsBlock: true }) zoomed = false;
        else if (weapon.zoomIsBlock) blockState = false;

        if (!IsAlive) Owner.Send(Messages.Die);
    }

    /// <summary>A negative amount is damage, unless it comes from hunger or thirst, which only drain.</summary>
    public void HealPlayer(float healAmt, bool isHungryThirsty = false)
    {
        if (!IsAlive) return;

        if (hitPoints + healAmt > maximumHitPoints) hitPoints = maximumHitPoints;
        else if (healAmt >= 0 || isHungryThirsty) hitPoints += healAmt;
        else ApplyDamage(-healAmt);

        ShowHealth();
    }

    void Regenerate()
    {
        if (regenerateHealth && hitPoints < maxRegenHealth && Clock.Now > timeLastDamaged + healthRegenDelay)
            HealPlayer(healthRegenRate * Clock.FrameTime);
    }

    bool Blocks(Transform attacker, bool isMeleeAttack)
    {
        var weapon = WeaponBehaviorComponent;
        var guarding = zoomed && weapon is { zoomIsBlock: true, blockDefenseAmt: > 0 };
        var midSwing = Clock.Now <= weapon.shootStartTime + weapon.fireRate;
        if (!guarding || midSwing || (weapon.onlyBlockMelee && !isMeleeAttack)) return false;

        var blockAngle = Vector3.Dot((attacker.Position - Transform.Position).Normalised, Transform.Forward);
        return blockAngle > weapon.blockCoverage;
    }

    void ShowBlock()
    {
        Play(WeaponBehaviorComponent.blockSound);

        var (camera, ahead) = (CameraControlComponent, mainCamTransform.Forward);
        blockParticles.IfExists()?.EmitBurstsAt(camera.thirdPersonActive
            ? Transform.Position + ahead * blockParticlesPos + Transform.Up * 0.5f
            : mainCamTransform.Position + ahead * (blockParticlesPos + camera.zoomDistance + camera.currentDistance));
    }

    void FlashPain(float extraAlpha = 0) =>
        painFadeComponent?.Flash(PainColor with { A = PainColor.A + extraAlpha }, PainFadeTime);

    void CryOut(float damage)
    {
        if (Clock.Now <= gotHitTimer) return;

        if (FPSWalkerComponent.holdingBreath && painDrown is not null) Play(painDrown);
        else if (blockState || painBig is null || painLittle is null) return;
        else Play(damage > BigHit || hitPoints < LowHealth ? painBig : painLittle);

        gotHitTimer = Clock.Now + Random.Range(0.5f, 0.75f);
    }

    void KickView(float damage)
    {
        var strength = damage / (painScreenKickAmt * 10);
        if (zoomed && !WeaponBehaviorComponent.zoomIsBlock) strength /= 3;
        if (blockState) strength = 0.025f;

        var view = mainCamTransform;
        var kicked = Rotations.FromEuler(view.LocalEuler - new Vector3(KickAngle(), KickAngle(), 0));
        view.LocalRotation = Rotations.Blend(view.LocalRotation, kicked, Math.Min(strength, 0.15f));
    }

    /// <summary>In degrees: 50 to 100, either way.</summary>
    int KickAngle()
    {
        var angle = Random.Range(-99, 101);
        return Math.Sign(angle) * Math.Max(Math.Abs(angle), 50);
    }
}
