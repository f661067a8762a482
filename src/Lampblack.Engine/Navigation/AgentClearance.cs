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

    protected override void OnEnabled() => World.Navigation.Clearances.Add(this);

    protected override void OnDisabled() => World.Navigation.Clearances.Remove(this);
}
