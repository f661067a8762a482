namespace Lampblack.Game.Flow;

/// <summary>The record of the highest scene that the player has reached.</summary>
static class Progress
{
    public const string Key = "levelAt";

    /// <summary>The record is never lowered.</summary>
    public static void Raise(World world, int sceneIndex, string key = Key)
    {
        if (world.Store.GetNumber(key) < sceneIndex) world.Store.Set(key, sceneIndex);
    }
}
