namespace Lampblack.Tests;

/// <summary>
/// A real world on the real content, with no window. A component that throws, or content that fails to load, fails
/// the test. Public components of the test assembly can be named in its scenes.
/// </summary>
public sealed partial class TestWorld : IDisposable
{
    static readonly ComponentCatalogue Components = new(typeof(GameComponents).Assembly, typeof(TestWorld).Assembly);

    readonly List<LogEntry> log = [];

    /// <summary>
    /// A world whose scene is this list of objects, over extra files such as ("templates/x.yaml", "...").
    /// </summary>
    public TestWorld(string objects, params (string Path, string Text)[] files) : this(objects, Options(files)) { }

    public TestWorld(string objects, WorldOptions options)
        : this(options with { Content = options.Content.With(("scenes/Test.yaml", $"objects:\n{objects}")) }, "Test")
    {
    }

    /// <summary>A world that begins in a scene of its content: "Range", "Scene3Yard@Gate".</summary>
    public TestWorld(WorldOptions options, string scene)
    {
        World = new(options);
        World.Log.Written += log.Add;

        // A player in a level has come through the menu, which asked for consent to advertising.
        if (Array.IndexOf(World.Settings.Scenes, scene.Split('@')[0]) > 0) World.Store.Set(CardPlatform.ConsentKey, 1);
        World.Scenes.Open(scene);
        ThrowIfFailed();
    }

    public static ContentLibrary Content { get; } = ContentLibrary.NearProgram();

    public World World { get; }
    public Clock Clock => World.Clock;
    public IReadOnlyList<LogEntry> LogEntries => log;
    public List<string> Log => [.. log.Select(entry => entry.Text)];
    public double FrameRate { get; set; } = 60;

    /// <summary>For a test that damages content on purpose: a content fault then fails it no more.</summary>
    public bool ExpectsContentFaults { get; set; }

    /// <inheritdoc cref="Find"/>
    public SceneObject this[string path] => Find(path) ?? throw new KeyNotFoundException($"No object '{path}'.");

    public static WorldOptions Options(params (string Path, string Text)[] files) =>
        new(Content.With(files), Components) { Seed = 1 };

    /// <summary>The object at a path whose first name may lie anywhere in the scene, active or not.</summary>
    public SceneObject? Find(string path)
    {
        var names = path.Split('/', 2);
        return World.Objects(includeInactive: true)
            .Where(found => found.Name == names[0])
            .Select(found => names is [_, var rest] ? found.Child(rest) : found)
            .FirstOrDefault(found => found is not null);
    }

    /// <summary>The first component of a class in the scene, active or not.</summary>
    public T Get<T>() where T : class =>
        World.FindAll<T>(includeInactive: true).FirstOrDefault()
            ?? throw new KeyNotFoundException($"No {typeof(T).Name}.");

    public T Get<T>(string path) where T : class => this[path].Require<T>();

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(1 / FrameRate);
            ThrowIfFailed();
        }
    }

    /// <summary>Runs for real seconds, which pass during a pause too.</summary>
    public void Run(double seconds) => RunFrames((int)Math.Round(seconds * FrameRate));

    /// <summary>Runs until the condition holds and returns the real seconds that took, or fails the test.</summary>
    public double RunUntil(
        Func<bool> condition,
        double limit = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string text = "")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= limit * FrameRate) Assert.Fail($"Still not so after {limit} s: {text}");
            RunFrames();
        }

        return frames / FrameRate;
    }

    /// <summary>Holds a named button from the next frame until it is released.</summary>
    public void Press(string button) => World.Input.Press(button);

    public void Release(string button) => World.Input.Release(button);

    /// <summary>Holds a named button for some seconds, then lets it up for a frame.</summary>
    public void Hold(string button, double seconds)
    {
        Press(button);
        Run(seconds);
        Release(button);
        RunFrames();
    }

    /// <summary>One frame down and one frame up.</summary>
    public void Tap(string button) => Hold(button, 1 / FrameRate);

    public void Dispose() => World.Dispose();

    void ThrowIfFailed()
    {
        if (World.Failure is { } failure && !(ExpectsContentFaults && failure is ContentException)) throw failure;
    }
}
