namespace Lampblack.Game.Npcs;

/// <summary>Raises event lists as one character enters and leaves this object's trigger.</summary>
public sealed class AITriggerEvents : Component, ITriggerListener
{
    public AI? AIComponent;
    public EventList OnZone1Enter = new();
    public EventList OnZone2Exit = new();

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.Owner == AIComponent?.Owner) OnZone1Enter.Invoke();
    }

    void ITriggerListener.OnTriggerLeft(Collider other)
    {
        if (other.Owner == AIComponent?.Owner) OnZone2Exit.Invoke();
    }
}
