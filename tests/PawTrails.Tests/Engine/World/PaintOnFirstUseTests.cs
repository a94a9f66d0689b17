using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Engine.WorldSide;

/// <summary>A picture painted only when its pixels are first wanted: once, and not as a change a backend must upload again.</summary>
public class PaintOnFirstUseTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);

    [Fact]
    public void The_picture_is_painted_once_when_its_pixels_are_first_read_and_not_as_a_change()
    {
        var paintings = 0;
        var texture = new Texture2D(4, 3, "dot", picture =>
        {
            paintings++;
            picture.SetPixel(1, 2, Red);
        });

        Assert.False(texture.IsPainted);
        Assert.Equal(0, paintings);

        Assert.Equal(Red, texture.GetPixel(1, 2));
        Assert.Equal(12, texture.Pixels.Length);
        Assert.True(texture.IsPainted);
        Assert.Equal(1, paintings);
        Assert.Equal(0, texture.Version);
    }
}
