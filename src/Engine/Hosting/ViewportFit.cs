using System.Numerics;

namespace PawTrails.Engine.Hosting;

/// <summary>
/// Where the game's screen sits inside a window: the whole window while its height is 4/3 to 21/9 of its width,
/// otherwise the largest centred area of the nearest of those proportions, with bars beside or above and below.
/// <see cref="X"/> and <see cref="Y"/> are the window pixels of the screen's top-left corner (window y grows
/// downwards); the screen itself counts from its bottom left, y up.
/// </summary>
public readonly record struct ViewportFit(int X, int Y, int Width, int Height)
{
    /// <summary>Height over width of the widest screen (3:4).</summary>
    public const float WidestRatio = 4f / 3f;

    /// <summary>Height over width of the tallest screen (9:21).</summary>
    public const float TallestRatio = 21f / 9f;

    public static ViewportFit Fit(int windowWidth, int windowHeight)
    {
        var width = System.Math.Max(1, windowWidth);
        var height = System.Math.Max(1, windowHeight);
        var ratio = height / (float)width;
        if (ratio < WidestRatio)
        {
            var fitted = System.Math.Clamp((int)MathF.Round(height / WidestRatio), 1, width);
            return new ViewportFit((width - fitted) / 2, 0, fitted, height);
        }

        if (ratio > TallestRatio)
        {
            var fitted = System.Math.Clamp((int)MathF.Round(width * TallestRatio), 1, height);
            return new ViewportFit(0, (height - fitted) / 2, width, fitted);
        }

        return new ViewportFit(0, 0, width, height);
    }

    /// <summary>A window point (pixels, y down) as a screen point (origin bottom left), or null outside the screen.</summary>
    public Vector2? WindowToScreen(Vector2 window)
    {
        var x = window.X - X;
        var y = Y + Height - window.Y;
        if (x < 0f || y < 0f || x > Width || y > Height)
        {
            return null;
        }

        return new Vector2(x, y);
    }

    /// <summary>A screen point (origin bottom left) as a window point (pixels, y down).</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(X + screen.X, Y + Height - screen.Y);
}
