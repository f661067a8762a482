namespace Lampblack.Game.Weapons;

// Shots that fly as objects of their own: arrows and grenades.
public sealed partial class WeaponBehavior
{
    /// <summary>Seconds that are left on the fuse of a grenade that was held for as long as it can be.</summary>
    const float ShortestFuse = 0.2f;

    /// <summary>Seconds for which an arrow stays unseen, when it would otherwise fill the view.</summary>
    const float ArrowHiddenTime = 0.2f;

    /// <summary>The projectile's entry in the pool; with 0 the weapon hits at once along a ray.</summary>
    public int projectilePoolIndex;

    /// <summary>In metres ahead of the eye: where the projectile starts.</summary>
    public float projSpawnForward = 0.5f;

    /// <summary>The launch, in newton-seconds.</summary>
    public float projectileForce;

    /// <summary>The launch is <see cref="minimumProjForce"/> plus the share of the force that was drawn.</summary>
    public bool pullProjectileForce;

    public float minimumProjForce = 1.5f;

    /// <summary>The torques that set the projectile tumbling.</summary>
    public float projRotUp, projRotSide;

    /// <summary>Seconds on the fuse of a grenade that is thrown at once; holding it burns them.</summary>
    public float fuseTime = 2;

    /// <summary>Has the pool make up entry <see cref="objRegIndex"/> whenever the weapon fires or reloads.</summary>
    public bool RestorePool;

    public int objRegIndex;

    void Launch(Vector3 direction)
    {
        var start = InThirdPerson ? BesideBody : AheadOfEye(MouseLookComponent.dzAiming ? 0.5f : projSpawnForward);
        var projectile = VornObjectPool.instance?.SpawnPooledObj(projectilePoolIndex, start, mainCamTransform.Rotation);
        if (projectile is not null)
        {
            projectile.Get<Collider>()?.Ignore(FPSWalkerComponent.capsule);
            if (projectile.Get<ArrowObject>() is { } arrow) Nock(arrow);
            if (projectile.Get<Body>() is { } body) Throw(body, InThirdPerson ? mainCamTransform.Forward : direction);
            projectile.Get<GrenadeObject>()?.fuseTimeAmt = fuseTime * (1 - fireHoldMult) + ShortestFuse;
        }

        fireHoldTimer = fireHoldMult = 0;
    }

    void Nock(ArrowObject arrow)
    {
        arrow.InitializeProjectile();
        arrow.damageAddAmt = arrow.damageAdd * fireHoldMult;
        arrow.velFactor = fireHoldMult;
        arrow.objectPoolIndex = projectilePoolIndex;

        var wouldFillView = InThirdPerson || this.Rig.Lens.NearClip < 0.1f;
        arrow.visibleDelay = wouldFillView && !MouseLookComponent.dzAiming ? ArrowHiddenTime : 0;
    }

    void Throw(Body projBody, Vector3 direction)
    {
        var projectileForceAmt =
            pullProjectileForce ? projectileForce * fireHoldMult + minimumProjForce : projectileForce;
        projBody.Velocity = projBody.Spin = Vector3.Zero;
        projBody.ApplyForce(direction * projectileForceAmt, ForceMode.Impulse);
        if (projRotUp <= 0 && projRotSide <= 0) return;

        projBody.TopSpin = 10;
        projBody.ApplyLocalTorque(Vector3.Up * Random.Range(projRotSide, 1.5f * projRotSide));
        projBody.ApplyLocalTorque(Vector3.Right * Random.Range(projRotUp, 1.5f * projRotUp));
    }

    void RepairPool()
    {
        if (RestorePool) VornObjectPool.instance?.RepairPool(objRegIndex);
    }
}
