namespace Lampblack.Engine.Navigation;

/// <summary>
/// Keeps agents out of a round space about its object, which moves by its own means and not over the mesh: the player.
/// Agents go round it, stop when they meet it, and are pushed back when it walks into them.
/// </summary>
[Order(NavigationSystem.Order)]
public sealed class AgentClearance : Component
{
    /// <summary>In metres, seen from above; an agent keeps its own radius from the edge as well.</summary>
    public float Radius = 0.5f;

    /// <summary>
    /// In metres: further room kept by agents sent to a point within it, as those coming for the player are, which stop
    /// short. It keeps a lunging blow out of the player's face; others only go round.
    /// </summary>
    public float StandOff;

    /// <summary>How near an agent's middle may come to its own, seen from above.</summary>
    internal float RoomFor(NavigationAgent agent) => agent.Radius + Radius + (IsSoughtBy(agent) ? StandOff : 0);

    internal bool IsSoughtBy(NavigationAgent agent) =>
        agent.Destination is { } goal && Vector2.Distance(goal.InPlan(), Transform.Position.InPlan()) < Radius;

    protected override void OnEnabled() => World.Navigation.Clearances.Add(this);

    protected override void OnDisabled() => World.Navigation.Clearances.Remove(this);
}
