namespace Lampblack.Engine.Services;

/// <summary>
/// Numbered saved games, kept in the store. The current data is what was last recorded or loaded; it outlasts scenes.
/// </summary>
public sealed class SaveSlots
{
    readonly World world;
    SavedGame current = new();
    Delivery delivery;

    internal SaveSlots(World world)
    {
        this.world = world;
        world.Scenes.Loaded += Arrive;
    }

    public event Action? SaveStarted, SaveEnded, LoadStarted, LoadEnded;

    /// <summary>The running scene has been given the current data.</summary>
    public event Action? DataApplied;

    /// <summary>With the scene's name and index.</summary>
    public event Action<string, int>? SceneLoaded;

    /// <summary>What the current data waits for before it is applied.</summary>
    enum Delivery { None, AwaitsScene, AwaitsStart }

    /// <summary>While on, a slot records its scene, and loading the slot goes there.</summary>
    public bool SavesCurrentScene { get; set; } = true;

    public static string KeyOf(int slot) => $"SaveSlot{slot}";

    public bool Has(int slot) => Read(slot) is not null;

    public void Save(int slot)
    {
        SaveStarted?.Invoke();
        Record();
        current.Scene = SavesCurrentScene ? world.Scenes.Name : null;
        world.Store.Set(KeyOf(slot), current.ToText());
        SaveEnded?.Invoke();
    }

    /// <summary>If a scene is about to load, the slot goes to that scene and the running one is left alone.</summary>
    public void Load(int slot)
    {
        if (Read(slot) is not { } saved) return;

        LoadStarted?.Invoke();
        current = saved;
        if (SavesCurrentScene && saved.Scene is { } scene && !world.Scenes.IsLoadPending) world.Scenes.Load(scene);

        if (world.Scenes.IsLoadPending) delivery = Delivery.AwaitsScene;
        else Apply();
        LoadEnded?.Invoke();
    }

    /// <summary>Loads "Scene" or "Scene@Spawn point", and carries the state of the running scene into it.</summary>
    public void LoadScene(string address)
    {
        if (!world.Scenes.Load(address)) return;

        Record();
        delivery = Delivery.AwaitsScene;
    }

    /// <summary>With no current data nothing happens: the scene keeps what its file gave it.</summary>
    public void Apply()
    {
        if (current.Values.Count == 0) return;

        foreach (var saver in Savers()) saver.Restore(current.Values);
        DataApplied?.Invoke();
    }

    /// <summary>Drops the current data, so that the next scene begins afresh. The slots stay.</summary>
    public void Forget() => (current, delivery) = (new(), Delivery.None);

    /// <summary>Called in each frame once new components have started.</summary>
    internal void Deliver()
    {
        if (delivery != Delivery.AwaitsStart) return;

        delivery = Delivery.None;
        world.Guard(null, Apply);
    }

    void Arrive()
    {
        if (delivery == Delivery.AwaitsScene) delivery = Delivery.AwaitsStart;
        SceneLoaded?.Invoke(world.Scenes.Name, world.Scenes.Index);
    }

    void Record()
    {
        foreach (var saver in Savers()) saver.Record(current.Values);
    }

    List<ISaver> Savers() => world.FindAll<ISaver>(includeInactive: true);

    SavedGame? Read(int slot)
    {
        if (!world.Store.Has(KeyOf(slot))) return null;

        var saved = SavedGame.Parse(world.Store.GetText(KeyOf(slot)));
        if (saved is null) world.Log.Warning($"Save slot {slot} is damaged, and counts as empty.");
        return saved;
    }
}
