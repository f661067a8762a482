namespace Lampblack.Game.Npcs;

/// <summary>Beside a ladder's link: turns one climber at a time to face the rungs, and sounds the climb.</summary>
public sealed class AILinkLadder : Component
{
    /// <summary>The climber is turned to this object's rotation.</summary>
    public Transform? target;

    /// <summary>The share of the remaining turn that is made in a second, frame by frame.</summary>
    public float rotationSpeed = 15;

    /// <summary>Enabled while someone is on the ladder.</summary>
    public AudioSource? ClimbSource;

    /// <summary>The area that counts as climbing.</summary>
    public NavigationArea Area = NavigationArea.ClimbHuman;

    NavigationAgent? agent;
    bool Climbing;

    /// <summary>The character that the ladder holds.</summary>
    public SceneObject? NPC { get; private set; }

    bool AgentAssigned => agent is not null;

    /// <summary>Hands a climber over, unless the ladder already holds one.</summary>
    public void Offer(SceneObject climber)
    {
        if (!AgentAssigned) NPC = climber;
    }

    protected override void OnFrame()
    {
        if (NPC is not null && !AgentAssigned)
        {
            agent = NPC.Get<NavigationAgent>();
            ClimbSource.IfExists()?.Enabled = true;
        }

        if (agent is null) return;
        if (!agent.Exists() || agent.Link is not { } link)
        {
            (NPC, agent, Climbing) = (null, null, false);
            ClimbSource.IfExists()?.Enabled = false;
            return;
        }

        Climbing |= link.Area == Area;
        if (!Climbing || !target.Exists()) return;

        var climber = agent.Transform;
        climber.Rotation = Rotations.Blend(climber.Rotation, target.Rotation, rotationSpeed * Clock.FrameTime);
    }
}
