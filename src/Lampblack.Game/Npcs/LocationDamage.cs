/*
 * Hands a hit on a body part, unchanged, to the CharacterDamage on its character's object.
 */
namespace Lampblack.Game.Npcs;

/// <summary>A body part.</summary>
public sealed class LocationDamage : Component
{
    public AI? AIComponent;

    /// <summary>
    /// With no character, or none that has a CharacterDamage, the hit is dropped.
    /// </summary>
    public void ApplyDamage(
        float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
        AIComponent?.Owner.Get<CharacterDamage>()?.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);
}
