/*
 * Holds the hit points that blows lower; AI counts zero or less as dead.
 */
namespace Lampblack.Game.Npcs;

/// <summary>A character's health.</summary>
public sealed partial class CharacterDamage : Component
{
    public float hitPoints = 100;
    public bool IfDieOnNavMeshLink;

    /// <summary>
    /// The result isn't clamped: 10 points less 25 leaves -15.
    /// </summary>
    public void ApplyDamage(
        float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion,
        Body? hitBody = null, float bodyForce = 0) => hitPoints -= damage;
}
