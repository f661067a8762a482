namespace Lampblack.Game.Weapons;

// Where an accepted shot goes, and what it does there.
public sealed partial class WeaponBehavior
{
    const int MostFleshImpacts = 3;

    /// <summary>Seconds that it takes to bring the weapon round from a run for a blow.</summary>
    const float SprintingBlowDelay = 0.15f;

    /// <summary>In metres from the chest: in third person, a shot hits what is this close whatever the aim.</summary>
    const float PointBlank = 1.5f;

    const float ChestHeight = 0.8f;

    /// <summary>Of each pellet or blow.</summary>
    public int damage = 10;

    /// <summary>The push on what is hit, in hundredths of a newton-second.</summary>
    public int force = 200;

    public float range = 100;

    /// <summary>Pellets to a shot.</summary>
    public int projectileCount = 1;

    /// <summary>How far a pellet may stray to each side, in metres for each metre flown.</summary>
    public float shotSpread;

    /// <summary>The higher, the more slowly the spread grows over a long string of fire.</summary>
    public float aimDirRecoilIncrease = 2;

    /// <summary>What shots hit.</summary>
    public LayerMask bulletMask;

    /// <summary>Where shots seem to come from; if unset, <see cref="shotOriginDist"/> behind the flash.</summary>
    public Transform? shotOrigin;

    public float shotOriginDist = 0.5f;

    [Transient] public Vector3 origin;
    [Transient] public Vector3 weaponLookDirection;

    Vector3 lookDirection;
    int hitCount;

    LayerMask liquidMask => bulletMask.Without(Layers.Water);
    Vector3 Chest => FPSPlayerComponent.Transform.PointToWorld(Vector3.Up * ChestHeight);

    /// <summary>On the third-person line of sight, nearly level with the body, so nothing behind it is hit.</summary>
    Vector3 BesideBody => AheadOfEye(0.9f * mainCamTransform.DistanceTo(FPSPlayerComponent.Transform));

    Vector3 AheadOfEye(float distance) => mainCamTransform.Position + mainCamTransform.Forward * distance;

    void TakeAim() => weaponLookDirection = (Transform.Parent ?? Transform).Forward;

    void PlaceShotOrigin()
    {
        if (shotOrigin.Exists()) origin = shotOrigin.Position;
        else if (muzzleFlash.Exists()) origin = muzzleFlash.Position - muzzleFlash.Forward * shotOriginDist;
    }

    IEnumerator<Wait> FireOneShot()
    {
        if (meleeActive && FPSWalkerComponent.sprintActive) yield return Wait.Seconds(SprintingBlowDelay);

        hitCount = 0;
        if (IsStriking)
        {
            Swing();
            yield return Wait.Seconds(SwingDelay);
        }
        else
        {
            Discharge();
        }

        if (meleeActive) CastBlow(SprayDirection());
        else for (var i = 0; i < projectileCount; i++) SendPellet(SprayDirection());
    }

    void Discharge()
    {
        if (useWeaponKick)
        {
            WeaponKick();
            WeaponAnimatorComponent?.Trigger("Fire");
        }

        SpendBullet();
        if (burstFire) burstShotsFired++;

        PlayerModelAnim?.Trigger("Fire");
        if (tpUseShotgunAnims) tpShotgunAnim?.Trigger("Pump");
        tpPistolAnim?.Trigger("Fire");
    }

    Vector3 SprayDirection()
    {
        var isPlacedShot = fireModeSelectable && semiAuto;
        var shotSpreadAmt = IsZoomed && !IsMeleeWeapon
            ? shotSpread / (isPlacedShot ? 5 : 3)
            : shotSpread * (isPlacedShot ? 0.5f : 1);
        if (FPSWalkerComponent.crouched) shotSpreadAmt *= 0.75f;
        if (useRecoilIncrease) shotSpreadAmt *= RecoilGrowth(aimDirRecoilIncrease);

        var stray = new Vector2(1 - 2 * Random.Value(), 1 - 2 * Random.Value()) * shotSpreadAmt;
        return (InThirdPerson ? mainCamTransform : Transform).DirectionToWorld(new(stray, 1));
    }

    void SendPellet(Vector3 direction)
    {
        if (projectilePoolIndex != 0)
        {
            Launch(direction);
        }
        else if (IsMeleeWeapon)
        {
            CastBlow(direction);
        }
        else
        {
            if (InThirdPerson) CastFromBody(direction);
            else CastFromEye(direction);
            if (useTracers) StartRoutine(EmitTracers(direction));
        }
    }

    void CastFromEye(Vector3 direction)
    {
        var push = weaponLookDirection + direction;
        var along = MouseLookComponent.dzAiming ? push : direction;
        if (CastShot(mainCamTransform.Position, along, out var hit)) Pierce(hit, direction, push);
    }

    void CastFromBody(Vector3 direction)
    {
        var (eye, chest) = (mainCamTransform.Position, Chest);
        var along = mainCamTransform.Forward + direction;
        var target = CastShot(AheadOfEye(Vector3.Distance(eye, chest)), along, out var aimedAt)
            ? aimedAt.Point
            : eye + along * 20;

        lookDirection = (target - chest).Normalised;
        if (!CastShot(chest, lookDirection, out var hit)) return;

        if (hit.Distance < PointBlank) Pierce(hit, direction, lookDirection);
        else if (CastShot(BesideBody, along, out hit)) Pierce(hit, direction, along);
    }

    bool CastShot(Vector3 from, Vector3 along, out Hit hit) =>
        World.Physics.CastRay(from, along, range, out hit, bulletMask);

    /// <summary>Hits an object and, if that is the surface of water, what lies beneath.</summary>
    void Pierce(in Hit hit, Vector3 direction, Vector3 push)
    {
        HitObject(hit, push, isSecondCast: false);
        if (hit.Owner.Tag == Tags.Water && World.Physics.CastRay(hit.Point, direction, range, out var sunk, liquidMask))
            HitObject(sunk, push, isSecondCast: true);
    }

    void HitObject(in Hit hit, Vector3 directionArg, bool isSecondCast)
    {
        if (hit.Body is { UseGravity: true } body)
            body.ApplyForceAt(directionArg * force / (Clock.Step * 100), hit.Point);

        var damageAmt = meleeActive ? offhandMeleeDamage : damage;
        if (DamageRule.Shot.Deal(hit.Owner, new(damageAmt, directionArg, mainCamTransform.Position, Transform)))
            FPSPlayerComponent.UpdateHitTime();

        if (!isSecondCast) ShowImpact(hit);
    }

    void ShowImpact(in Hit hit)
    {
        var isFlesh = hit.Owner.Tag == Tags.Flesh;
        if (isFlesh && ++hitCount > MostFleshImpacts) return;

        // Blood starts a little way out, or the body would hide it.
        var point = isFlesh ? hit.Point - mainCamTransform.Forward * 0.2f : hit.Point;
        WeaponEffectsComponent.ImpactEffects(hit.Collider, point, false, IsStriking, hit.Normal);
        if (!isFlesh && !hit.Collider.IsTrigger) WeaponEffectsComponent.BulletMarks(hit, IsStriking);
    }
}
