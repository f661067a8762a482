namespace Lampblack.Game.Npcs;

/// <summary>One wave. Each list has an entry for each spawner, in the wave manager's order.</summary>
public sealed class MultiDimensionalInt
{
    /// <summary>How many characters the spawner makes in all.</summary>
    public int[] NpcCounts = [];

    /// <summary>How many of them may be alive at once.</summary>
    public int[] NpcLoads = [];

    /// <summary>Seconds from one to the next.</summary>
    public float[] NpcDelay = [];

    public SceneObject[] NpcTypes = [];
}
