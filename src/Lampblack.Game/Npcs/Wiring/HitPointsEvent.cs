namespace Lampblack.Game.Npcs;

/// <summary>Raises an event list in every frame in which a character's health is at or below a mark.</summary>
public sealed class HitPointsEvent : Component
{
    /// <summary>To act once, have the list disable this component.</summary>
    public EventList HitPointsInvoke = new();

    public CharacterDamage? CharacterDamageComponent;
    public float HitPoints;

    protected override void OnFrame()
    {
        // Even one that is destroyed: a dead body may take a character's place before this has seen it die.
        if (CharacterDamageComponent?.hitPoints <= HitPoints) HitPointsInvoke.Invoke();
    }
}
