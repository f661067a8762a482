namespace Lampblack.Engine.Ui;

/// <summary>The corners of a rectangle, the middles of its edges and its centre, row by row from the bottom.</summary>
public enum Anchor { BottomLeft, Bottom, BottomRight, Left, Centre, Right, TopLeft, Top, TopRight }

/// <summary>Where the anchors lie.</summary>
public static class Anchors
{
    extension(Anchor anchor)
    {
        /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
        public Vector2 Share => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
    }
}
