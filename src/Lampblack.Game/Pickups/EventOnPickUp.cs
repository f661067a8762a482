namespace Lampblack.Game.Pickups;

/// <summary>Raises an event list each time that its object is used.</summary>
public sealed class EventOnPickUp : Component
{
    public EventList onPickUp = new();

    public void PickUpItem() => onPickUp.Invoke();
}
