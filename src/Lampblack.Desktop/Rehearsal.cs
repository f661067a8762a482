namespace Lampblack.Desktop;

/// <summary>
/// Loads the first level in a world of its own while the player looks at the menu. Most of a first load is compiling
/// code and reading what all levels share, and both are then done already.
/// </summary>
static class Rehearsal
{
    public static void Begin(World world)
    {
        if (world.Scenes.Index != 0 || world.Settings.Scenes is not [_, var firstLevel, ..]) return;

        Task.Run(() =>
        {
            try
            {
                using var spare = new World(new(world.Content, world.Options.Components));
                spare.Scenes.Open(firstLevel);
                spare.RunFrame(GameLoop.FixedFrame);
                spare.Navigation.FindNearest(Vector3.Zero, 1);
            }
            catch (ContentException)
            {
                // The real load will report it.
            }
        });
    }
}
