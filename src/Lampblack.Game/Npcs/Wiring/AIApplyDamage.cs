namespace Lampblack.Game.Npcs;

/// <summary>Hurts a list of characters when told to.</summary>
public sealed class AIApplyDamage : Component
{
    public List<CharacterDamage> CharacterDamageList = [];

    /// <summary>The damage dealt to each.</summary>
    public float HitPoints = 100;

    public void ChangeHitpoints()
    {
        foreach (var health in CharacterDamageList)
            health.IfExists()?.ApplyDamage(HitPoints, Vector3.Zero, Transform.Position, null, false, false);
    }
}
