namespace Lampblack.Tests;

// Plays as a person would: through the named buttons and the mouse, never by setting a pose.
public sealed partial class TestWorld
{
    /// <summary>A floor 80 m square at height 0, and the player at its middle facing +Z.</summary>
    public const string PlayerOnFloor = """
        - { name: Floor, position: [0, -1, 0], components: { Box: { size: [80, 1, 80] } } }
        - template: player

        """;

    public PlayerRig Player => World.Player ?? throw new InvalidOperationException("The scene has no player.");

    /// <summary>Turns the view until a point is in its middle.</summary>
    public void AimAt(Vector3 point) => AimAt(() => point);

    /// <summary>The same for something that moves. It takes a few frames, and gives up after half a second.</summary>
    public void AimAt(Func<Vector3> point)
    {
        for (var frames = 0; frames < FrameRate / 2; frames++)
        {
            TurnTowards(point());
            RunFrames();
            if (Vectors.Angle(Player.Head.Transform.Forward, point() - Player.View.Position) < 0.1f) return;
        }
    }

    /// <summary>Moves the mouse, for the next frame, by as much as brings a point to the middle of the view.</summary>
    public void TurnTowards(Vector3 point) => TurnTowards(point, float.PositiveInfinity);

    /// <summary>The same, by no more than so many degrees.</summary>
    public void TurnTowards(Vector3 point, float most)
    {
        var look = Player.Look;
        var way = point - Player.View.Position;
        var yaw = Maths.Turn(look.inputX, MathF.Atan2(way.X, way.Z) * Maths.ToDegrees);
        var pitch = MathF.Atan2(way.Y, way.Flat.Length()) * Maths.ToDegrees - look.inputY;
        var share = MathF.Min(1, most / MathF.Max(MathF.Sqrt(yaw * yaw + pitch * pitch), 1e-6f));
        World.Input.AddMotion("Mouse X", yaw * share / look.Gain);
        World.Input.AddMotion("Mouse Y", pitch * share / look.Gain);
    }

    /// <summary>Walks straight to a place, whatever its height, or fails the test. Returns the seconds taken.</summary>
    public double WalkTo(Vector3 place, float within = 0.3f, double limit = 20)
    {
        var frames = 0;
        Press("Forward");
        for (; (place - Player.Walker.Feet).Flat.Length() > within; frames++)
        {
            if (frames >= limit * FrameRate) Assert.Fail($"On the way to {place}, stuck at {Player.Walker.Feet}.");
            TurnTowards(place with { Y = Player.View.Position.Y });
            RunFrames();
        }

        Release("Forward");
        return frames / FrameRate;
    }
}
