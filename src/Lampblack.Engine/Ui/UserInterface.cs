using System.Runtime.InteropServices;

namespace Lampblack.Engine.Ui;

/// <summary>A widget's turn in the drawing order. One that is not visible is there for its hot key.</summary>
public readonly record struct ListedWidget(Widget Widget, bool Visible, bool Dimmed);

/// <summary>A world's canvases: what is on them, where it lies, and who has the pointer and the focus.</summary>
public sealed class UserInterface(World world)
{
    readonly List<Canvas> canvases = [];
    readonly List<ListedWidget> widgets = [];
    readonly PointerGrip grip = new();
    readonly ButtonFocus focus = new();
    readonly KeyFeed feed = new(world.Bindings, world.Devices, world.Input);
    AudioSource? speaker;
    bool cursorWasCaptured = true;

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize => world.Graphics.ScreenSize;

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale => MathF.Min(ScreenSize.X / Canvas.DesignSize.X, ScreenSize.Y / Canvas.DesignSize.Y);

    /// <summary>Shows the touch panels, and makes the mouse a finger.</summary>
    public bool Touch => world.Options.Touch;

    /// <summary>Whether the mouse turns the view rather than points.</summary>
    public bool CursorCaptured => OpenMenus == 0 && !Touch && world.Devices.HasFocus;

    /// <summary>The button that "Menu Accept" would click.</summary>
    public Button? Focused => focus.Button;

    /// <summary>The widget that the pointer is holding.</summary>
    public PointerTarget? Held => grip.Held;

    internal int OpenMenus { get; set; }

    bool ShowsPlayersView => world.Graphics.ActiveCamera is not { IsMain: false };

    bool ShowsTouchPanels => Touch && ShowsPlayersView;

    public ScreenArea AreaOf(SceneObject item)
    {
        var area = new ScreenArea(Vector2.Zero, ScreenSize);
        if (item.Parent is { } parent && item.Get<Canvas>() is null)
        {
            area = AreaOf(parent);
            if (parent.Get<Lineup>() is { Enabled: true } lineup) area = lineup.SlotOf(item, area, Scale);
        }

        return item.Get<Rect>()?.Within(area, Scale) ?? area;
    }

    /// <summary>The widgets from back to front. The next call reuses the list.</summary>
    public ReadOnlySpan<ListedWidget> ListWidgets()
    {
        SortCanvases();
        widgets.Clear();
        foreach (var canvas in canvases) List(canvas.Owner, visible: true, dimmed: false);
        return CollectionsMarshal.AsSpan(widgets);
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lets the interface have the keys that are meant for it, and passes the rest to the game.</summary>
    internal void ShareOutDevices()
    {
        // The click that brings the window back, or lands as a menu closes, is not a shot either.
        if (!CursorCaptured || !cursorWasCaptured) feed.TakeMouse();
        cursorWasCaptured = CursorCaptured;

        var answering = Answering();
        focus.ClaimKeys(feed);
        foreach (var listed in answering)
            if (listed.Widget is Button { Interactable: true, HotKey: not "" } button) feed.Claim(button.HotKey);
        feed.Feed();

        if (CursorCaptured) grip.Withdraw();
        else if (grip.Follow(world.Devices, answering) is Button pointedAt) focus.PointAt(pointedAt);
    }

    /// <summary>Clicks the button that the menu keys chose, or else the topmost whose hot key was pressed.</summary>
    internal void AnswerKeys()
    {
        var answering = Answering();
        var chosen = focus.Follow(world.Input, OpenMenus > 0 ? answering : []);
        for (var i = answering.Length - 1; i >= 0 && chosen is null; i--)
        {
            if (answering[i].Widget is not Button { Interactable: true } button) continue;
            if (!world.Input.Pressed(button.HotKey)) continue;

            world.Input.Spend(button.HotKey);
            chosen = button;
        }

        chosen?.Click();
    }

    /// <summary>Not from the button itself, which its own click may hide or unload.</summary>
    internal void Play(AudioClip? sound)
    {
        if (sound is null) return;

        if (!speaker.Exists())
        {
            speaker = world.Create("Button sounds").Add<AudioSource>();
            speaker.Owner.SurviveLoads();
        }

        speaker.PlayOneShot(sound);
    }

    /// <summary>The widgets that no modal panel covers.</summary>
    ReadOnlySpan<ListedWidget> Answering()
    {
        var all = ListWidgets();
        for (var i = all.Length - 1; i >= 0; i--)
        {
            if (all[i] is not { Visible: true, Widget: FreeCursor { Modal: true } panel }) continue;

            while (i > 0 && all[i - 1].Widget.Owner == panel.Owner) i--;
            return all[i..];
        }

        return all;
    }

    void List(SceneObject item, bool visible, bool dimmed)
    {
        visible &= ShowsTouchPanels || item.Get<TouchPanel>() is null;
        visible &= ShowsPlayersView || item.Get<PlayersView>() is null;
        dimmed |= item.Get<Button>() is { Interactable: false };
        for (var i = 0; i < item.Components.Count; i++)
            if (item.Components[i] is Widget { Enabled: true } widget) widgets.Add(new(widget, visible, dimmed));

        foreach (var child in item.ChildSpan)
            if (child.Active && child.Get<Canvas>() is null) List(child, visible, dimmed);
    }

    /// <summary>By insertion, which keeps canvases of one order as they came and allocates nothing.</summary>
    void SortCanvases()
    {
        for (var next = 1; next < canvases.Count; next++)
        {
            for (var i = next; i > 0 && canvases[i - 1].SortOrder > canvases[i].SortOrder; i--)
                canvases.Reverse(i - 1, 2);
        }
    }
}
