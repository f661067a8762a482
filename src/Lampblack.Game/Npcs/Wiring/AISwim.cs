namespace Lampblack.Game.Npcs;

/// <summary>Sets a list of characters swimming, until each leaves the water by a link.</summary>
public sealed class AISwim : Component
{
    public List<AI> AIList = [];

    /// <summary>How near they must be to attack while they swim, in metres.</summary>
    public float NewSRangeBackup = 3;

    public void ActivateSwim()
    {
        foreach (var npc in AIList.Where(npc => npc.Exists()))
        {
            if (npc.AnimatorComponentSwim is { } swimming) npc.AnimatorComponent?.Controller = swimming;
            npc.agent.Speed = npc.runSpeed;
            (npc.runSpeed, npc.walkSpeed) = (npc.RunSwimSpeed, npc.WalkSwimSpeed);
            npc.shootRange = npc.NewSRange = NewSRangeBackup;
        }
    }
}
