namespace Lampblack.Engine.Ui;

/// <summary>Something on a canvas, which takes up its object's rectangle.</summary>
public abstract class Widget : Component
{
    /// <summary>Where it is now, in pixels.</summary>
    public ScreenArea Area => World.Ui.AreaOf(Owner);

    /// <summary>Its object's rectangle. Asking gives the object one, filling its parent, if it had none.</summary>
    public Rect Rect => Owner.Get<Rect>() ?? Owner.Add<Rect>();
}

/// <summary>A widget that the pointer can take hold of. It keeps the pointer from press to release.</summary>
public abstract class PointerTarget : Widget
{
    /// <summary>Called in each frame of a hold, the first included. Both vectors are in pixels.</summary>
    internal virtual void Drag(Vector2 point, Vector2 moved) { }

    /// <summary>The hold is over. It was a click if the pointer was let go over this widget.</summary>
    internal virtual void LetGo(bool clicked) { }
}
