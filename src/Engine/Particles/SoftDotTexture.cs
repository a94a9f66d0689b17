using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.Particles;

/// <summary>A white dot whose alpha falls off smoothly towards its edge: the look of a particle without a picture.</summary>
public static class SoftDotTexture
{
    private const int Size = 32;

    public static Texture2D Shared { get; } = Create();

    private static Texture2D Create()
    {
        var texture = new Texture2D(Size, Size, "SoftDot");
        var centre = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (Size / 2f);
                var fade = System.Math.Clamp(1f - distance, 0f, 1f);
                texture.SetPixel(x, y, Rgba32.From(Color.White.WithAlpha(fade * fade * (3f - 2f * fade))));
            }
        }

        texture.MarkChanged();
        return texture;
    }
}
