/*
 * Chains the level walks through one game and one robot, so what a level leaves behind is carried
 * into the next. Play and GoThroughThePassage each check the current scene, run its first frames,
 * act, and leave; leaving has to load the scene that the next call expects.
 */
using Xunit.Abstractions;

namespace Lampblack.Tests;

/// <summary>The whole game, from the menu on a fresh data folder to the ending and back.</summary>
[Trait("Category", "Long")]
public sealed class Walkthrough(ITestOutputHelper output)
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void The_game_can_be_played_from_its_menu_to_its_end(int seed)
    {
        // Declared before the game, so it is disposed after it and outlives its last use.
        using var folder = new TempFolder();
        using var game = new TestWorld(TestWorld.Options() with { Seed = seed, DataFolder = folder.Path }, "Menu");
        var robot = new Robot(game);

        robot.Click("Consent form/Box/Allow");
        robot.Click("Level 1");
        robot.Leave("Menu");
        Play(new Scene1Infirmary(output));
        Play(new Scene2Stores(output));
        Play(new Scene3Yard(output));
        Play(new Scene4Cistern(output));
        Play(new Scene5Furnace(output));
        GoThroughThePassage();
        Play(new Scene6Alley(output));
        GoThroughThePassage();
        Play(new Scene7Street(output));

        Assert.Equal("Ending", game.World.Scenes.Name);
        robot.Leave("Ending");
        // Leaving the ending leads back to the menu, where the last level must now be open and no
        // lasting sound may still play.
        game.RunFrames();
        Assert.True(game.Get<Button>("Level 7").Interactable);
        Assert.False(game["Lasting sounds/Roar"].ActiveInScene);
        output.WriteLine(string.Join('\n', robot.Diary));

        void Play(LevelWalk level)
        {
            Assert.Equal(level.Scene, game.World.Scenes.Name);
            game.RunFrames();
            level.Play(robot);
            robot.Leave(level.Scene);
        }

        void GoThroughThePassage()
        {
            Assert.Equal("Passage", game.World.Scenes.Name);
            game.RunFrames();
            robot.GoTo("Way on");
            robot.Leave("Passage");
        }
    }
}
