using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured or flat four-cornered shape.</summary>
    Quad,

    /// <summary>One line of text, its top-left corner at <see cref="DrawCommand.A"/>.</summary>
    Text,

    /// <summary>Later commands are cut to <see cref="DrawCommand.Clip"/> until the matching pop.</summary>
    PushClip,

    PopClip,
}

/// <summary>
/// One drawing step in screen pixels (origin bottom left, y up). Quads give their corners in the order lower-left,
/// lower-right, upper-right, upper-left, matching the texture region's corners.
/// </summary>
public readonly struct DrawCommand
{
    public DrawKind Kind { get; init; }

    public Texture2D? Texture { get; init; }

    /// <summary>Region of the texture, in 0..1 with the origin bottom left.</summary>
    public Rect Uv { get; init; }

    public Vector2 A { get; init; }

    public Vector2 B { get; init; }

    public Vector2 C { get; init; }

    public Vector2 D { get; init; }

    public Color Color { get; init; }

    public string? Text { get; init; }

    public float FontSize { get; init; }

    public Rect Clip { get; init; }

    /// <summary>Draws exactly the same as the other step (the texture by identity, the text by content).</summary>
    public bool SameAs(in DrawCommand other) =>
        Kind == other.Kind && ReferenceEquals(Texture, other.Texture) && Uv == other.Uv && A == other.A && B == other.B
        && C == other.C && D == other.D && Color == other.Color && string.Equals(Text, other.Text, StringComparison.Ordinal)
        && FontSize.Equals(other.FontSize) && Clip == other.Clip;
}
