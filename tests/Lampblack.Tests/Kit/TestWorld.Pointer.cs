namespace Lampblack.Tests;

public sealed partial class TestWorld
{
    /// <summary>
    /// Clicks the middle of an object's rectangle with the mouse, over two frames. As for a player, nothing happens
    /// to a button that is hidden or covered, and with the cursor captured the click is a shot.
    /// </summary>
    public void Click(string path)
    {
        PointAt(path);
        Tap(Key.LeftClick);
    }

    public void PointAt(string path) => World.Devices.Pointer = World.Ui.AreaOf(this[path]).Centre;

    /// <summary>Holds a real key from the next frame until it is released.</summary>
    public void Press(Key key) => World.Devices.Set(key, 1);

    public void Release(Key key) => World.Devices.Set(key, 0);

    /// <summary>One frame down and one frame up.</summary>
    public void Tap(Key key)
    {
        World.Devices.Tap(key);
        RunFrames(2);
    }
}
