using System.Collections.Concurrent;

namespace Lampblack.Engine.Scenes;

/// <summary>What a world is made from.</summary>
public sealed record WorldOptions(ContentLibrary Content, ComponentCatalogue Components)
{
    public int Seed { get; init; }

    /// <summary>Where progress is kept; with none it lasts only as long as the world.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Whether the on-screen sticks and buttons show.</summary>
    public bool Touch { get; init; }

    public DeviceFacts Device { get; init; } = new();
}

/// <summary>
/// One running game: its objects, clock, random numbers and services. Worlds share nothing that changes.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] static World? running;

    readonly ConcurrentQueue<Action> posted = [];
    readonly CardPlatform cards;

    /// <exception cref="ContentException">The game's settings file is faulty.</exception>
    public World(WorldOptions options)
    {
        running = this;
        Options = options;
        Settings = Content.Load<GameSettings>(GameSettings.Name);
        Random = new(options.Seed);
        Log = new(Clock);
        Lifecycle = new(Clock);
        Scheduler = new(this);
        Scenes = new(this);
        Graphics = new(this);
        Bindings = Content.Load<KeyBindings>(KeyBindings.Name);
        Ui = new(this);
        Physics = new(this);
        Navigation = new(this);
        Store = new(options.DataFolder, Log, Clock);
        Localisation = new(this);
        Saves = new(this);
        Links = new(this);
        cards = new(this);
    }

    /// <summary>The world that this thread last made, stepped or loaded a scene in.</summary>
    public static World Running => running ?? throw new InvalidOperationException("No world runs on this thread.");

    public WorldOptions Options { get; }
    public ContentLibrary Content => Options.Content;
    public GameSettings Settings { get; }
    public Clock Clock { get; } = new();
    public RandomNumbers Random { get; }
    public Log Log { get; }
    public Devices Devices { get; } = new();
    public KeyBindings Bindings { get; }
    public NamedInput Input { get; } = new();
    public UserInterface Ui { get; }
    public AudioSystem Audio { get; } = new();
    public GraphicsSystem Graphics { get; }
    public ParticleWorld Particles { get; } = new();
    public Instances Instances { get; } = new();
    public SceneDirector Scenes { get; }
    public PhysicsWorld Physics { get; }
    public NavigationSystem Navigation { get; }

    /// <summary>
    /// Counts the changes after which a collider may belong to another body: a body switched, added or removed, or an
    /// object given another parent.
    /// </summary>
    internal int Rearrangements { get; private set; }

    internal void Rearrange() => Rearrangements++;
    public KeyValueStore Store { get; }
    public Localisation Localisation { get; }
    public SaveSlots Saves { get; }
    public Links Links { get; }
    public IAdPlatform Ads => cards;
    public DeviceFacts Device => Options.Device;

    /// <summary>The first thing that went wrong: a component threw, or content failed to load.</summary>
    public Exception? Failure { get; private set; }

    public bool WantsToQuit { get; private set; }

    internal AnimationSystem Animation { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>Runs one frame. The devices are read before it, and <paramref name="draw"/> shows its result.</summary>
    public void RunFrame(double realSeconds, Action? draw = null)
    {
        Enter();
        var suspended = Clock.Suspended;
        Clock.BeginFrame(realSeconds);
        Devices.BeginFrame();
        Ui.ShareOutDevices();
        Input.BeginFrame(Clock.RealFrameTime);
        Audio.BeginFrame(Clock.RealFrameTime, Clock.Exact);
        cards.BeginFrame(Clock.RealFrameTime);
        RunPosted();
        Lifecycle.StartNewcomers();
        Saves.Deliver();
        Ui.AnswerKeys();

        while (Clock.TakeStep())
        {
            Physics.BeginStep();
            Lifecycle.Steps.CallAll();
            Physics.Step(Clock.Step);
        }

        Physics.Interpolate(Clock.StepFraction);
        if (!suspended) Lifecycle.Frames.CallAll();
        Scheduler.RunDue();
        Navigation.Advance(Clock.FrameTime);
        Animation.Advance(Clock.FrameTime);
        Particles.Advance(Clock.FrameTime);

        if (!suspended) Lifecycle.LateFrames.CallAll();
        Lifecycle.DestroyDoomed();
        Store.EndFrame();
        Audio.EndFrame(Graphics.ActiveCamera?.Transform);

        draw?.Invoke();
        Scenes.LoadRequested();
    }

    /// <summary>The one call that other threads may make: the action runs at the start of the next frame.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Asks the program to end after this frame.</summary>
    public void Quit() => WantsToQuit = true;

    /// <summary>Logs what a component threw, once for each component, and lets the game go on.</summary>
    public void Report(SceneElement? culprit, Exception exception)
    {
        if (culprit is Component { HasThrown: true }) return;

        (culprit as Component)?.HasThrown = true;
        if (exception is not ContentException)
            exception = new InvalidOperationException($"{culprit?.ToString() ?? "A callback"} threw {exception}");
        Failure ??= exception;
        Log.Error(exception.Message);
    }

    /// <summary>Runs game code on behalf of the engine, reporting what it throws.</summary>
    public void Guard(SceneElement? owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Report(owner, exception);
        }
    }

    public void Dispose()
    {
        Store.Save();
        Physics.Dispose();
        if (running == this) running = null;
    }

    internal void Enter() => running = this;

    void RunPosted()
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Guard(null, action);
    }
}
