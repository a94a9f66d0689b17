/*
 * Checks how ViewportFit places the game's screen in a window and converts points between the two.
 * Fit keeps the height between 4/3 and 21/9 of the width and centres the screen between bars where
 * the window goes beyond that. The window's y runs down and the screen's runs up, so the
 * conversion shifts by the bars and flips y.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;

namespace PawTrails.Tests.Window;

public class ViewportFitTests
{
    /// <summary>
    /// At 1920 by 1080 the width is 1080 * 3 / 4 = 810, with bars of (1920 - 810) / 2 = 555. At 400
    /// by 1200 the height is 400 * 21 / 9, cut to 933, and the bar of 133.5 is cut to 133.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // the default window is used whole
    [InlineData(768, 1024, 0, 0, 768, 1024)] // exactly 3:4
    [InlineData(900, 2100, 0, 0, 900, 2100)] // exactly 9:21
    [InlineData(1920, 1080, 555, 0, 810, 1080)] // landscape: bars left and right, 3:4 inside
    [InlineData(800, 600, 175, 0, 450, 600)]
    [InlineData(400, 1200, 0, 133, 400, 933)] // very tall: bars above and below, 9:21 inside
    [InlineData(541, 960, 0, 0, 541, 960)]
    public void The_screen_takes_the_window_within_3_to_4_and_9_to_21_and_letterboxes_beyond(
        int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var fit = ViewportFit.Fit(windowWidth, windowHeight);

        Assert.Equal(new ViewportFit(x, y, width, height), fit);
        // Whole pixels miss the exact ratio slightly, which the 0.01 allows for.
        Assert.InRange(fit.Height / (float)fit.Width, ViewportFit.WidestRatio - 0.01f, ViewportFit.TallestRatio + 0.01f);
    }

    [Fact]
    public void A_minimised_window_of_no_size_still_gives_a_screen_of_one_pixel_or_more()
    {
        // A height divided by a width of 0 has no usable ratio, so this size needs its own check.
        var fit = ViewportFit.Fit(0, 0);

        Assert.True(fit.Width >= 1 && fit.Height >= 1);
    }

    [Theory]
    [InlineData(175f, 600f, 0f, 0f)] // the screen's lower-left corner
    [InlineData(625f, 0f, 450f, 600f)] // its upper-right corner
    [InlineData(400f, 100f, 225f, 500f)]
    public void Pointer_positions_in_the_window_map_into_the_screen_with_y_up(float windowX, float windowY, float screenX, float screenY)
    {
        // The screen is 450 wide and starts at x 175: window point (400, 100) becomes 400 - 175 =
        // 225 and 600 - 100 = 500. Points on the edge still belong to the screen.
        var fit = ViewportFit.Fit(800, 600);

        Assert.Equal(new Vector2(screenX, screenY), fit.WindowToScreen(new Vector2(windowX, windowY)));
        Assert.Equal(new Vector2(windowX, windowY), fit.ScreenToWindow(new Vector2(screenX, screenY)));
    }

    [Theory]
    [InlineData(100f, 300f)] // on the left bar
    [InlineData(700f, 300f)] // on the right bar
    [InlineData(400f, -1f)]
    public void A_pointer_on_the_bars_is_outside_the_screen(float windowX, float windowY)
    {
        // The bars lie left of 175 and right of 625; the third point is above the window itself.
        // The answer is null, not the nearest point on the screen.
        Assert.Null(ViewportFit.Fit(800, 600).WindowToScreen(new Vector2(windowX, windowY)));
    }
}
