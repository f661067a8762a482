namespace Lampblack.Tests;

public sealed class ModelTests
{
    [Fact]
    public void Every_model_and_controller_of_the_game_loads()
    {
        var content = TestWorld.Content;
        Assert.All(content.List(Model.Folder, Model.Extension), name => content.Load<Model>(name));
        Assert.All(
            content.List(AnimationController.Folder, AnimationController.Extension),
            name => content.Load<AnimationController>(name));
    }
}
