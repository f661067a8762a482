namespace Lampblack.Engine.Navigation;

// Following the path. In each frame every agent steers, the crowd moves them all, and then each is posed.
public sealed partial class NavigationAgent
{
    /// <summary>Within this distance of a corner the agent looks past it in every frame, else now and then.</summary>
    const float NearCorner = 0.75f;

    const float LookInterval = 0.3f;
    const float ArrivalReach = 0.03f;
    const float Patience = 0.5f;
    const float Progress = 0.1f;

    internal MeshPoint Footing;

    /// <summary>The velocity that the path asks for, before other agents are thought of.</summary>
    internal Vector2 Wish;

    /// <summary>Set by the crowd when those who arrived first leave no room to come nearer.</summary>
    internal bool CrowdedOut;

    Vector2 pace;
    float height;
    float lengthBeyondCorner;
    float untilLook;
    float leastRemaining;
    float sinceProgress;
    float insistsFor;

    /// <summary>Whether the agent has been trying for a while without getting any nearer.</summary>
    internal bool IsStalled => sinceProgress > Patience;

    /// <summary>For a while after stalling, the agent shoulders past those who stand still.</summary>
    internal bool Insists => insistsFor > 0;

    /// <summary>Where the path ends, if there is or was one.</summary>
    internal Vector3? PathEnd => path.Points.Count > 0 ? path.Points[^1].Position : null;

    /// <summary>How far the agent can go before it arrives or has to stop for a link, seen from above.</summary>
    internal float DistanceToHalt => HasPath ? ToCorner.Length() + (Corner.Link is null ? lengthBeyondCorner : 0) : 0;

    PathCorner Corner => path.Points[nextCorner];

    float DistanceToCorner => IsOnLink ? courseLength - crossed : Vector3.Distance(Footing.Position, Corner.Position);

    Vector2 ToCorner => (Corner.Position - Footing.Position).InPlan();

    bool IsHalted => Stopped || !(Speed > 0);

    internal void Steer(float seconds)
    {
        Wish = default;
        if (!HasPath || IsHalted) return;
        if (IsOnLink)
        {
            Cross(seconds);
            return;
        }

        LookAhead(seconds);
        if (HasPath && !IsOnLink) TakeCorner(pace.Length() * seconds);
        if (!HasPath || IsOnLink) return;

        sinceProgress += seconds;
        if (RemainingDistance < leastRemaining - Progress) (leastRemaining, sinceProgress) = (RemainingDistance, 0);
        insistsFor = IsStalled ? 2 * Patience : insistsFor - seconds;

        var way = ToCorner;
        var distance = MathF.Max(way.Length(), 1e-6f);
        var toHalt = DistanceToHalt;
        var braking = MathF.Sqrt(2 * MathF.Max(Acceleration, 0) * toHalt);
        Wish = way / distance * MathF.Min(Speed, MathF.Min(braking, toHalt / seconds));
    }

    internal void Walk(Vector2 wanted, float seconds)
    {
        pace += (wanted - pace).Limited(MathF.Max(Acceleration, 0) * seconds);
        if (pace != default) Shove(pace * seconds);
    }

    internal void Shove(Vector2 move) => Footing = mesh!.Slide(Footing, move, Filter);

    internal void Pose(float seconds)
    {
        // Stairs lift the feet a step at a time; the body follows as it would up a slope.
        var climb = (2 + pace.Length()) * seconds;
        height = IsOnLink ? Footing.Position.Y : Maths.MoveTowards(height, Footing.Position.Y, climb);
        var position = Footing.Position with { Y = height + Hover };
        Velocity = (position - posedAt) / seconds;
        if (position != posedAt) Transform.Position = posedAt = position;
        if (Wish != default && TurnSpeed > 0) Face(Wish, seconds);
    }

    void HeadFor(int corner)
    {
        nextCorner = corner;
        lengthBeyondCorner = path.LengthFrom(corner);
    }

    /// <summary>Cuts a corner that is no longer in the way, and plans again when pushed out of sight of it.</summary>
    void LookAhead(float seconds)
    {
        var due = (untilLook -= seconds) <= 0;
        if (due) untilLook = LookInterval;
        else if (ToCorner.LengthSquared() > NearCorner * NearCorner) return;

        var isBend = Corner.Link is null && nextCorner + 1 < path.Points.Count;
        if (isBend && mesh!.IsStraightWalk(Footing, path.Points[nextCorner + 1].Point, Filter)) HeadFor(nextCorner + 1);
        else if (due && !mesh!.IsStraightWalk(Footing, Corner.Point, Filter)) PlanPath();
    }

    /// <summary>At a corner within a stride: goes on to the next, steps on to a link, or arrives.</summary>
    void TakeCorner(float stride)
    {
        if (!HasPath || MathF.Abs(Corner.Position.Y - Footing.Position.Y) > 1) return;

        var distance = ToCorner.Length();
        if (Corner.Link is { } link)
        {
            if (distance <= MathF.Max(stride, Insists ? JostledLinkReach : LinkReach)) StepOnTo(link, Corner.Backwards);
        }
        else if (distance <= MathF.Max(stride, ArrivalReach))
        {
            Footing = Corner.Point;
            HeadFor(nextCorner + 1);
            if (!HasPath) pace = default;
        }
    }

    void Face(Vector2 direction, float seconds)
    {
        var yaw = YawOf(Transform.Forward.InPlan());
        var turn = Maths.MoveTowards(0, Maths.Turn(yaw, YawOf(direction)), TurnSpeed * seconds);
        if (MathF.Abs(turn) > 0.01f) Transform.Rotation = Rotations.FromEuler(0, yaw + turn, 0);
    }

    static float YawOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * Maths.ToDegrees;
}
