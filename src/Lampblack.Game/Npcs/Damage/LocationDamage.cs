namespace Lampblack.Game.Npcs;

/// <summary>A body part: passes the blows that it takes to its character.</summary>
public sealed class LocationDamage : Component, IContactListener
{
    const float HeadShotRange = 15;

    /// <summary>The character that this is a part of.</summary>
    public AI? AIComponent;

    /// <summary>Applies to the player's blows alone.</summary>
    public float damageMultiplier = 1;

    public float damageForce = 2.75f;

    /// <summary>Heard once, when a blow of the player's through this part from close by finds the character dead.</summary>
    public AudioClip? headShot;

    /// <summary>From 0 to 1: the chance of slow motion with that sound.</summary>
    public float sloMoKillChance;

    public float sloMoTime = 0.9f;

    bool headShotState;

    public void ApplyDamage(
        float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        if (AIComponent.IfExists()?.CharacterDamageComponent is not { } health)
        {
            Log.Info("<color=red>LocationDamage.cs:</color> NPC body part hit without reference to its main AI.cs "
                + "script component, please set reference in inspector.");
            return;
        }

        if (isPlayer) damage *= damageMultiplier;
        health.ApplyDamage(
            damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, Owner.Get<Body>(), damageForce);

        // Whoever felled the character, the player's first blow through this part after it is a head shot.
        if (!isPlayer || isExplosion || health.IsAlive || headShot is null || headShotState) return;
        if (Vector3.Distance(Transform.Position, attackerPos) >= HeadShotRange) return;

        PlayAudioAtPos.PlayClipAt(headShot, Transform.Position, 0.6f, blend: 0);
        if (sloMoKillChance >= Random.Value()) health.SlowTime(sloMoTime);
        headShotState = true;
    }

    /// <summary>Gives the part a collider and a body, for a figure that is put together at run time.</summary>
    public void CreateColRid()
    {
        Owner.Add<BoxCollider>();
        Owner.Add<Body>();
    }

    // The living would otherwise kick the dead along.
    void IContactListener.OnContact(in Contact contact)
    {
        var other = contact.Other.Owner.Get<LocationDamage>()?.AIComponent;
        if (AIComponent is { Enabled: true } && other is { Enabled: false }) contact.Own.Ignore(contact.Other);
    }

    protected override void OnEnabled() => headShotState = false;
}
