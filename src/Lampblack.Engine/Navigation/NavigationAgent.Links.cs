namespace Lampblack.Engine.Navigation;

// Waiting at a link and crossing it.
public sealed partial class NavigationAgent
{
    /// <summary>How near its mooring the agent must come to stand on a link.</summary>
    const float LinkReach = 0.15f;

    /// <summary>Three who ring a mooring keep each other about this far from it.</summary>
    const float JostledLinkReach = 0.45f;

    // A copy, so that a crossing is finished even if its link is destroyed on the way.
    readonly List<Vector3> course = [];
    float courseLength;
    float crossed;

    /// <summary>The link that the agent is waiting at or crossing.</summary>
    public NavigationLink? Link { get; private set; }

    public bool IsOnLink => Link is not null;

    /// <summary>Whether the agent has set off over its link, rather than waiting at it.</summary>
    public bool IsCrossing => crossed > 0;

    void StepOnTo(NavigationLink link, bool backwards)
    {
        course.Clear();
        course.AddRange(link.Course);
        if (backwards) course.Reverse();
        course[0] = Footing.Position;
        courseLength = NavigationLink.LengthOf(course);
        (Link, pace) = (link, default);
        HeadFor(nextCorner + 1);
    }

    void Cross(float seconds)
    {
        // The switch holds an agent at the mooring; one that has set off lands, or it would hang in the air.
        if (!CrossesLinks && !IsCrossing) return;

        crossed += Speed * seconds;
        var left = crossed;
        for (var i = 1; i < course.Count; i++)
        {
            var stretch = course[i] - course[i - 1];
            var length = stretch.Length();
            if (left < length)
            {
                Footing = Footing with { Position = course[i - 1] + stretch * (left / length) };

                // Straight up a ladder there is no way to face.
                if (stretch.InPlan().Length() > 0.3f * length) Wish = stretch.InPlan() / length * Speed;
                return;
            }
            left -= length;
        }

        (Footing, height) = (Corner.Point, Corner.Position.Y);
        (Link, crossed) = (null, 0);
        HeadFor(nextCorner + 1);
        if (DestinationMoved) PlanPath();
    }
}
