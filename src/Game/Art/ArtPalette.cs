/*
 * Fixed colours parsed from hex when the class is initialised. They are static readonly fields
 * because a parsed value cannot be a const, so they cannot serve as default parameter values.
 */
using PawTrails.Engine.Math;

/// <summary>The park's colours. Outlines are the fill's <see cref="ColorShades.Darker"/> unless named here.</summary>
public static class ArtPalette
{
    public static readonly Color Grass = Color.FromHex("#7CC36B");
    public static readonly Color GrassDark = Color.FromHex("#5FA55A");
    public static readonly Color Path = Color.FromHex("#E8D3A2");
    public static readonly Color Cream = Color.FromHex("#FFF4DE");
    public static readonly Color Brown = Color.FromHex("#8A5A3B");
    /// <summary>
    /// The bell, the cape's hem and the golden collar and crown share this value, so changing it
    /// recolours them together.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#F5B83D");
    public static readonly Color Notes = Color.FromHex("#57B26B");
    public static readonly Color Diamond = Color.FromHex("#43C7E8");
    public static readonly Color Stop = Color.FromHex("#E04B4B");
    public static readonly Color Orange = Color.FromHex("#F28C38");
    public static readonly Color Cardboard = Color.FromHex("#D9A066");
    public static readonly Color Ink = Color.FromHex("#4A3426");
}
