namespace Lampblack.Game.Pickups;

/// <summary>Keeps some characters hidden until the player uses its object.</summary>
public sealed class MonsterItemTrap : Component
{
    public SceneObject?[] npcsToTrigger = [];

    public void ActivateObject() => SetAllActive(true);

    protected override void OnStart() => SetAllActive(false);

    void SetAllActive(bool active)
    {
        foreach (var npc in npcsToTrigger) npc.IfExists()?.SetActive(active);
    }
}
