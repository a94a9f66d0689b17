using System.Numerics;

namespace PawTrails.Engine.Rendering;

/// <summary>Measures text as the backend will draw it, so that layout matches the picture.</summary>
public interface IFontMetrics
{
    /// <summary>Width and height in pixels of one line of text at the given size.</summary>
    Vector2 Measure(string text, float fontSize);
}

/// <summary>An estimate for hosts without a font: each character a little over half the size wide.</summary>
public sealed class EstimatedFontMetrics : IFontMetrics
{
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
}
