namespace Lampblack.Engine.Scenes;

/// <summary>
/// One job that an object does. Its settings are its public fields and settable properties: scene files set them
/// before it is created, and a copy takes them along.
/// </summary>
public abstract partial class Component : SceneElement
{
    Stage stage;

    protected Component() => Class = ComponentClass.Of(GetType());

    enum Stage { Unborn, Creating, Created, Gone }

    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;
    public World World => Owner.World;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field != value && Owner is not null && Rearranges) World.Rearrange();
            field = value;
            if (stage == Stage.Created) Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    protected Clock Clock => World.Clock;
    protected RandomNumbers Random => World.Random;
    protected Log Log => World.Log;

    internal ComponentClass Class { get; }
    internal bool HasStarted { get; private set; }
    internal bool HasThrown { get; set; }
    internal bool IsRemoved { get; private set; }

    /// <summary>The call lists that hold this component.</summary>
    internal Callback Listed { get; set; }

    /// <summary>The class's order in the high bits and the place in the scene in the low ones.</summary>
    internal long Rank { get; private set; }

    internal override bool IsDestroyed => IsRemoved || Owner.IsDestroyed;

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void RemoveFromOwner() => World.Lifecycle.Doom(this, 0);

    public override string ToString() => $"{GetType().Name} on '{Owner.Path}'";

    /// <summary>Whether switching, adding or removing it can change the body that a collider belongs to.</summary>
    internal virtual bool Rearranges => false;

    /// <summary>
    /// While its file loads, with every setting bound and nothing created: the place to report faults.
    /// </summary>
    protected internal virtual void OnCheck(SceneCheck check) { }

    /// <summary>Once, the first time that the object is active, even if the component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, at the start of the first frame in which the component is enabled.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step, which is <see cref="Clock.Step"/> long.</summary>
    protected virtual void OnStep() { }

    protected virtual void OnFrame() { }

    /// <summary>In each frame, after routines, agents and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    internal static Callback CallbacksOf(Type type)
    {
        return Overridden(nameof(OnStep), Callback.Step) | Overridden(nameof(OnFrame), Callback.Frame)
            | Overridden(nameof(OnLateFrame), Callback.LateFrame) | Overridden(nameof(OnStart), Callback.Start);

        Callback Overridden(string method, Callback callback) =>
            ComponentClass.Overrides(type, method) ? callback : Callback.None;
    }

    internal void Bind(SceneObject owner) => Owner = owner;

    internal void TakePlaceInOrder() => Rank = ((long)Class.Order << 40) + World.Lifecycle.NextPlace();

    /// <summary>Makes the calls that bring the component in line with its own switch and its object's.</summary>
    internal void Refresh()
    {
        if (stage == Stage.Unborn && Owner.ActiveInScene)
        {
            stage = Stage.Creating;
            Call(Callback.Created);
            stage = Stage.Created;
        }

        var shouldRun = stage == Stage.Created && Enabled && Owner.ActiveInScene;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (IsRunning) World.Lifecycle.Enlist(this);
        Call(IsRunning ? Callback.Enabled : Callback.Disabled);
    }

    internal void TakeLeave()
    {
        var wasCreated = stage == Stage.Created;
        stage = Stage.Gone;
        StopRoutines();
        Refresh();
        if (wasCreated) Call(Callback.Destroyed);
    }

    internal void RemoveNow()
    {
        TakeLeave();
        IsRemoved = true;
        Owner.Detach(this);
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.Start: HasStarted = true; OnStart(); break;
                case Callback.Step: OnStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception exception)
        {
            World.Report(this, exception);
        }
    }
}

[Flags]
enum Callback
{
    None = 0,
    Created = 1,
    Enabled = 2,
    Start = 4,
    Step = 8,
    Frame = 16,
    LateFrame = 32,
    Disabled = 64,
    Destroyed = 128,
}
