/*
 * Plays a whole level from start to finish instead of a scene made for one component, so it shows
 * whether cutscene, doors, items and messages work together. Every test gets a fresh world,
 * because xUnit creates a new instance of the class for each case and disposes of it afterwards.
 * The level opens with a cutscene, which a test must either sit through or skip before the player
 * can walk. Times and coordinates below depend on how the level is laid out.
 */
namespace Lampblack.Tests;

/// <summary>Plays the example level of the designers' guide.</summary>
public sealed class WorkshopTests : IDisposable
{
    readonly TestWorld game = new(TestWorld.Options(), "Workshop");

    /// <summary>
    /// True while any camera other than the player's own lens draws the picture.
    /// </summary>
    bool InCinema => game.World.Graphics.ActiveCamera != game.Player.Lens;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_cutscene_rides_its_rail_blends_to_a_speaking_face_and_ends_by_itself()
    {
        var (director, face) = (game.Get<CameraDirector>(), game.Get<LipSync>("Guide"));
        game.Run(2.5);
        Assert.True(InCinema);
        Assert.Equal(-1, director.Transform.Position.X, 0.1f);

        // 4 s after the start the camera is between two shots; the skipping test uses the same
        // moment.
        game.Run(1.5);
        Assert.True(director.IsBlending);

        game.RunUntil(() => face.Opening > 0.5f, limit: 2);
        // Compared without tolerance: by the time the face speaks, the blend must have arrived
        // exactly at Close.
        Assert.Equal(game["Close"].Transform.Position, director.Transform.Position);
        Assert.Equal("This way. Keep close.", game.Get<Label>("Texts/Lead").Text);
        Assert.True(game["Texts/Lead"].ActiveInScene);

        game.RunUntil(() => !InCinema, limit: 5);
        Assert.True(game["Objectives/Key"].Active);
    }

    /// <summary>
    /// The moments run from the first frames through the blend at 4 s to late in the scene. Each
    /// must still lie inside the cutscene, which the first assertion checks, so a change to its
    /// length calls for new values.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(4)]
    [InlineData(5.5)]
    [InlineData(9.15)]
    public void Skipping_at_any_moment_hands_control_back_for_good(double moment)
    {
        game.Run(moment);
        Assert.True(InCinema);
        game.Tap("Skip");
        Assert.False(game.Get<AudioSource>("Guide").IsPlaying);
        Assert.True(game["Objectives/Key"].Active);

        // Enough time for anything left of the cutscene to take the camera back. Walking
        // afterwards proves that the controls work as well.
        game.Run(10);
        Assert.False(InCinema);
        game.WalkTo(Vector3.Zero);
    }

    [Fact]
    public void The_key_the_fuses_and_both_doors_lead_to_the_crate()
    {
        game.Run(1);
        game.Tap("Skip");
        // Tried without the key first, to see the locked message. The same door is used again once
        // the key is carried.
        UseFrom(0, 2.8f, "Store door/Leaf");
        Assert.True(game["Store door/Leaf/Locked"].Active);

        UseFrom(-2.2f, 0.3f, "Store key/Item");
        Assert.True(game["Hint zone/Lines/Hint"].Active && game["Store key/Carried"].Active);
        UseFrom(0, 2.8f, "Store door/Leaf");
        // Opening the door uses up the key, so both the hint and the carried key must be gone.
        Assert.False(game["Hint zone/Lines/Hint"].Active || game["Store key/Carried"].Active);

        // Gives the door time to swing open, since the way to z = 7 leads through it.
        game.Run(1);
        game.WalkTo(new(0, 0, 7));
        Assert.True(game["Radio/Wake"].Active);
        UseFrom(-1.4f, 7, "Fuse 1/Item");
        game.Use("Fuse 2/Item");
        // Two fuses of three are not enough, so the box still answers with its locked message.
        UseFrom(-1.4f, 8.8f, "Fuse box");
        Assert.True(game["Fuse box/Messages/Locked"].Active);

        game.Use("Fuse 3/Item");
        game.Use("Fuse box");
        UseFrom(0, 8.8f, "Cellar door/Leaf");
        game.Run(1.5);
        game.WalkTo(new(0, 0, 12));
        Assert.True(game["Main camera/Marker"].Active);

        UseFrom(-1.5f, 12.8f, "Crate/Container");
        // The container has vanished from the crate, and what it held is the one Pickup in the
        // level.
        Assert.Empty(game["Crate"].Children);
        Assert.Single(game.World.FindAll<Pickup>());

        UseFrom(-0.6f, 14.8f, "Lever");
        game.Run(1);
        // The angle is measured from the handle's starting tilt of 30 degrees, so 120 is the turn
        // itself and not the final angle.
        Assert.Equal(120, Rotations.Angle(Rotations.FromEuler(30, 0, 0), game["Handle"].Transform.LocalRotation), 1f);
        // The whole route must pass without a single entry above or below the Info level.
        Assert.DoesNotContain(game.LogEntries, entry => entry.Level != LogLevel.Info);
    }

    /// <summary>
    /// Walks on the floor to (x, z) before using the object. A bare game.Use elsewhere relies on
    /// the place reached last.
    /// </summary>
    void UseFrom(float x, float z, string path)
    {
        game.WalkTo(new(x, 0, z));
        game.Use(path);
    }
}
