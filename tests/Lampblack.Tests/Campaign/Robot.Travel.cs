namespace Lampblack.Tests;

// Getting about.
public sealed partial class Robot
{
    const int OnFoot = 1 << (int)NavigationArea.Walkable | 1 << (int)NavigationArea.Water;

    readonly NavigationPath path = new();
    (Vector3 Place, float Time) lastProgress;

    /// <summary>Sprints wherever it goes, and stops to fight nothing.</summary>
    public bool Flees { get; set; }

    /// <summary>Goes to an object by the navigation mesh, fighting on the way. It opens no door by itself.</summary>
    public void GoTo(string place, float within = 0.8f)
    {
        var (goal, scene) = (game[place].Transform.Position, game.World.Scenes.Name);
        Do($"go to {place}", () => game.World.Scenes.Name != scene || !HasControl || IsAt(goal, within), () =>
        {
            if (!Defend()) Follow(goal);
        });
    }

    /// <summary>Makes straight for a point where the mesh does not go: off a ledge, onto a lift, under water.</summary>
    public void HeadFor(Vector3 goal, float within = 0.5f, bool jumping = false) =>
        Do($"head for {goal}", () => !HasControl || IsAt(goal, within), () =>
        {
            game.TurnTowards(Player.Walker.swimming ? goal + (Eyes - Feet) : goal with { Y = Eyes.Y });
            wanted.Add("Forward");
            if (Flees) wanted.Add("Sprint");
            if (jumping) Pump("Jump");
        });

    /// <inheritdoc cref="HeadFor(Vector3, float, bool)"/>
    public void HeadFor(string place, float within = 0.5f, bool jumping = false) =>
        HeadFor(game[place].Transform.Position, within, jumping);

    /// <summary>Goes to the foot of a ladder and up it.</summary>
    public void Climb(string name)
    {
        var ladder = game.Get<Ladder>(name);
        var foot = ladder.Transform.PointToWorld(Vector3.Forward);
        Do($"go to {name}", () => (foot - Feet).Flat.Length() < 0.4f, () =>
        {
            if (!Defend()) Follow(foot);
        });
        Do($"climb {name}", () => Feet.Y > ladder.Top - 0.2f && Player.Walker.grounded, () =>
        {
            game.TurnTowards(Eyes - ladder.Transform.Forward);
            wanted.Add("Forward");
        });
    }

    bool IsAt(Vector3 goal, float within) =>
        (goal - Feet).Flat.Length() < within
            && MathF.Abs(goal.Y - Feet.Y) < (Player.Walker.holdingBreath ? 0.6f : 1.8f);

    void Follow(Vector3 goal)
    {
        if (!HasControl) return;

        // From the top of a crate the mesh leads nowhere: walk straight off it.
        var next = goal;
        if (game.World.Navigation.FindPath(Feet, goal, path, new(OnFoot)) && (path.ReachesGoal || path.Length > 1))
            next = path.Corners.Select(corner => corner.Position).Skip(1).FirstOrDefault(IsAhead, goal);

        game.TurnTowards(next with { Y = Eyes.Y });
        wanted.Add("Forward");
        if (Flees) wanted.Add("Sprint");
        ShakeLoose();

        bool IsAhead(Vector3 corner) => (corner - Feet).Flat.Length() > 0.25f;
    }

    /// <summary>
    /// The mesh knows nothing of loose props and bodies: when held up, try one side and then the other.
    /// </summary>
    void ShakeLoose()
    {
        var now = game.Clock.Now;
        if (Vector3.Distance(Feet, lastProgress.Place) > 0.5f || now > lastProgress.Time + 4)
            lastProgress = (Feet, now);
        if (now < lastProgress.Time + 1.5f) return;

        wanted.Add(now < lastProgress.Time + 2.5f ? "Left" : "Right");
        Pump("Jump");
    }
}
