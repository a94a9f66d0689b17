using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>
/// Paints anti-aliased shapes into a texture, source over, in pixels with y growing upwards (row 0 at the bottom,
/// as in <see cref="Texture2D"/>). Shapes come from <see cref="Shape"/>, fills from <see cref="Paint"/> (a
/// <see cref="Color"/> works anywhere a paint is asked for). A new sprite in ten lines:
/// <code>
/// world.Sprites.AddLazy("UI/sp_icon_ball", () => PixelPainter.PaintedOnFirstUse("UI/sp_icon_ball", 128, 128, painter =>
/// {
///     var ball = Shape.Circle(new Vector2(64f, 68f), 48f);
///     painter.Shadow(ball.Moved(new Vector2(0f, -ArtStyle.ShadowDrop)), ArtStyle.ShadowSoftness);
///     painter.Draw(ball, Paint.Radial(new Vector2(50f, 84f), 90f, Color.White, ArtPalette.Gold), ArtPalette.Gold.Darker(), ArtStyle.Outline);
///     painter.Fill(Motifs.PawPrint(new Vector2(64f, 68f), 40f), ArtPalette.Gold.Darker(0.3f));
/// }));
/// </code>
/// Paint back to front: shadow, outline and fill (<see cref="Draw"/>), then details and highlights with
/// <see cref="Fill"/>. Build a silhouette from parts with <c>|</c> before drawing it, so that one outline runs around
/// the whole of it; cut holes with <c>-</c>. Draw in a fixed design size and set <see cref="Scale"/> to paint it
/// larger or smaller. The house style sits next to this kit: <see cref="ArtTouches"/> (DropShadow, Sticker, Highlight,
/// ButtonFace), <see cref="Motifs"/> (paw print, heart, cloud, sitting cat, …), <see cref="ArtPalette"/>,
/// <see cref="ArtStyle"/>, and <see cref="SpriteRecipes"/> (AddPainted, AddIcon) for registering.
/// </summary>
public sealed class PixelPainter
{
    /// <summary>A warm dark brown at a third of full strength: shadows that sit on grass without looking dirty.</summary>
    public static readonly Color DefaultShadow = new(0.23f, 0.15f, 0.09f, 0.35f);

    private const int LargestTile = 32;
    private const int SmallestTile = 4;

    private readonly Texture2D _texture;

    public PixelPainter(int width, int height, string name = "")
        : this(new Texture2D(width, height, name))
    {
    }

    public PixelPainter(Texture2D texture)
    {
        _texture = texture;
    }

    public Texture2D Texture => _texture;

    /// <summary>
    /// A sprite whose picture <paramref name="paint"/> paints only when its pixels are first wanted (drawn, read),
    /// so that building a scene without a window paints nothing. Painting the first time is not a change to the
    /// picture. <paramref name="border"/> (left, bottom, right, top, in pixels) marks the corners that stay
    /// unstretched when a UI image slices it into nine.
    /// </summary>
    public static Sprite PaintedOnFirstUse(string name, int width, int height, Action<PixelPainter> paint, float pixelsPerUnit = 100f,
        Vector4 border = default, Vector2? pivot = null) =>
        new(name, new Texture2D(width, height, name, texture => paint(new PixelPainter(texture))), pivot: pivot, pixelsPerUnit: pixelsPerUnit)
        {
            Border = border,
        };

    public int Width => _texture.Width;

    public int Height => _texture.Height;

    public Vector2 Centre => new Vector2(Width / 2f, Height / 2f) / Scale;

    /// <summary>
    /// Pixels per drawing unit. Draw a picture once in a fixed design size (say 128) and set this to paint it at
    /// any other size; shapes, paints, outlines and softness all scale with it.
    /// </summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The whole picture as a shape, for backgrounds.</summary>
    public Shape Everything => Shape.Rectangle(new Rect(0f, 0f, Width / Scale, Height / Scale));

    /// <summary>Fills the shape with an edge smoothed over one pixel.</summary>
    public void Fill(Shape shape, Paint paint) => Cover(shape, paint, 0f);

    /// <summary>The cartoon look: the shape grown by <paramref name="outlineWidth"/> in the outline paint, then the fill.</summary>
    public void Draw(Shape shape, Paint fill, Paint outline, float outlineWidth)
    {
        Fill(shape.Grow(outlineWidth), outline);
        Fill(shape, fill);
    }

