/*
 * Answers a hit with particles and a sound. ImpactEffects turns the tag into an effect object, a
 * choice of direction and two sound lists, then ShowImpact moves that object to the hit and emits
 * from its children, and one clip plays there. Each effect object is moved, not copied, so hits on
 * the same material reuse it.
 */
namespace Lampblack.Game.Effects;

// The burst and the sound of a hit, by the tag of what was hit.
public sealed partial class WeaponEffects
{
    const float ImpactHeardInFull = 3;

    /// <summary>Objects whose children carry particle systems.</summary>
    public SceneObject? dirtImpact, metalImpact, woodImpact, waterImpact, glassImpact, fleshImpact, stoneImpact;

    /// <summary>Played as well at each hit on flesh.</summary>
    public ParticleSystem?[] BloodFXs = [];

    /// <summary>
    /// Fill each list from the front: one that is empty or begins with null counts as having no
    /// sounds, whatever follows.
    /// </summary>
    public AudioClip?[] defaultImpactSounds = [], defaultImpactSoundsMelee = [];
    public AudioClip?[] metalImpactSounds = [], metalImpactSoundsMelee = [];
    public AudioClip?[] woodImpactSounds = [], woodImpactSoundsMelee = [];
    public AudioClip?[] fleshImpactSounds = [], fleshImpactSoundsMelee = [];
    public AudioClip?[] stoneImpactSounds = [], stoneImpactSoundsMelee = [];
    public AudioClip?[] waterImpactSounds = [], glassImpactSounds = [];

    /// <summary>Stays for the next hit on a surface that has no sounds.</summary>
    AudioClip? hitSound;

    public bool ImpactEffects(Collider hitcol, Vector3 hitPoint, bool NpcAttack, bool meleeAttack, Vector3 rayNormal)
    {
        var tag = hitcol.Owner.Tag;
        var (impact, alongNormal, shotSounds, meleeSounds) = tag switch
        {
            Tags.Glass => (glassImpact, false, glassImpactSounds, glassImpactSounds),
            Tags.Stone => (stoneImpact, true, stoneImpactSounds, stoneImpactSoundsMelee),
            Tags.Wood => (woodImpact, true, woodImpactSounds, woodImpactSoundsMelee),
            Tags.Metal => (metalImpact, true, metalImpactSounds, metalImpactSoundsMelee),
            Tags.Flesh => (fleshImpact, false, fleshImpactSounds, fleshImpactSoundsMelee),
            Tags.Water => (waterImpact, false, waterImpactSounds, waterImpactSounds),
            Tags.Dirt => (dirtImpact, true, defaultImpactSounds, defaultImpactSoundsMelee),
            _ => (metalImpact, false, defaultImpactSounds, defaultImpactSoundsMelee),
        };

        if (tag == Tags.Flesh)
            foreach (var blood in BloodFXs) blood.IfExists()?.Play();

        if (impact.Exists()) ShowImpact(impact, hitPoint, alongNormal ? rayNormal : null);

        if ((meleeAttack ? meleeSounds : shotSounds) is [not null, ..] sounds) hitSound = Random.Pick(sounds);
        PlayAudioAtPos.PlayClipAt(hitSound, hitPoint, NpcAttack ? 1 : HeldWeaponVolume(), minDist: ImpactHeardInFull);
        return true;
    }

    /// <summary>A burst that flies along a direction: half of it slower than the system's speed, half faster.</summary>
    public void EmitRotatedParticle(ParticleSystem partSysToRotate, Vector3 direction)
    {
        // By reference, since a copy of the particle would take the new velocity and leave the
        // system's own unchanged.
        foreach (ref var particle in partSysToRotate.EmitBurst())
        {
            // With a system speed of 4, the slow half flies at 0.4 to 4 and the fast half at 5 to
            // 7.
            var share = Random.Value() < 0.5f
                ? Math.Clamp(Random.Value(), 0.1f, 1)
                : 1 + Math.Clamp(Random.Value(), 0.25f, 0.75f);
            particle.Velocity = direction * (partSysToRotate.Speed * share);
        }
    }

    /// <summary>
    /// The order decides: a semi-automatic weapon with a projectileCount of 8 gives 0.2, as that
    /// arm comes before semiAuto, and an active melee gives 1 whatever the weapon.
    /// </summary>
    float HeldWeaponVolume() => World.Player?.Weapon switch
    {
        null or { meleeActive: true } => 1,
        { projectileCount: >= 2 } => 0.2f,
        { semiAuto: true } => 1,
        _ => 0.8f,
    };

    void ShowImpact(SceneObject impact, Vector3 point, Vector3? normal)
    {
        // Without a normal the particles keep the velocities that their systems gave them; with
        // one, each child's burst must go through EmitRotatedParticle instead.
        if (normal is not { } direction)
        {
            impact.EmitBurstsAt(point);
            return;
        }

        impact.Transform.Position = point;
        impact.SetActive(true);
        foreach (var child in impact.ChildSpan)
            if (child.Get<ParticleSystem>() is { } system) EmitRotatedParticle(system, direction);
    }
}
