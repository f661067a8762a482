namespace Lampblack.Engine.Ui;

/// <summary>Marks a menu or panel: while it is active, the mouse points and the menu keys move among buttons.</summary>
public sealed class FreeCursor : Widget
{
    /// <summary>Whatever is drawn before this object stops answering, hot keys included.</summary>
    public bool Modal { get; set; }

    protected override void OnEnabled() => World.Ui.OpenMenus++;

    protected override void OnDisabled() => World.Ui.OpenMenus--;
}
