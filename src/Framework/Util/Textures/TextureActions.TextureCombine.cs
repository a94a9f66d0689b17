using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace Mallow.Extensions;

/// <summary>Operations on whole textures: laying one over another and scaling.</summary>
public static partial class TextureActions
{
    public static class TextureCombine
    {
        /// <summary>
        /// Copies the overlay into the background with its lower-left corner at the offset (truncated to whole pixels).
        /// With <paramref name="mergeAlphaPixel"/> a pixel that is not fully opaque is blended with the background
        /// beneath by its transparency, alpha included; otherwise it replaces it as it is. The overlay stays unchanged.
        /// </summary>
        /// <exception cref="ArgumentOutOfRangeException">The overlay does not fit inside the background at the offset.</exception>
        public static Texture2D Combine(Texture2D background, Texture2D overlay, float offsetX, float offsetY, bool mergeAlphaPixel, bool applyChanges)
        {
            var left = (int)offsetX;
            var bottom = (int)offsetY;
            if (left < 0 || bottom < 0 || left + overlay.Width > background.Width || bottom + overlay.Height > background.Height)
            {
                throw new ArgumentOutOfRangeException(
                    nameof(offsetX),
                    $"A {overlay.Width}x{overlay.Height} overlay at ({left}, {bottom}) does not fit a {background.Width}x{background.Height} background");
            }

            for (var y = 0; y < overlay.Height; y++)
            {
                for (var x = 0; x < overlay.Width; x++)
                {
                    var pixel = overlay.GetPixel(x, y);
                    if (mergeAlphaPixel && pixel.A < byte.MaxValue)
                    {
                        var beneath = background.GetPixel(left + x, bottom + y).ToColor();
                        var own = pixel.ToColor();
                        pixel = Rgba32.From(Color.Lerp(own, beneath, 1f - own.A));
                    }

                    background.SetPixel(left + x, bottom + y, pixel);
                }
            }

            if (applyChanges)
            {
                background.MarkChanged();
            }

            return background;
        }
    }
}
