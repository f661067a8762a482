namespace Lampblack.Game.Npcs;

/// <summary>A character's behaviour.</summary>
public sealed partial class AI : Component
{
    public int factionNum = 1;
    public bool followOnUse;
    [Transient] public bool playerIsBehind, followPlayer;

    public void CommandNPC() => followPlayer = !followPlayer;
}
