/*
 * Converts colours between float channels and bytes, keeping steps of 1/255.
 */
using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

/// <summary>A pixel with 8 bits a channel.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    public static Rgba32 From(Color colour) => new(ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A));

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>
    /// Clamping precedes the byte cast, which could wrap: 1.2 gives 306, held at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)System.Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
