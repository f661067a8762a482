namespace Lampblack.Game.Npcs;

/// <summary>Raises an event list once, a frame after the last listed character has died or been destroyed.</summary>
public class AiEnemyList : Component
{
    public List<CharacterDamage> CharacterDamageComponents = [];
    public EventList OnDie = new();

    [Transient] public bool DieInvoked;

    protected virtual bool MoreAreComing => false;

    protected override void OnFrame()
    {
        if (DieInvoked) return;

        if (CharacterDamageComponents.Count == 0 && !MoreAreComing)
        {
            OnDie.Invoke();
            DieInvoked = true;
        }

        CharacterDamageComponents.RemoveAll(static health => !health.Exists() || !health.IsAlive);
    }
}

/// <summary>Also waits until its spawners have no more to make, and all that they made are dead.</summary>
public sealed class AiEnemySpawnList : AiEnemyList
{
    public List<NPCSpawner> NPCSpawnerComponent = [];

    protected override bool MoreAreComing =>
        NPCSpawnerComponent.Exists(static spawner => spawner.Exists() && spawner.HasMoreToMake);

    protected override void OnFrame()
    {
        foreach (var spawner in NPCSpawnerComponent)
            foreach (var npc in spawner.Npcs)
                Follow(npc.IfExists()?.CharacterDamageComponent);

        base.OnFrame();
    }

    void Follow(CharacterDamage? health)
    {
        if (health is not null && !CharacterDamageComponents.Contains(health)) CharacterDamageComponents.Add(health);
    }
}
