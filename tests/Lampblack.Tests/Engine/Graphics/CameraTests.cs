/*
 * Checks which camera a world's graphics picks and where a point lands on the screen. MainCamera
 * is found by its tag even when inactive, while ActiveCamera goes by what is active and by
 * priority.
 */
namespace Lampblack.Tests;

public sealed class CameraTests
{
    [Fact]
    public void A_cutscene_camera_draws_while_the_hidden_main_camera_is_still_found()
    {
        using var test = new TestWorld("""
            - { name: Eyes, tag: MainCamera, active: false, components: { Camera: {} } }
            - { name: Film, components: { Camera: {} } }
            """);
        var (graphics, eyes, film) = (test.World.Graphics, test.Get<Camera>("Eyes"), test.Get<Camera>("Film"));
        Assert.Equal((eyes, film), (graphics.MainCamera, graphics.ActiveCamera));

        test["Eyes"].SetActive(true);
        Assert.Same(eyes, graphics.ActiveCamera);

        film.Priority = 1;
        Assert.Same(film, graphics.ActiveCamera);

        test["Eyes"].Destroy();
        test.RunFrames();
        Assert.Null(graphics.MainCamera);
    }

    /// <summary>
    /// The camera looks along +X, and a field of view of 90 makes half the screen's height, 360,
    /// equal to the depth. At depth 5, five units up gives row 720 and five to the right gives
    /// column 640 + 360 = 1000; behind the camera it becomes 640 - 360 = 280.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0, 640, 360, 5)]
    [InlineData(5, 6, 0, 640, 720, 5)]
    [InlineData(5, 1, -5, 1000, 360, 5)]
    [InlineData(-5, 1, -5, 280, 360, -5)]
    public void Screen_points_count_from_the_bottom_left_and_are_mirrored_behind(
        float x, float y, float z, float column, float row, float depth)
    {
        using var test = new TestWorld("""
            - { name: Eyes, position: [0, 1, 0], rotation: [0, 90, 0], components: { Camera: { fieldOfView: 90 } } }
            """);

        var point = test.Get<Camera>().WorldToScreen(new Vector3(x, y, z));

        Assert.InRange(Vector3.Distance(point, new Vector3(column, row, depth)), 0, 0.01f);
    }
}
