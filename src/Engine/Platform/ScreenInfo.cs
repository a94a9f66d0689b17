namespace PawTrails.Engine.Platform;

/// <summary>The game's viewport in pixels: "the screen" of every formula, origin at the bottom left.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public float Dpi { get; set; } = 96f;

    /// <summary>How large the interface shows against the screen: 1 as laid out, 1.5 half as large again.</summary>
    public float UiScale { get; private set; } = 1f;

    /// <summary>Raised after the size or the interface's scale has changed, so layouts that depend on them can follow.</summary>
    public event Action? Resized;

    public void ScaleInterface(float scale)
    {
        if (!(scale > 0f) || float.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), $"The interface needs a positive scale, not {scale}");
        }

        if (scale == UiScale)
        {
            return;
        }

        UiScale = scale;
        Resized?.Invoke();
    }

    /// <summary>Height divided by width.</summary>
    public float AspectRatio => Height / (float)System.Math.Max(1, Width);

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"The screen needs a positive size, not {width}x{height}");
        }

        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
