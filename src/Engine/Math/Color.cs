/*
 * Holds a colour as four float channels and parses, tints and blends it, each operation returning
 * a new value without clamping the channels.
 */
namespace PawTrails.Engine.Math;

/// <summary>A colour with channels from 0 to 1; alpha 0 is fully transparent.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // The leading # is optional, since trimming leaves text without one unchanged.
        var text = hex.TrimStart('#');
        if (text.Length != 6 && text.Length != 8)
        {
            throw new FormatException($"A colour needs six or eight hex digits: '{hex}'");
        }

        // Each channel is two hex digits: in "FF8000", index 1 reads "80", so 128 / 255 gives
        // about 0.5.
        float Channel(int index) => Convert.ToInt32(text.Substring(index * 2, 2), 16) / 255f;
        return new Color(Channel(0), Channel(1), Channel(2), text.Length == 8 ? Channel(3) : 1f);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamped so that a t outside 0 to 1 gives an end colour, not one beyond it.
        t = System.Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
