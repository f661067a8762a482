namespace Lampblack.Game.Props;

/// <summary>
/// A mine, whose blast does its full damage as far as it reaches. A child carries the trigger sphere that sets it off,
/// with a second one of these.
/// </summary>
public sealed class MineExplosion : BlastingProp, ITriggerListener
{
    /// <summary>The blast reaches this many times as far as the trigger sphere.</summary>
    const float Reach = 1.5f;

    /// <summary>In metres.</summary>
    const float GroundProbe = 2;

    public AudioClip? explosionFX, beepFx;

    /// <summary>This one sits on the trigger sphere.</summary>
    public bool isRadiusCollider;

    /// <summary>The layers of the ground on which it settles at the start.</summary>
    public LayerMask initPosMask = LayerMask.Of(Layers.Default, Layers.Furniture);

    /// <summary>The chance, from 0 to 1, that the mine is there at all.</summary>
    public float randomSpawnChance = 1;

    public EventList OnMineExplosion = new();

    /// <summary>Set off by contact, not by damage.</summary>
    bool triggered;

    SphereCollider? Sphere => field ??= Owner.GetBelow<SphereCollider>();
    float radius => Sphere?.Radius ?? 0;

    public override void ApplyDamage(float damage)
    {
        if (!isRadiusCollider) SetOff(byContact: false);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (!isRadiusCollider || detonated || other.IsTrigger) return;
        if (other.Owner.Layer is not (Layers.Player or Layers.NpcBody) && other.Body is null) return;

        detonated = true;
        Owner.Parent?.Get<MineExplosion>()?.SetOff(byContact: true);
    }

    public void AlignToGround()
    {
        if (World.Physics.CastRay(Transform.Position, -Transform.Up, GroundProbe, out var ground, initPosMask))
            Transform.SetPose(ground.Point, Rotations.Between(Vector3.Up, ground.Normal));
    }

    protected override void OnStart()
    {
        if (!isRadiusCollider) AlignToGround();
        if (Random.Value() > randomSpawnChance) Owner.Destroy();
    }

    void SetOff(bool byContact)
    {
        if (detonated) return;

        (detonated, triggered) = (true, byContact);
        Sphere?.Enabled = false;
        var blast = StartRoutine(Detonate(), nameof(Detonate));
        if (!byContact) StartRoutine(DetectDestroyed(blast));
    }

    IEnumerator<Wait> Detonate()
    {
        if (triggered)
        {
            Sound?.Clip = beepFx;
            Sound?.Play();
            yield return Wait.Seconds(damageDelay);
        }

        ShowBlast();
        OnMineExplosion.Invoke();
        Sound?.Clip = explosionFX;
        VanishWithBang();
        if (!triggered) yield return Wait.Seconds(damageDelay);

        foreach (var target in CollidersWithin(Reach * radius, triggers: true)) Strike(target);
        DisableCollider();
    }

    void Strike(Collider target)
    {
        if (!World.Physics.CastLine(PositionOf(target), Centre, out var first, blastMask, triggers: false)) return;
        if (first.Owner != Owner) return;

        DamageRule.MineBlast.Deal(target.Owner, new(explosionDamage, Vector3.Zero, Centre, Attacker: null));
        Throw(target, radius);
    }

    IEnumerator<Wait> DetectDestroyed(Routine blast)
    {
        while (blast.IsRunning || IsSounding) yield return Wait.Seconds(0.5f);
        Remove();
    }
}
