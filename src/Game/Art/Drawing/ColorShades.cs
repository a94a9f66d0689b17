using PawTrails.Engine.Math;

/// <summary>Related shades of one colour: the darker outline of a fill, a highlight, the grey of a switched-off icon.</summary>
public static class ColorShades
{
    /// <summary>Deeper and a little richer, the way a cartoon outline darkens its fill.</summary>
    public static Color Darker(this Color colour, float amount = 0.45f)
    {
        var deep = new Color(colour.R * colour.R * 0.75f, colour.G * colour.G * 0.75f, colour.B * colour.B * 0.75f, colour.A);
        return Color.Lerp(colour, deep, amount);
    }

    public static Color Lighter(this Color colour, float amount = 0.35f) => Color.Lerp(colour, Color.White.WithAlpha(colour.A), amount);

    /// <summary>The colour's brightness as a grey, for pictures of something switched off.</summary>
    public static Color Greyed(this Color colour)
    {
        var light = 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;
        return new Color(light, light, light, colour.A);
    }
}
