namespace Lampblack.Engine.Scenes;

/// <summary>Knows which scene is running, and changes it between frames.</summary>
public sealed class SceneDirector
{
    /// <summary>The tag of the object that a load puts at the spawn point.</summary>
    public const string PlayerTag = "Player";

    readonly World world;
    (DataFile File, string? Spawn)? requested;
    DataFile? current;
    ContentException? refusal;

    internal SceneDirector(World world) => this.world = world;

    /// <summary>
    /// The old scene is gone and the new one not yet created: the time to reset what a scene may change.
    /// </summary>
    public event Action? Changing;

    /// <summary>The new scene's components are created and enabled, and will start in the next frame.</summary>
    public event Action? Loaded;

    public string Name => Path.GetFileNameWithoutExtension(current?.Path) ?? "";

    /// <summary>The running scene's place in the scene list, or -1 when it is not in the list.</summary>
    public int Index => Array.IndexOf(world.Settings.Scenes, Name);

    /// <summary>The length of the scene list.</summary>
    public int Count => world.Settings.Scenes.Length;

    public bool IsLoadPending => requested is not null;

    /// <summary>
    /// The faults of the last scene asked for that could not be found or built, once; then null. The world went back to
    /// the first scene of the list, which may tell the player.
    /// </summary>
    public ContentException? TakeRefusal()
    {
        var taken = refusal;
        refusal = null;
        return taken;
    }

    /// <summary>
    /// Asks for a scene of the list, after this frame. Returns false, and logs it, when there is none.
    /// </summary>
    public bool Load(int index)
    {
        if (index >= 0 && index < Count) return Load(world.Settings.Scenes[index]);

        world.Log.Error($"There is no scene with index {index}.");
        return false;
    }

    /// <summary>
    /// Asks for "Scene" or "Scene@Spawn point", after this frame. The last request wins. A name that is no scene is
    /// logged and returns false; a scene of the list whose file has gone sends the world back to the first scene.
    /// </summary>
    public bool Load(string address)
    {
        try
        {
            requested = Locate(address);
            return true;
        }
        catch (ContentException unknown)
        {
            var name = Split(address).Name;
            if (Array.IndexOf(world.Settings.Scenes, name) < 0)
            {
                world.Log.Error(unknown.Message);
                return false;
            }

            // The game lists it, so it is not a designer's slip but a file lost from the game: damage like any other.
            var file = ContentLibrary.PathShown(ContentLibrary.SceneFolder, name, DataFile.Extension);
            var faults = new ContentException(
                [.. unknown.Faults.Select(fault => fault.File == "" ? fault with { File = file } : fault)]);
            world.Report(null, faults);
            refusal = faults;
            return AskForTheStart(name);
        }
    }

    /// <summary>Loads the scene that a world begins with, at once: by name, or from a YAML file anywhere.</summary>
    /// <exception cref="ContentException">The scene is unknown or faulty; the running one stays as it was.</exception>
    public void Open(string address)
    {
        var (file, spawn) = Locate(address, mayBeFile: true);
        Change(file, spawn);
    }

    internal void LoadRequested()
    {
        if (requested is not var (file, spawn)) return;

        requested = null;
        try
        {
            Change(file, spawn);
        }
        catch (ContentException faults)
        {
            world.Report(null, faults);
            refusal = faults;
            GoBackToTheStart(file);
        }
    }

    /// <summary>The scene that asked for the damaged one is over: a loading screen, a dead player, a finished level.</summary>
    void GoBackToTheStart(DataFile failed)
    {
        if (world.Settings.Scenes is not [var first, ..]) return;

        try
        {
            var start = world.Content.FindData(ContentLibrary.SceneFolder, first);
            if (start != failed) Change(start, null);
        }
        catch (ContentException faults)
        {
            world.Report(null, faults);
        }
    }

    /// <summary>The same, for a scene that is missing: asked for, to load after this frame.</summary>
    bool AskForTheStart(string missing)
    {
        if (world.Settings.Scenes is not [var first, ..] || first == missing) return false;

        try
        {
            requested = Locate(first);
            return true;
        }
        catch (ContentException faults)
        {
            world.Report(null, faults);
            return false;
        }
    }

    static (string Name, string? Spawn) Split(string address)
    {
        var at = address.EndsWith(DataFile.Extension, StringComparison.Ordinal) ? -1 : address.LastIndexOf('@');
        return at < 0 ? (address, null) : (address[..at], address[(at + 1)..]);
    }

    (DataFile File, string? Spawn) Locate(string address, bool mayBeFile = false)
    {
        var (name, spawn) = Split(address);

        if (mayBeFile && name.EndsWith(DataFile.Extension, StringComparison.Ordinal))
            return (DataFile.Outside(name), spawn);
        return (current is not null && name == Name ? current : world.Content.FindData(ContentLibrary.SceneFolder, name), spawn);
    }

    void Change(DataFile file, string? spawn)
    {
        world.Enter();
        var roots = SceneBuilder.BuildScene(world, file);
        if (!string.IsNullOrEmpty(spawn)) PutPlayerAt(spawn, roots);

        // What the old scene creates as it goes, goes with it.
        while (world.RootList.Where(root => !root.SurvivesLoads).ToList() is [_, ..] old)
            foreach (var root in old) root.DestroyNow();

        current = file;
        world.Clock.BeginScene();
        Changing?.Invoke();

        var woken = world.Lifecycle.BeginChange();
        foreach (var root in roots) root.Place(woken);
        world.Lifecycle.EndChange(woken);
        world.Lifecycle.DestroyDoomed();
        if (Loaded is { } listeners) world.Guard(null, listeners);
    }

    void PutPlayerAt(string spawn, List<SceneObject> roots)
    {
        var objects = roots.SelectMany(root => root.Subtree(includeInactive: true)).ToList();
        if (objects.Find(found => found.Name == spawn) is not { } point)
        {
            world.Log.Warning($"There is no spawn point '{spawn}'.{Names.Suggest(spawn, objects.Select(o => o.Name))}");
            return;
        }

        // The whole rig moves, so that its cameras and weapons arrive with the body.
        var rig = objects.Find(found => found.Tag == PlayerTag)?.Root;
        if (rig is not null && !point.IsWithin(rig))
            rig.Transform.SetPose(point.Transform.Position, Rotations.FromEuler(0, point.Transform.Euler.Y, 0));
    }
}
