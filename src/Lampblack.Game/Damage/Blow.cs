namespace Lampblack.Game.Damage;

/// <summary>One hit: how hard it is, which way it goes, and where and whom it comes from.</summary>
public readonly record struct Blow(float Damage, Vector3 Direction, Vector3 From, Transform? Attacker)
{
    /// <summary>Matters to a player whose guard stops only melee attacks.</summary>
    public bool IsMelee { get; init; }

    public bool SparesPlayer { get; init; }
}
