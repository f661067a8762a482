namespace Lampblack.Desktop;

/// <summary>
/// Does ahead, on other threads, what the first loads would otherwise wait for. Most of a first load is compiling
/// code and reading what the levels share.
/// </summary>
static class Rehearsal
{
    /// <summary>Reads the models, scenes and templates while the window opens.</summary>
    public static void ReadAhead(ContentLibrary content) => Task.Run(content.ReadAhead);

    /// <summary>While the player looks at the menu, loads the first level in a world of its own.</summary>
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
