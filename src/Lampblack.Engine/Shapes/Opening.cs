namespace Lampblack.Engine.Shapes;

/// <summary>
/// Cuts a doorway, window, hatch or pit out of every <see cref="Room"/> and <see cref="Wall"/> that it touches. It
/// stands on its object's position, and should be square to what it cuts.
/// </summary>
public sealed class Opening : Component
{
    /// <summary>The default is a doorway, deep enough to go through the walls of two rooms that meet.</summary>
    public Vector3 size = new(1.2f, 2.3f, 0.6f);

    internal Extent Bounds => new(new(-size.X / 2, 0, -size.Z / 2), new(size.X / 2, size.Y, size.Z / 2));
}
