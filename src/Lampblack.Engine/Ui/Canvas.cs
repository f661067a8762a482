namespace Lampblack.Engine.Ui;

/// <summary>Shows the widgets of its object and those beneath it, in order. It covers the whole screen.</summary>
public sealed class Canvas : Component
{
    /// <summary>Lengths on a canvas are pixels of a window this large, and scale to fit any other.</summary>
    public static readonly Vector2 DesignSize = new(1280, 720);

    /// <summary>A higher canvas is drawn over a lower one, and gets the pointer first.</summary>
    public int SortOrder { get; set; }

    protected override void OnEnabled() => World.Ui.Add(this);

    protected override void OnDisabled() => World.Ui.Remove(this);
}
