namespace Lampblack.Game.Effects;

/// <summary>A pooled arrow: it flies, sticks in what it hits and hurts it, and can be picked up again.</summary>
public sealed class ArrowObject : Component
{
    /// <summary>In metres: how far short of a body part's centre the arrow comes to rest.</summary>
    const float PartDepth = 0.15f;

    public float damage = 50;

    /// <summary>What a full draw adds to the damage.</summary>
    public float damageAdd = 20;

    /// <summary>The impulse given to a body that is hit.</summary>
    public float force = 3;

    /// <summary>The seconds from a hit until it returns to the pool.</summary>
    public float waitDuration = 30;

    public Vector3 scale = Vector3.One;

    /// <summary>Of its box in flight. Once stuck it is twice as thick, to be easier to aim at.</summary>
    public Vector3 initialColSize = new(0.05f, 0.05f, 0.7f);

    /// <summary>In metres: how far ahead it looks for a hit; four times that at a full draw.</summary>
    public float hitCheckDist = 0.4f;

    public LayerMask rayMask = PhysicsWorld.DefaultMask;

    // Set by the weapon that fires it.
    [Transient] public float damageAddAmt, velFactor, visibleDelay;
    [Transient] public int objectPoolIndex;

    [Transient] public bool hit, falling, stuckToTarget;

    Body myRigidbody = null!;
    BoxCollider myBoxCol = null!;
    MeshRenderer? myMeshRenderer;
    AmmoPickup? AmmoPickupComponent;
    float startTime, hitTime;

    /// <summary>Stands between the arrow and its target, whose uneven scale would skew it.</summary>
    SceneObject? emptyObject;

    static SceneObject? Pool => VornObjectPool.instance?.Owner;

    public void InitializeProjectile()
    {
        hit = falling = stuckToTarget = false;
        startTime = Clock.Now;
        myMeshRenderer?.Enabled = false;
        SetCollectable(false);
        DeleteEmptyObj();
        Transform.LocalScale = scale;

        (myBoxCol.Size, myBoxCol.IsTrigger) = (initialColSize, true);
        SetHeld(false);
        myRigidbody.Velocity = myRigidbody.Spin = Vector3.Zero;
    }

    public void HitTarget(in Hit found)
    {
        if (hit || found.Collider.IsPlayer || found.Owner.Get<ArrowObject>() is not null) return;

        (hit, stuckToTarget, hitTime) = (true, true, Clock.Now);
        SetHeld(true);
        SetCollectable(true);
        myBoxCol.Size = initialColSize * new Vector3(2, 2, 1);
        Transform.Position = found.Point;
        found.Body?.ApplyForce(Transform.Forward * force, ForceMode.Impulse);

        // Before the damage, so that a target that it destroys lets the arrow go.
        StickIn(found.Owner);
        var blow = new Blow(damage + damageAddAmt, Transform.Forward, this.Rig.View.Position, Transform);
        if (DamageRule.Arrow.Deal(found.Owner, blow)) this.Rig.Player.UpdateHitTime();

        // A part's collider is wider than the figure, so the arrow would seem to hang in the air.
        if (found.Owner.Layer == Layers.NpcBody)
            Transform.Position = Vectors.MoveTowards(found.Collider.Bounds.Centre, found.Point, PartDepth);

        this.Rig.Effects.ImpactEffects(found.Collider, found.Point, false, true, found.Normal);
    }

    public void MakeArrowFall()
    {
        (stuckToTarget, falling) = (false, true);
        DeleteEmptyObj();
        SetHeld(false);
        myBoxCol.IsTrigger = false;
        Owner.Tag = Tags.Usable;
    }

    /// <summary>Takes the arrow and its anchor off the target and back under the pool.</summary>
    public void DeleteEmptyObj()
    {
        Owner.SetParent(Pool);
        emptyObject?.SetParent(Pool);
    }

    protected override void OnCheck(SceneCheck check)
    {
        check.Needs<Body>();
        check.Needs<BoxCollider>();
    }

    protected override void OnCreated()
    {
        (myRigidbody, myBoxCol) = (Owner.Require<Body>(), Owner.Require<BoxCollider>());
        (myMeshRenderer, AmmoPickupComponent) = (Owner.GetBelow<MeshRenderer>(), Owner.Get<AmmoPickup>());
        emptyObject = NewAnchor();
    }

    protected override void OnFrame()
    {
        if (Clock.Now >= startTime + visibleDelay) myMeshRenderer?.Enabled = true;

        if (!hit)
        {
            Fly();
        }
        else if (Clock.Now > hitTime + waitDuration)
        {
            DeleteEmptyObj();
            VornObjectPool.instance?.RecyclePooledObj(objectPoolIndex, Owner);
        }
        else if (stuckToTarget && Owner.Parent is null)
        {
            MakeArrowFall();
        }
    }

    void Fly()
    {
        // Never less than it covers before the next look, or a slow frame would carry it through a wall.
        var velocity = myRigidbody.Velocity;
        var reach = Math.Max(hitCheckDist * (1 + 3 * velFactor), velocity.Length() * (Clock.FrameTime + Clock.Step));
        var (point, ahead) = (Transform.Position, Transform.Forward);
        if (World.Physics.CastRay(point, ahead, reach, out var found, rayMask, triggers: false)) HitTarget(found);

        if (!hit && !falling && velocity.Length() > 0.01f) Transform.LookAlong(velocity);
    }

    void StickIn(SceneObject target)
    {
        emptyObject = emptyObject.IfExists() ?? NewAnchor();
        emptyObject.SetParent(target);
        emptyObject.Transform.SetPose(Transform.Position, target.Transform.Rotation);
        emptyObject.Transform.Scale = Vector3.One;
        Owner.SetParent(emptyObject);
    }

    SceneObject NewAnchor() => World.Create("Arrow anchor", Pool);

    void SetHeld(bool held) => (myRigidbody.IsKinematic, myRigidbody.UseGravity) = (held, !held);

    void SetCollectable(bool collectable)
    {
        Owner.Tag = collectable ? Tags.Usable : Tags.Untagged;
        AmmoPickupComponent?.Enabled = collectable;
    }
}