    /// <summary>
    /// A blurred copy of the shape: full strength <paramref name="softness"/> pixels inside its edge, gone the same
    /// distance outside. Move the shape down a little for a drop shadow; use a light colour for a glow.
    /// </summary>
    public void Shadow(Shape shape, float softness, Color? colour = null) => Cover(shape, colour ?? DefaultShadow, softness);

    /// <summary>Tells the backends the pixels changed and hands the texture over.</summary>
    public Texture2D Finish()
    {
        _texture.MarkChanged();
        return _texture;
    }

    private void Cover(Shape shape, Paint paint, float softness)
    {
        if (Scale != 1f)
        {
            shape = shape.Scaled(Scale, Vector2.Zero);
            paint = paint.Scaled(Scale);
            softness *= Scale;
        }

        var reach = MathF.Max(softness, 0.5f);
        var bounds = shape.Bounds;
        var left = System.Math.Max(0, (int)MathF.Floor(bounds.X - reach));
        var bottom = System.Math.Max(0, (int)MathF.Floor(bounds.Y - reach));
        var right = System.Math.Min(Width, (int)MathF.Ceiling(bounds.XMax + reach));
        var top = System.Math.Min(Height, (int)MathF.Ceiling(bounds.YMax + reach));
        var job = new CoverJob(shape, paint, paint.Solid, softness, reach, right, top);
        for (var y = bottom; y < top; y += LargestTile)
        {
            for (var x = left; x < right; x += LargestTile)
            {
                CoverTile(job, x, y, LargestTile);
            }
        }
    }

    /// <summary>
    /// One distance at the tile's centre says whether the shape's edge can pass through the tile (distances change by
    /// at most one pixel per pixel); tiles away from the edge are skipped or filled whole, the rest split in four.
    /// </summary>
    private void CoverTile(in CoverJob job, int left, int bottom, int size)
    {
        if (left >= job.Right || bottom >= job.Top)
        {
            return;
        }

        var right = System.Math.Min(left + size, job.Right);
        var top = System.Math.Min(bottom + size, job.Top);
        var extent = new Vector2(right - left, top - bottom);
        var centreDistance = job.Shape.Distance(new Vector2(left, bottom) + extent / 2f);
        var halfDiagonal = extent.Length() / 2f;
        if (centreDistance - halfDiagonal > job.Reach)
        {
            return;
        }

        var inside = centreDistance + halfDiagonal < -job.Reach;
        if (!inside && size > SmallestTile)
        {
            var half = size / 2;
            CoverTile(job, left, bottom, half);
            CoverTile(job, left + half, bottom, half);
            CoverTile(job, left, bottom + half, half);
            CoverTile(job, left + half, bottom + half, half);
            return;
        }

        var pixels = _texture.Pixels;
        if (inside && job.Solid is { A: >= 1f } opaque)
        {
            var pixel = Rgba32.From(opaque);
            for (var y = bottom; y < top; y++)
            {
                pixels.AsSpan(y * Width + left, right - left).Fill(pixel);
            }

            return;
        }

        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = inside ? 1f : Coverage(job.Shape.Distance(point), job.Softness);
                if (coverage > 0f)
                {
                    Blend(ref pixels[y * Width + x], job.Solid ?? job.Paint.At(point), coverage);
                }
            }
        }
    }

    private static float Coverage(float distance, float softness)
    {
        if (softness <= 0.5f)
        {
            return System.Math.Clamp(0.5f - distance, 0f, 1f);
        }

        var t = System.Math.Clamp((softness - distance) / (2f * softness), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static void Blend(ref Rgba32 pixel, Color colour, float coverage)
    {
        var alpha = colour.A * coverage;
        if (alpha <= 0.5f / 255f)
        {
            return;
        }

        var below = pixel.A / 255f;
        var total = alpha + below * (1f - alpha);
        var take = alpha / total;
        var keep = 1f - take;
        pixel = new Rgba32(
            Channel(colour.R * 255f * take + pixel.R * keep),
            Channel(colour.G * 255f * take + pixel.G * keep),
            Channel(colour.B * 255f * take + pixel.B * keep),
            Channel(total * 255f));
    }

    private static byte Channel(float value) => (byte)System.Math.Clamp((int)(value + 0.5f), 0, 255);

    private readonly record struct CoverJob(Shape Shape, Paint Paint, Color? Solid, float Softness, float Reach, int Right, int Top);
}
