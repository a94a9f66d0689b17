/*
 * Checks PixelPainter against known geometry: filled shapes, outlines, blending, shadows and
 * scaling. The broadest test takes each Shape in Areas, paints it and compares the alpha of every
 * pixel with the coverage that Supersampled estimates from a separate inside test. The other tests
 * probe single pixels at a known distance from an edge. Pixel (x, y) spans x to x + 1 and y to y +
 * 1, so its centre lies half a pixel further on.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Game.Art;

public class PixelPainterTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// Each entry describes one area twice, as a Shape and as a test on points that does not use
    /// the painter. For the turned square the point is turned back by 30 degrees and compared with
    /// the unturned half sizes 30 and 15. For the half scale, a radius of 100 round (128, 128)
    /// becomes 50 round (64, 64). A new entry is picked up by the theory below without further
    /// changes.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, Func<Vector2, bool> Inside)> Areas = new()
    {
        ["circle"] = (Shape.Circle(new Vector2(60f, 50f), 33f), p => Vector2.Distance(p, new Vector2(60f, 50f)) < 33f),
        ["thin ellipse"] = (Shape.Ellipse(new Vector2(64f, 64f), new Vector2(58f, 4.5f)),
            p => MathF.Pow((p.X - 64f) / 58f, 2f) + MathF.Pow((p.Y - 64f) / 4.5f, 2f) < 1f),
        ["turned square"] = (Shape.Rectangle(Rect.FromCenter(new Vector2(64f, 64f), new Vector2(60f, 30f))).Rotated(30f, new Vector2(64f, 64f)),
            p => Turned(p - new Vector2(64f, 64f), -30f) is var q && MathF.Abs(q.X) < 30f && MathF.Abs(q.Y) < 15f),
        ["ring"] = (Shape.Ring(new Vector2(64f, 64f), 40f, 10f), p => Vector2.Distance(p, new Vector2(64f, 64f)) is > 35f and < 45f),
        ["circle with a hole cut"] = (Shape.Circle(new Vector2(64f, 64f), 50f) - Shape.Circle(new Vector2(80f, 64f), 24f),
            p => Vector2.Distance(p, new Vector2(64f, 64f)) < 50f && Vector2.Distance(p, new Vector2(80f, 64f)) > 24f),
        ["circle over the corner"] = (Shape.Circle(new Vector2(125f, 110f), 40f), p => Vector2.Distance(p, new Vector2(125f, 110f)) < 40f),
        ["half scale"] = (Shape.Circle(new Vector2(128f, 128f), 100f).Scaled(0.5f, Vector2.Zero), p => Vector2.Distance(p, new Vector2(64f, 64f)) < 50f),
    };

    [Fact]
    public void A_circle_is_solid_inside_and_soft_at_its_edge()
    {
        var painter = new PixelPainter(64, 64);

        painter.Fill(Shape.Circle(new Vector2(32f, 32f), 20.3f), Red);

        // The centres of the probed pixels lie about 0.7, 18.5, 20.5 and 22.5 from the circle's
        // centre. With a radius of 20.3 the first two are solid, the third is cut by the edge and
        // the fourth is outside.
        Assert.Equal(new Rgba32(255, 0, 0, 255), painter.Texture.GetPixel(32, 32));
        Assert.Equal(255, painter.Texture.GetPixel(32, 13).A);
        Assert.InRange(painter.Texture.GetPixel(52, 32).A, 40, 215);
        Assert.Equal(0, painter.Texture.GetPixel(54, 32).A);
        Assert.Equal(0, painter.Texture.GetPixel(2, 2).A);
    }

    /// <summary>
    /// Only the names are handed over, because xUnit can serialise strings and so list each area as
    /// its own case.
    /// </summary>
    public static TheoryData<string> AreaNames() => new(Areas.Keys);

    [Theory]
    [MemberData(nameof(AreaNames))]
    public void A_painted_shape_covers_its_own_area_and_nothing_else(string what)
    {
        var (shape, inside) = Areas[what];
        // The picture ends at 125 by 110, so the circle centred on that corner shows just a
        // quarter, and painting must cope with the rest lying outside.
        var painter = new PixelPainter(125, 110);

        painter.Fill(shape, Red);

        for (var y = 0; y < painter.Height; y++)
        {
            for (var x = 0; x < painter.Width; x++)
            {
                var expected = Supersampled(inside, x, y);
                var painted = painter.Texture.GetPixel(x, y).A / 255f;
                // Supersampled moves in steps of 1/16 and is itself an estimate, so edge pixels
                // may differ by up to 0.3. A solid pixel where none belongs differs by 1 and
                // fails.
                Assert.True(MathF.Abs(painted - expected) < 0.3f, $"{what} at ({x}, {y}): painted {painted:0.00}, covers {expected:0.00}");
            }
        }
    }

    [Fact]
    public void A_star_is_empty_between_its_points()
    {
        var painter = new PixelPainter(128, 128);

        painter.Fill(Shape.Star(new Vector2(64f, 64f), 5, 60f, 24f), Red);

        Assert.Equal(255, painter.Texture.GetPixel(64, 64).A);
        Assert.Equal(255, painter.Texture.GetPixel(64, 118).A);
        // Five tips stand 72 degrees apart, so 36 degrees from the top one is midway between two.
        // At 50 from the centre that point is far beyond the inner radius of 24 and must be empty.
        var betweenTopTips = Turned(new Vector2(0f, 50f), 36f) + new Vector2(64f, 64f);
        Assert.Equal(0, painter.Texture.GetPixel((int)betweenTopTips.X, (int)betweenTopTips.Y).A);
    }

    [Fact]
    public void An_outline_rings_the_fill_in_its_own_colour()
    {
        var painter = new PixelPainter(64, 64);

        painter.Draw(Shape.Circle(new Vector2(32f, 32f), 16f), Red, Blue, 6f);

        Assert.Equal(new Rgba32(255, 0, 0, 255), painter.Texture.GetPixel(32, 32));
        // These pixels fix the outline outside the fill, from radius 16 to 22: 13.5 is still red,
        // 19.5 is blue and 24.5 is empty. An outline centred on the edge would end at 19 and fail.
        Assert.Equal(new Rgba32(255, 0, 0, 255), painter.Texture.GetPixel(32 + 13, 32));
        Assert.Equal(new Rgba32(0, 0, 255, 255), painter.Texture.GetPixel(32 + 19, 32));
        Assert.Equal(new Rgba32(0, 0, 255, 255), painter.Texture.GetPixel(32, 32 - 20));
        Assert.Equal(0, painter.Texture.GetPixel(32 + 24, 32).A);
    }

    [Fact]
    public void Paint_over_paint_blends_by_its_alpha()
    {
        var painter = new PixelPainter(8, 8);
        var left = Shape.Rectangle(new Rect(0f, 0f, 4f, 8f));

        painter.Fill(left, Blue);
        painter.Fill(painter.Everything, Red.WithAlpha(0.5f));

        // Half of 255 rounds to 128, so red over blue gives 128 of each and stays opaque. Over an
        // empty pixel the red keeps its full 255 and only the alpha is halved.
        Assert.Equal(new Rgba32(128, 0, 128, 255), painter.Texture.GetPixel(1, 4));
        Assert.Equal(new Rgba32(255, 0, 0, 128), painter.Texture.GetPixel(6, 4));
    }

    [Fact]
    public void A_soft_shadow_fades_from_full_inside_to_nothing_outside()
    {
        var painter = new PixelPainter(128, 32);

        // The rectangle's right edge is at x = 64 and its other edges lie far outside the picture,
        // so row 16 shows the fade of that one edge.
        painter.Shadow(Shape.Rectangle(new Rect(-100f, -100f, 164f, 300f)), 10f, Color.Black);

        var alphas = Enumerable.Range(50, 30).Select(x => (int)painter.Texture.GetPixel(x, 16).A).ToList();
        Assert.Equal(255, painter.Texture.GetPixel(50, 16).A);
        Assert.Equal(0, painter.Texture.GetPixel(78, 16).A);
        Assert.InRange(painter.Texture.GetPixel(64, 16).A, 100, 155);
        // Equality with the sorted list means the alpha never rises on the way out. The count of
        // distinct values below rules out a hard edge, which would pass this check.
        Assert.Equal(alphas.OrderByDescending(alpha => alpha), alphas);
        Assert.True(alphas.Distinct().Count() > 12, "the shadow should fade in many small steps");
    }

    [Fact]
    public void A_drawing_at_half_scale_is_the_same_picture_at_half_size()
    {
        // The badge is drawn with the same full-size coordinates on both painters, and Scale alone
        // has to shrink it.
        static void Badge(PixelPainter painter) =>
            painter.Draw(Shape.RoundedRect(new Rect(20f, 20f, 88f, 88f), 20f), Paint.Linear(new Vector2(0f, 20f), new Vector2(0f, 108f), Red, Blue),
                Color.Black, 6f);
        var full = new PixelPainter(128, 128);
        var half = new PixelPainter(64, 64) { Scale = 0.5f };

        Badge(full);
        Badge(half);

        // The points are in half-size pixels and are doubled for the large picture. They hit the
        // fill at several heights of the gradient, the outline at x = 9 (18 in full size) and the
        // empty corner.
        foreach (var (x, y) in new[] { (32, 32), (12, 32), (9, 32), (32, 50), (32, 14), (2, 2) })
        {
            var small = half.Texture.GetPixel(x, y);
            var large = full.Texture.GetPixel(2 * x, 2 * y);
            Assert.True(System.Math.Abs(small.A - large.A) < 40 && System.Math.Abs(small.B - large.B) < 40, $"at ({x}, {y}): {small} against {large}");
        }
    }

    /// <summary>
    /// Turns a point about the origin, so that (1, 0) turned by 90 degrees becomes (0, 1). To turn
    /// about another centre, callers work with the offset from it.
    /// </summary>
    private static Vector2 Turned(Vector2 point, float degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        return new Vector2(point.X * MathF.Cos(angle) - point.Y * MathF.Sin(angle), point.X * MathF.Sin(angle) + point.Y * MathF.Cos(angle));
    }

    /// <summary>
    /// Tests 16 points, at 1/8, 3/8, 5/8 and 7/8 of the pixel in each direction, and returns the
    /// share that lies inside. An edge covering the left half gives 8 hits, or 0.5.
    /// </summary>
    private static float Supersampled(Func<Vector2, bool> inside, int x, int y)
    {
        var hits = 0;
        for (var sy = 0; sy < 4; sy++)
        {
            for (var sx = 0; sx < 4; sx++)
            {
                hits += inside(new Vector2(x + (sx + 0.5f) / 4f, y + (sy + 0.5f) / 4f)) ? 1 : 0;
            }
        }

        return hits / 16f;
    }
}
