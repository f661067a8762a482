namespace Lampblack.Game.Damage;

/// <summary>A trigger that hurts the player, and characters too if told to, for as long as they stay in it.</summary>
public sealed class DamageZone : Component, ITriggerListener
{
    public float damage = 10;

    /// <summary>In seconds between two doses.</summary>
    public float delay = 1;

    public bool damageNpcs;

    /// <summary>When each victim is next due, so that a character with many parts is hurt once.</summary>
    readonly Dictionary<Component, float> dueAt = [];

    public void OnTriggerEntered(Collider other) => OnTriggerStayed(other);

    public void OnTriggerStayed(Collider other)
    {
        if (other.Owner.Get<FPSPlayer>() is { } player)
        {
            if (TakeTurn(player)) player.ApplyDamage(damage);
        }
        else if (damageNpcs && other.Owner.GetAbove<CharacterDamage>() is { } character && TakeTurn(character))
        {
            character.ApplyDamage(damage, Vector3.Zero, Transform.Position, null, false, false, null, 0);
        }
    }

    protected override void OnCheck(SceneCheck check) => check.Needs<Collider>();

    bool TakeTurn(Component victim)
    {
        if (Clock.Now < dueAt.GetValueOrDefault(victim)) return false;

        dueAt[victim] = Clock.Now + delay;
        return true;
    }
}
