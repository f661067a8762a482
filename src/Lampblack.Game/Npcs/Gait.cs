namespace Lampblack.Game.Npcs;

/// <summary>Fits a figure's steps to the ground that it covers, and lowers it into the water as it swims.</summary>
public sealed class Gait : Component
{
    /// <summary>In metres a second squared: evens out a crowd's jolts, which would flicker between gaits.</summary>
    const float PaceChange = 20;

    /// <summary>In metres a second.</summary>
    const float SinkSpeed = 2;

    /// <summary>How far below the surface its origin lies while it swims, in metres.</summary>
    public float swimDepth = 1.1f;

    AI mind = null!;
    float pace;

    protected override void OnCheck(SceneCheck check) => check.Needs<AI>();

    protected override void OnCreated() => mind = Owner.Require<AI>();

    protected override void OnFrame()
    {
        if (mind.AnimatorComponent is not { } animator) return;

        pace = Maths.MoveTowards(pace, mind.agent.Velocity.Length(), PaceChange * Clock.FrameTime);
        animator.Set("Pace", pace);

        if (mind.AnimatorComponentSwim is not { } swimming) return;

        var height = animator.Controller == swimming ? -swimDepth : 0;
        mind.agent.Hover = Maths.MoveTowards(mind.agent.Hover, height, SinkSpeed * Clock.FrameTime);
    }
}
