namespace Lampblack.Game.Npcs;

// A character with more than one body beneath it falls where it stands, and drops its weapon.
public sealed partial class CharacterDamage
{
    /// <summary>The impulse with which a killing blow pushes the bone that it struck.</summary>
    public float attackForce = 2.75f;

    /// <summary>Is dropped in place of the held weapon.</summary>
    public SceneObject? gunItem;

    /// <summary>The held weapon's model.</summary>
    public Transform? gunObj;

    /// <summary>Degrees by which the dropped weapon is turned from the held one.</summary>
    public Vector3 gunItemRotation = new(0, 180, 180);

    /// <summary>Seconds that a dropped weapon pickup stays; with 0 or less, for good.</summary>
    public float gunStayTime = -1;

    [Transient] public SceneObject? gunInst;
    [Transient] public bool ragdollActive;

    List<Body> bodies = null!;

    /// <summary>Whether the bones were last set up limp or animated; none before the first frame.</summary>
    bool? ragdollState;

    bool HasRagdoll => bodies.Count > 1;

    protected override void OnFrame()
    {
        if (!HasRagdoll || ragdollState == ragdollActive) return;

        ragdollState = ragdollActive;
        Mind.AnimatorComponent?.Enabled = !ragdollActive;
        foreach (var body in bodies) body.IsKinematic = !ragdollActive;
        gunObj.IfExists()?.Owner.SetActive(!ragdollActive);

        if (ragdollActive) GoLimp();
        else gunInst.IfExists()?.Destroy();
    }

    void FindBody()
    {
        // Only once: arrows that stick in it later have bodies too.
        bodies ??= Owner.GetAllBelow<Body>();
        if (IsAlive && Owner.Get<RemoveBody>() is { } removal) removal.Enabled = false;
    }

    void RagDollDie(Body? hitBody)
    {
        if (ragdollActive) return;

        LeaveTheFight();
        ragdollActive = true;
        Mind.AnimatorComponent?.Enabled = false;
        Mind.NPCAttackComponent.muzzleFlash.IfExists()?.Enabled = false;
        Mind.NPCAttackComponent.Enabled = false;
        Mind.agent.Enabled = false;
        Mind.Enabled = false;

        StartRoutine(PushRagdoll(hitBody));
        if (Owner.Get<RemoveBody>() is { } removal) ArrangeRemoval(removal);
    }

    IEnumerator<Wait> PushRagdoll(Body? hitBody)
    {
        yield return Wait.Seconds(0.02f);

        if (!explosionCheck) hitBody.IfExists()?.ApplyForce(attackDir2 * attackForce, ForceMode.Impulse);
        else foreach (var body in bodies) Blast(body, 2.5f, 4.5f);
    }

    void GoLimp()
    {
        if (PlayerCapsule is { IsRunning: true } capsule) IgnoreOwnColliders(capsule);
        if (!gunObj.Exists() || !gunItem.Exists()) return;

        var place = gunObj.Position + Transform.Forward * 0.45f;
        gunInst = gunItem.Copy(place, gunObj.Rotation * Rotations.FromEuler(gunItemRotation));
        foreach (var collider in gunInst.GetAllBelow<Collider>()) IgnoreOwnColliders(collider);
        if (gunStayTime > 0) gunInst.Get<WeaponPickup>()?.DestroyWeapon(gunStayTime);
    }

    void IgnoreOwnColliders(Collider other)
    {
        foreach (var collider in Mind.colliders) collider.IfExists()?.Ignore(other);
    }
}
