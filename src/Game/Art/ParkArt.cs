/*
 * Paints the park's background from back to front: lawn, path shadow, path, pebbles, then tufts
 * beside the path. The seamless repeat rests on three things: mottling that repeats at Width, a
 * path whose height matches at both sides, and pebbles and tufts placed with a margin from the
 * sides. A change to any layer must keep its own part of this.
 */
using System.Numerics;
using PawTrails.Engine.Rendering;

/// <summary>
/// The park's lawn: mottled grass with tufts and a winding sandy path across the lower part. It repeats seamlessly
/// left to right, so reserves laid side by side join up.
/// </summary>
public static class ParkArt
{
    public const int Width = 540;

    public const int Height = 960;

    /// <summary>Height in pixels of the path's middle at the picture's edges.</summary>
    public const float PathLevel = 170f;

    /// <summary>
    /// The number of spots tried; those on or near the path are dropped, so fewer are painted.
    /// </summary>
    private const int Tufts = 70;

    /// <summary>
    /// 960 pixels at 96 per unit make the picture 10 units high, the same scale as the reserves'
    /// fields.
    /// </summary>
    public static void Register(SpriteLibrary sprites) =>
        sprites.AddPainted("sp_park_background", Width, Height, Background, pixelsPerUnit: Height / 10f);

    private static void Background(PixelPainter painter)
    {
        var lawn = ((Paint)ArtPalette.Grass)
            .Mottled(ArtPalette.GrassDark, 90f, 0.55f, seed: 11, repeatWidth: Width)
            .Mottled(ArtPalette.Grass.Lighter(0.12f), 16f, 0.3f, seed: 12, repeatWidth: Width);
        painter.Fill(painter.Everything, lawn);
        var path = Path();
        painter.Shadow(path.Moved(new Vector2(0f, -3f)), 6f, ArtPalette.GrassDark.Darker(0.5f).WithAlpha(0.35f));
        var gravel = ((Paint)ArtPalette.Path).Mottled(ArtPalette.Path.Darker(0.12f), 14f, 0.6f, seed: 13, repeatWidth: Width);
        painter.Draw(path, gravel, ArtPalette.Path.Darker(0.35f), 4f);
        Pebbles(painter, path);
        for (var index = 0; index < Tufts; index++)
        {
            var spot = new Vector2(24f + Noise.Hash(index, 0, 7) * (Width - 48f), 20f + Noise.Hash(index, 1, 7) * (Height - 40f));
            if (path.Distance(spot) > 14f)
            {
                Tuft(painter, spot, 9f + 8f * Noise.Hash(index, 2, 7), index % 3 == 0);
            }
        }
    }

    private static Shape Path()
    {
        // Both sines complete whole waves over Width, one and three, so x = 0 and x = 540 both
        // give 170. At x = 135 the result is 170 + 26 - 10 = 186.
        static float Middle(float x) => PathLevel + 26f * MathF.Sin(x / Width * 2f * MathF.PI) + 10f * MathF.Sin(x / Width * 6f * MathF.PI);
        // Runs 30 pixels past each side, so the outline along the path's cut ends falls outside
        // the picture.
        var top = Curves.Graph(-30f, Width + 30f, x => Middle(x) + 36f, 72);
        // Reversed so that the polygon goes right along the top and back left along the bottom
        // without crossing itself.
        var bottom = Curves.Graph(-30f, Width + 30f, x => Middle(x) - 36f, 72).Reverse();
        return Shape.Polygon([.. top, .. bottom]);
    }

    private static void Pebbles(PixelPainter painter, Shape path)
    {
        for (var index = 0; index < 60; index++)
        {
            // The path's edges stay within 72 pixels of PathLevel, so a band of 80 either way
            // covers it all.
            var spot = new Vector2(16f + Noise.Hash(index, 3, 9) * (Width - 32f), PathLevel - 80f + Noise.Hash(index, 4, 9) * 160f);
            if (path.Distance(spot) < -8f)
            {
                var size = 2.5f + 2.5f * Noise.Hash(index, 5, 9);
                painter.Fill(Shape.Ellipse(spot, new Vector2(size * 1.3f, size)), ArtPalette.Path.Darker(0.3f));
                // A smaller, lighter ellipse shifted up and to the left leaves a dark rim below,
                // so the pebble looks raised.
                painter.Fill(Shape.Ellipse(spot + new Vector2(-0.5f, 0.8f), new Vector2(size * 0.9f, size * 0.6f)), ArtPalette.Path.Lighter(0.3f));
            }
        }
    }

    private static void Tuft(PixelPainter painter, Vector2 root, float height, bool light) =>
        painter.Fill(Motifs.GrassTuft(root, height), light ? ArtPalette.Grass.Lighter(0.25f) : ArtPalette.GrassDark.Darker(0.15f));
}
