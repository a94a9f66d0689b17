using System.Numerics;
using PawTrails.Engine.Rendering;

namespace Mallow.Extensions;

public static partial class TextureActions
{
    public static class TextureScale
    {
        /// <summary>A new texture of the given size; pixel (x, y) blends the four source pixels nearest to (x / w, y / h).</summary>
        public static Texture2D ScaleBilinear(Texture2D source, int w, int h) =>
            Scale(source, w, h, TextureFilter.Bilinear, (x, y) => SampleBilinear(source, (float)x / w, (float)y / h));

        /// <summary>A new texture of the given size; pixel (x, y) is the source pixel its position falls on.</summary>
        public static Texture2D ScalePoint(Texture2D source, int w, int h)
        {
            var stepX = (float)source.Width / w;
            var stepY = (float)source.Height / h;
            return Scale(source, w, h, TextureFilter.Point, (x, y) => source.GetPixel((int)(stepX * x), (int)(stepY * y)));
        }

        private static Texture2D Scale(Texture2D source, int w, int h, TextureFilter filter, Func<int, int, Rgba32> pixelAt)
        {
            var scaled = new Texture2D(w, h, source.Name) { Filter = filter };
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    scaled.SetPixel(x, y, pixelAt(x, y));
                }
            }

            scaled.MarkChanged();
            return scaled;
        }

        // Pixel centres sit at half-pixel positions; positions past the edge take the edge pixel.
        private static Rgba32 SampleBilinear(Texture2D source, float u, float v)
        {
            var fx = u * source.Width - 0.5f;
            var fy = v * source.Height - 0.5f;
            var x0 = (int)MathF.Floor(fx);
            var y0 = (int)MathF.Floor(fy);
            var tx = fx - x0;
            var ty = fy - y0;
            var bottom = Vector4.Lerp(Clamped(source, x0, y0), Clamped(source, x0 + 1, y0), tx);
            var top = Vector4.Lerp(Clamped(source, x0, y0 + 1), Clamped(source, x0 + 1, y0 + 1), tx);
            var blended = Vector4.Lerp(bottom, top, ty);
            return new Rgba32(Channel(blended.X), Channel(blended.Y), Channel(blended.Z), Channel(blended.W));
        }

        private static Vector4 Clamped(Texture2D source, int x, int y)
        {
            var pixel = source.GetPixel(Math.Clamp(x, 0, source.Width - 1), Math.Clamp(y, 0, source.Height - 1));
            return new Vector4(pixel.R, pixel.G, pixel.B, pixel.A);
        }

        private static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
    }
}
