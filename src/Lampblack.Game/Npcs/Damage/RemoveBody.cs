namespace Lampblack.Game.Npcs;

/// <summary>Clears a dead body away after a while.</summary>
public sealed class RemoveBody : Component
{
    public float bodyStayTime = 15;

    /// <summary>Carried by the body, and left behind when it goes.</summary>
    public SceneObject? GunPickup;

    public Animator? AnimatorComponent;

    /// <summary>Sets "AnimState" to a random number between the two below.</summary>
    public bool HaveMultipleDeathAnim;

    public int MinInclusive;
    public int maxExclusive = 1;

    /// <summary>From now on no body parts collide with each other, in the whole scene.</summary>
    public bool IgnoreCollisonAi;

    public bool IfDieOnNavmeshLink;

    /// <summary>The body's damage zones touch the player.</summary>
    public bool PlayerCollision;

    /// <summary>A body that died on a link, and so perhaps in the air, is let fall.</summary>
    public bool KinematicFalseOnlyOnNavmeshLink;

    float startTime;

    protected override void OnStart()
    {
        startTime = Clock.Now;
        if (IgnoreCollisonAi) World.Physics.IgnoreLayers(Layers.NpcBody, Layers.NpcBody);
        if (IfDieOnNavmeshLink && KinematicFalseOnlyOnNavmeshLink) Owner.Get<Body>()?.IsKinematic = false;

        AnimatorComponent ??= Owner.GetBelow<Animator>();
        if (HaveMultipleDeathAnim) AnimatorComponent?.Set("AnimState", Random.Range(MinInclusive, maxExclusive));
        if (!PlayerCollision || World.Player is not { } player) return;

        foreach (var collider in Owner.GetAllBelow<Collider>())
            if (collider.Owner.Get<DamageZone>() is not null) collider.Ignore(player.Walker.capsule, false);
    }

    protected override void OnStep()
    {
        if (Clock.Now <= startTime + bodyStayTime) return;

        GunPickup.IfExists()?.SetParent(null);
        Attachments.DropArrows(Owner);
        Owner.Destroy();
    }
}
