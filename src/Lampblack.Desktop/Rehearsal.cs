namespace Lampblack.Desktop;

/// <summary>
/// While the player looks at the menu, reads the models and loads the first level in a world of its own. Most of a
/// first load is compiling code and reading what the levels share, and both are then done already.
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
                foreach (var model in world.Content.List(Model.Folder, Model.Extension))
                    world.Content.Load<Model>(model);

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
