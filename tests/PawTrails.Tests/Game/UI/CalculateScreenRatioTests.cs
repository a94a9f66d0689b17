/*
 * Checks that CalculateScreenRatio keeps an element's height and sets its width to that height
 * times the screen's width over its height.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.UI;

public sealed class CalculateScreenRatioTests
{
    [Theory]
    [InlineData(1080, 1920, 253.1f)]
    [InlineData(253, 450, 253f)]
    [InlineData(900, 1200, 337.5f)]
    public void An_element_of_the_253_by_450_design_takes_the_screens_proportions_in_its_width(int width, int height, float expectedWidth)
    {
        var host = new HeadlessHost();
        host.World.Screen.Resize(width, height);
        var canvas = host.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var element = UiKit.At(canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(253f, 450f));

        // The screen is resized before the component is added; 1080 by 1920 gives 450 × 0.5625 =
        // 253.125, compared to one decimal.
        element.AddComponent<CalculateScreenRatio>();

        Assert.Equal(expectedWidth, element.GetComponent<UiRect>()!.Size.X, 1);
        Assert.Equal(450f, element.GetComponent<UiRect>()!.Size.Y);
    }
}
