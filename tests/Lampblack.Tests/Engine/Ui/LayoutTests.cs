/*
 * Checks the rectangles that the interface computes, in screen pixels with y pointing up. Layouts
 * are written for a 1280 by 720 screen and scaled by the smaller of the two ratios between window
 * and that size. One test covers single anchored boxes in several windows, the other the sharing
 * of space in nested rows and columns.
 */
namespace Lampblack.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// At 3440 by 1440 the ratios are 2.69 and 2, so the scale is 2 and x is 3440 - 40 - 400 =
    /// 3000. At 640 by 960 it is 0.5; Bottom stretches across, so a width of -80 means 640 - 40 =
    /// 600.
    /// </summary>
    [Theory]
    [InlineData("{}", 1280, 720, 0, 0, 1280, 720)]
    [InlineData("{ size: [200, 100] }", 1280, 720, 540, 310, 200, 100)]
    [InlineData("{ anchor: TopRight, position: [-20, -10], size: [200, 100] }", 1280, 720, 1060, 610, 200, 100)]
    [InlineData("{ anchor: TopRight, position: [-20, -10], size: [200, 100] }", 3440, 1440, 3000, 1220, 400, 200)]
    [InlineData("{ anchor: Bottom, position: [0, 40], size: [-80, 60] }", 640, 960, 20, 20, 600, 30)]
    public void A_rectangle_keeps_to_its_anchor_in_any_window(
        string rect, int width, int height, float x, float y, float across, float up)
    {
        using var test = new TestWorld($$"""
            - name: Screen
              components: { Canvas: {} }
              children:
                - { name: Box, components: { Rect: {{rect}} } }
            """);
        test.World.Graphics.ScreenSize = new Vector2(width, height);

        Assert.Equal(new ScreenArea(new(x, y), new(across, up)), test.Get<Rect>().Area);

        test.Get<Rect>().CentreOn(new Vector2(64, 32));
        Assert.Equal(new Vector2(64, 32), test.Get<Rect>().Area.Centre);
    }

    [Fact]
    public void Rows_and_columns_share_out_room_and_close_up_over_hidden_children()
    {
        using var test = new TestWorld("""
            - name: Screen
              components: { Canvas: {}, Column: { spacing: 10, align: Top } }
              children:
                - { name: Title, components: { Rect: { anchor: Left, size: [300, 100] } } }
                - name: Bar
                  components: { Rect: { size: [1000, 50] }, Row: { spacing: 20 } }
                  children:
                    - { name: Icon, components: { Rect: { size: [60, 0] } } }
                    - { name: Yes }
                    - { name: No }
            """);
        var ui = test.World.Ui;

        // Title takes the top 100, from 620 to 720. After a gap of 10, Bar starts at 560 and,
        // being 1000 wide, is centred from x = 140. Icon and the gaps use 100 of it, so Yes and No
        // get 450 each, with Yes at 140 + 60 + 20 = 220.
        Assert.Equal(new ScreenArea(new(0, 620), new(300, 100)), ui.AreaOf(test["Title"]));
        Assert.Equal(new ScreenArea(new(220, 560), new(450, 50)), ui.AreaOf(test["Yes"]));

        test["Title"].SetActive(false);
        test["Yes"].SetActive(false);
        // Without Title the bar moves up to 670, and without Yes one gap goes too, leaving 1000 -
        // 60 - 20 = 920 for No. No frame runs in between, so the area must be current when asked
        // for.
        Assert.Equal(new ScreenArea(new(220, 670), new(920, 50)), ui.AreaOf(test["No"]));
    }
}
