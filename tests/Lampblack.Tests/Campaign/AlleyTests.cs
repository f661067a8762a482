/*
 * Sprints a player off the roofs toward the canal and checks that the old player object ceases to
 * exist and the same scene starts over, with the feet within 0.1 of (0, 0, -2).
 */
namespace Lampblack.Tests;

public class AlleyTests
{
    [Fact]
    public void A_running_jump_into_the_canal_restarts_the_level()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene6Alley@Roofs");
        var player = game.Player.Player;
        game.Run(1);
        game.WalkTo(new(34.5f, 4.2f, 69));
        game.WalkTo(new(34.5f, 4.2f, 73));

        game.AimAt(new Vector3(50, 6, 78));
        game.Press("Sprint");
        game.Press("Forward");
        game.Tap("Jump");
        game.RunUntil(() => !player.Exists());

        Assert.Equal("Scene6Alley", game.World.Scenes.Name);
        Assert.True(Vector3.Distance(new(0, 0, -2), game.Player.Walker.Feet) < 0.1f);
    }
}
