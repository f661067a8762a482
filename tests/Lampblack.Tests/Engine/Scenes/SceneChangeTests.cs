/*
 * Checks how the director swaps scenes: a request is only noted when made and is carried out at
 * the end of the frame. The world starts in One and has two more scenes, Two to move to and Broken
 * to fail on.
 */
namespace Lampblack.Tests;

public sealed class SceneChangeTests : IDisposable
{
    readonly TestWorld game = new(
        TestWorld.Options(
            ("game.yaml", "scenes: [One, Two, Broken]"),
            ("scenes/One.yaml", "objects: [{ name: Old }, { name: Music, components: { Probe: } }]"),
            ("scenes/Two.yaml", """
                objects:
                  - { name: Rig, children: [{ name: Body, tag: Player }] }
                  - { name: Gate, position: [3, 0, 4], rotation: [0, 90, 0] }
                """),
            ("scenes/Broken.yaml", "objects: [{ nmae: A }]")),
        "One");

    SceneDirector Scenes => game.World.Scenes;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_last_request_loads_after_the_frame_keeping_survivors_and_resetting_the_clock()
    {
        game["Music"].SurviveLoads();
        game.Get<Probe>().StartRoutine(game.Get<Probe>().SayLater(2));
        game.Clock.Step = 0.005f;
        game.Run(1);

        // This valid request is replaced by the next one, while the two refused ones after it, an
        // unknown name and an index past the last scene (2), leave "Two@Gate" standing.
        Scenes.Load(0);
        Scenes.Load("Two@Gate");
        Assert.False(Scenes.Load("Too"));
        Assert.False(Scenes.Load(3));
        Assert.Equal("One", Scenes.Name);
        game.RunFrames();

        Assert.Equal(("Two", 1), (Scenes.Name, Scenes.Index));
        Assert.Equal(["Music", "Rig", "Gate"], game.World.Roots.Select(root => root.Name));
        Assert.Equal((0, Clock.DefaultStep), (game.Clock.SinceLoad, game.Clock.Step));
        // Body carries the Player tag and sits at the origin of Rig, so its new position is that
        // of Gate, the entry named after the @.
        Assert.Equal(new(3, 0, 4), game["Body"].Transform.Position);
        Assert.Contains("Did you mean 'Two'?", game.Log[0]);
        // Music's wait of 2 s had used up one second before the change, so one more completes it
        // only if the load kept its progress.
        game.Run(1);
        Assert.Contains("Music:later", game.Log);
    }

    [Fact]
    public void A_faulty_scene_is_reported_and_the_running_one_stays()
    {
        Scenes.Load("Broken");
        game.World.RunFrame(0.01);

        Assert.Equal("content/scenes/Broken.yaml:1: unknown key 'nmae'. Did you mean 'name'?", Assert.Single(game.Log));
        Assert.Equal("One", Scenes.Name);
        Assert.True(game["Old"].ActiveInScene);
    }
}
