namespace Lampblack.Game.Npcs;

// What both ways of dying share, and the one in which a dead body takes the character's place.
public sealed partial class CharacterDamage
{
    /// <summary>A blast pushes as if from this far beneath it, so that it lifts the body.</summary>
    const float BlastDepth = 2.5f;

    const float ReplacementPush = 10;
    const string ChestBone = "Chest";

    /// <summary>Takes the place of a character that has no ragdoll. With neither, it stays as it stood.</summary>
    public SceneObject? deadReplacement;

    public AudioClip? dieSound;

    /// <summary>The replacement destroys this object's parent as well.</summary>
    public bool notParent;

    public bool removeBody;
    public float bodyStayTime = 15;

    [Transient] public bool IfDieOnNavMeshLink;

    Collider? PlayerCapsule => World.Player?.Walker.capsule;

    void Die()
    {
        LeaveTheFight();
        Mind.agent.Stopped = true;
        if (!deadReplacement.Exists()) return;

        Attachments.DropArrows(Owner);

        // They last until the frame ends, and would take the push that is meant for the dead body.
        foreach (var collider in Owner.GetAllBelow<Collider>()) collider.Enabled = false;

        var dead = deadReplacement.Copy(Transform.Position, Transform.Rotation);
        CopyTransformsRecurse(Owner, dead);
        if (PlayerCapsule is { } capsule)
            foreach (var collider in dead.GetAllBelow<Collider>()) collider.Ignore(capsule);
        PushReplacement(dead);

        if (dead.Get<RemoveBody>() is { } removal)
        {
            removal.IgnoreCollisonAi = true;
            removal.IfDieOnNavmeshLink |= IfDieOnNavMeshLink;
            ArrangeRemoval(removal);
        }

        (notParent ? Owner.Parent ?? Owner : Owner).Destroy();
    }

    void LeaveTheFight()
    {
        PlayAudioAtPos.PlayClipAt(dieSound, Transform.Position);
        Mind.NPCRegistryComponent.UnregisterNPC(Mind);
        if (Mind.spawned) Mind.NPCSpawnerComponent.IfExists()?.UnregisterSpawnedNPC(Mind);
        Mind.StopRoutines();
    }

    void ArrangeRemoval(RemoveBody removal)
    {
        if (removeBody) removal.bodyStayTime = bodyStayTime;
        removal.Enabled = removeBody;
    }

    static void CopyTransformsRecurse(SceneObject source, SceneObject destination)
    {
        destination.Transform.SetPose(source.Transform.Position, source.Transform.Rotation);
        foreach (var child in destination.Children)
            if (source.Child(child.Name) is { } namesake) CopyTransformsRecurse(namesake, child);
    }

    void PushReplacement(SceneObject dead)
    {
        if (attackDir2.X != 0
            && World.Physics.CastSphere(attackerPos2, 0.2f, attackDir2, 750, out var hit, LayerMask.Of(Layers.NpcBody))
            && hit.Body is { } struck)
        {
            struck.ApplyForce(attackDir2 * ReplacementPush, ForceMode.Impulse);
            return;
        }

        foreach (var body in dead.GetAllBelow<Body>())
        {
            if (explosionCheck) Blast(body, 4.5f, 7.5f);
            else if (body.Owner.Name == ChestBone)
                body.ApplyForce((Transform.Position - attackerPos2).Normalised * ReplacementPush, ForceMode.Impulse);
        }
    }

    void Blast(Body body, float least, float most)
    {
        var away = (Transform.Position - (attackerPos2 + Vector3.Down * BlastDepth)).Normalised;
        body.ApplyForce(away * Random.Range(least, most), ForceMode.Impulse);
    }
}
