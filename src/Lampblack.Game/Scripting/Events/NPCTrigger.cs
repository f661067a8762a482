namespace Lampblack.Game.Scripting;

/// <summary>Hides characters until it is used or the player walks in.</summary>
public sealed class NPCTrigger : Component, ITriggerListener
{
    public SceneObject?[] npcsToTrigger = [];

    public void PickUpItem() => Show(true);

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.IsPlayer) Show(true);
    }

    protected override void OnStart() => Show(false);

    void Show(bool shown)
    {
        foreach (var npc in npcsToTrigger) npc.IfExists()?.SetActive(shown);
    }
}
