namespace Lampblack.Engine.Navigation;

/// <summary>
/// The end of a string pulled tight through a row of portals. The search carries one, so that it compares the lengths
/// that will really be walked and not those of zigzags between the middles of portals.
/// </summary>
struct Funnel(Vector2 bend, float length)
{
    // The string's last bend, and its length up to there.
    Vector2 bend = bend;
    float length = length;

    // The two points between which it can go on straight.
    Vector2 left = bend, right = bend;

    // The ends of the last portal, round which it may have to bend once more.
    Vector2 leftPost = bend, rightPost = bend;

    public void Pass(in Portal portal)
    {
        if (Plan.Side(bend, left, portal.Right) > 0)
        {
            BendAt(left);
            if (Plan.Side(bend, left, portal.Right) > 0) BendAt(left);
        }
        else if (Plan.Side(bend, right, portal.Left) < 0)
        {
            BendAt(right);
            if (Plan.Side(bend, right, portal.Left) < 0) BendAt(right);
        }

        if (Plan.Side(bend, left, portal.Left) <= 0) left = portal.Left;
        if (Plan.Side(bend, right, portal.Right) >= 0) right = portal.Right;
        (leftPost, rightPost) = (portal.Left, portal.Right);
    }

    /// <summary>The string's length to a point beyond the last portal.</summary>
    public readonly float LengthTo(Vector2 point)
    {
        if (Plan.Side(bend, left, point) > 0)
            return LengthRound(left, Plan.Side(left, leftPost, point) > 0 ? leftPost : left, point);
        if (Plan.Side(bend, right, point) < 0)
            return LengthRound(right, Plan.Side(right, rightPost, point) < 0 ? rightPost : right, point);
        return length + Vector2.Distance(bend, point);
    }

    /// <summary>The point of the last portal by which a goal is nearest.</summary>
    public readonly Vector2 Aim(Vector2 goal)
    {
        var near = MathF.Abs(Plan.Side(leftPost, rightPost, bend));
        var far = MathF.Abs(Plan.Side(leftPost, rightPost, goal));

        // Where the line to the goal, or to its mirror image if it lies behind, meets the portal's line.
        var meeting = bend + (goal - bend) * (near / (near + far + 1e-9f));
        var (min, max) = (Vector2.MinNative(leftPost, rightPost), Vector2.MaxNative(leftPost, rightPost));
        return Vector2.ClampNative(meeting, min, max);
    }

    readonly float LengthRound(Vector2 first, Vector2 second, Vector2 point) =>
        length + Vector2.Distance(bend, first) + Vector2.Distance(first, second) + Vector2.Distance(second, point);

    void BendAt(Vector2 point)
    {
        length += Vector2.Distance(bend, point);
        (bend, left, right) = (point, leftPost, rightPost);
    }
}
