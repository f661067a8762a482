namespace Lampblack.Game.Props;

/// <summary>Sets off the explosive on its object when the fuse has burnt down, and knocks as it bounces.</summary>
public sealed class GrenadeObject : Component, IContactListener
{
    /// <summary>In metres a second: the gentlest bounce that is heard, and the one that is heard in full.</summary>
    const float Gentle = 1, Hard = 6;

    /// <summary>In seconds from the throw. The weapon sets it, shorter the longer the grenade was held.</summary>
    public float fuseTimeAmt = 2;

    public AudioClip[] bounceSounds = [];

    ExplosiveObject explosive = null!;
    float thrownAt;

    public void OnContact(in Contact contact)
    {
        if (explosive.detonated || contact.Speed < Gentle) return;

        var volume = Maths.Fraction(0, Hard, contact.Speed);
        PlayAudioAtPos.PlayClipAt(Random.Pick(bounceSounds), contact.Point, volume, minDist: 2);
    }

    protected override void OnCheck(SceneCheck check) => check.Needs<ExplosiveObject>();

    protected override void OnCreated() => explosive = Owner.Require<ExplosiveObject>();

    protected override void OnEnabled() => thrownAt = Clock.Now;

    protected override void OnFrame()
    {
        if (!explosive.detonated && Clock.Now >= thrownAt + fuseTimeAmt) explosive.ApplyDamage(explosive.hitPoints);
    }
}
