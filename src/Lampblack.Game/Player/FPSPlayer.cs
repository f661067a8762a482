namespace Lampblack.Game.Player;

/// <summary>The player's health and actions.</summary>
public sealed partial class FPSPlayer : Component
{
    public float hitPoints = 100;
    public AudioClip? gasp, catchBreath, jumpfx;
    [Transient] public bool restarting, zoomed, canBackstab;

    public void ApplyDamage(float damage, Transform? attacker = null, bool isMeleeAttack = false) => hitPoints -= damage;
}
