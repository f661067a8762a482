/*
 * Checks how a director moves the real camera between virtual ones. Stage sets up one lens and
 * three virtual cameras, a test raises a Priority to change the target, runs game time, and
 * compares the lens with the share of the blend that should have passed.
 */
namespace Lampblack.Tests;

public sealed class VirtualCameraTests
{
    /// <summary>
    /// Doubled braces insert the director's settings and single ones stay YAML. B differs from A by
    /// 8 in X, 80 degrees of turn and 40 of view, so a single share predicts all three.
    /// </summary>
    static TestWorld Stage(string director) => new($$"""
        - { name: Lens, components: { Camera: {}, CameraDirector: { {{director}} } } }
        - { name: A, components: { VirtualCamera: { fieldOfView: 40 } } }
        - { name: B, position: [8, 0, 0], rotation: [0, 80, 0], components: { VirtualCamera: { fieldOfView: 80 } } }
        - { name: C, position: [0, 8, 0], components: { VirtualCamera: {} } }
        """);

    /// <summary>
    /// Half a second of a linear 2 is 0.25, and easeInOut makes that 3 * 0.25² - 2 * 0.25³ = 0.156.
    /// A rule naming both ends beats one naming only the target: 0.5 / 5 = 0.1.
    /// </summary>
    [Theory]
    [InlineData("defaultBlend: [cut, 2]", 1)]
    [InlineData("defaultBlend: [linear, 0]", 1)]
    [InlineData("defaultBlend: [linear, 2]", 0.25f)]
    [InlineData("defaultBlend: [easeInOut, 2]", 0.156f)]
    [InlineData("defaultBlend: [custom, 2, [[0, 0], [0.25, 0.8], [1, 1]]]", 0.8f)]
    [InlineData("defaultBlend: [cut], blends: [{ to: B, blend: [linear, 1] }]", 0.5f)]
    [InlineData("blends: [{ to: B, blend: [linear, 1] }, { from: A, to: B, blend: [linear, 5] }]", 0.1f)]
    [InlineData("defaultBlend: [linear, 2], blends: [{ from: B, to: A, blend: [cut] }]", 0.25f)]
    public void Half_a_second_into_a_blend_the_camera_has_come_its_share_of_the_way(string director, float share)
    {
        using var game = Stage(director);
        // The director must settle on A first, or it would open on B with a cut.
        game.RunFrames();
        game.Get<VirtualCamera>("B").Priority = 1;
        game.Run(0.5);

        var lens = game.Get<Camera>();
        Assert.Equal(8 * share, lens.Transform.Position.X, 0.02f);
        Assert.Equal(80 * share, lens.Transform.Euler.Y, 0.2f);
        Assert.Equal(40 + 40 * share, lens.FieldOfView, 0.1f);
    }

    [Fact]
    public void A_blend_that_cuts_into_another_starts_where_the_camera_is()
    {
        using var game = Stage("defaultBlend: [linear, 2]");
        game.RunFrames();
        game.Get<VirtualCamera>("B").Priority = 1;
        game.Run(1);
        game.Get<VirtualCamera>("C").Priority = 2;
        // Halfway to B the lens is at (4, 0, 0); halfway from there to C at (0, 8, 0) is (2, 4,
        // 0).
        game.Run(1);

        Assert.True(Vector3.Distance(new(2, 4, 0), game["Lens"].Transform.Position) < 0.05f);
    }

    [Fact]
    public void It_opens_with_a_cut_and_leaves_a_camera_that_is_destroyed()
    {
        using var game = Stage("");
        game.Get<VirtualCamera>("B").Priority = 1;
        game.RunFrames();
        Assert.Equal(8, game["Lens"].Transform.Position.X);

        game["B"].Destroy();
        game.Run(2.1);
        Assert.Equal(Vector3.Zero, game["Lens"].Transform.Position);
    }
}
