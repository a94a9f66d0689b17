/*
 * Paints the cage as two separate pictures, Top and Bottom, each with its own canvas size and its
 * own anchor point. The anchors come from the same constants that place the bars and floor, so a
 * change to those heights moves the anchor with the drawing. Both methods work from back to front,
 * and later pieces hide the ends and joins of earlier ones.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// The two halves of the circus cage a new big cat arrives in. Both are placed at the cat's feet: the top half's
/// bars stand on that line and its domed roof with the carrying ring rises above the cat; the bottom half is the
/// floor, its upper surface on that line.
/// </summary>
public static class CageArt
{
    public const int TopWidth = 280;

    public const int TopHeight = 252;

    public const int BottomWidth = 288;

    public const int BottomHeight = 48;

    public static readonly Vector2 TopFeet = new(TopWidth / 2f, BarsBottom);

    public static readonly Vector2 BottomFeet = new(BottomWidth / 2f, FloorTop);

    private const float BarsBottom = 8f;
    private const float BarsTop = 192f;
    private const float FloorTop = 36f;
    private const int Bars = 11;
    private const float Line = 3.5f;

    private static readonly Color Red = Color.FromHex("#D8434B");
    private static readonly Color Steel = Color.FromHex("#A9B6C6");
    private static readonly Color Gold = ArtPalette.Gold;

    public static void Top(PixelPainter painter)
    {
        var middle = TopWidth / 2f;
        var bars = new List<Shape>();
        for (var index = 0; index < Bars; index++)
        {
            // Spreads the bars evenly between margins of 18: eleven bars stand 24.4 apart, from 18
            // to 262. Bars must be at least 2, because the spacing divides by one less.
            var x = 18f + index * (TopWidth - 36f) / (Bars - 1);
            // The extra 3 is the radius of the bar's round end, which thus stops level with the
            // sill's lower edge. The sill is drawn next and covers it.
            bars.Add(Shape.Line(new Vector2(x, BarsBottom + Line + 3f), new Vector2(x, BarsTop), 6f));
        }

        painter.Draw(Shape.Union(bars), Paint.Linear(new Vector2(0f, BarsTop), new Vector2(0f, BarsBottom), Steel.Lighter(0.3f), Steel), Steel.Darker(0.7f), Line);
        painter.Draw(Shape.RoundedRect(new Rect(12f, BarsBottom + Line, TopWidth - 24f, 8f), 4f), Steel, Steel.Darker(0.7f), Line);
        // Drawn before the dome, whose top at 230 hides the lowest part of the ring.
        var ring = Shape.Ring(new Vector2(middle, BarsTop + 46f), 9f, 5f);
        painter.Draw(ring, Gold, Gold.Darker(0.7f), Line);
        // The rectangle starts at the ellipse's middle height, so only the upper half is kept as
        // the dome.
        var dome = Shape.Ellipse(new Vector2(middle, BarsTop + 4f), new Vector2(middle - 8f, 34f)) & Shape.Rectangle(new Rect(0f, BarsTop + 4f, TopWidth, 60f));
        painter.Draw(dome, Red, Red.Darker(0.7f), Line);
        // Five stripes, index -2 to 2, lean together towards the top: their feet are 48 apart and
        // their upper ends 13. Clipping to the slightly shrunken dome keeps them off its outer
        // rim.
        var stripes = Shape.Union(Enumerable.Range(-2, 5).Select(index =>
            Shape.Line(new Vector2(middle + index * 48f, BarsTop + 4f), new Vector2(middle + index * 13f, BarsTop + 40f), 10f)));
        painter.Fill(stripes & dome.Grow(-Line / 2f), Gold);
        var rail = Shape.RoundedRect(new Rect(6f, BarsTop - 6f, TopWidth - 12f, 14f), 7f);
        // The rail spans 186 to 200 and comes after bars and dome, covering the bar tops at 192
        // and the dome's flat base at 196.
        painter.Draw(rail, Paint.Linear(new Vector2(0f, BarsTop + 8f), new Vector2(0f, BarsTop - 6f), Gold.Lighter(0.3f), Gold), Gold.Darker(0.7f), Line);
        painter.Fill(Shape.Circle(new Vector2(middle, BarsTop + 38f), 6f), Gold.Darker(0.2f));
    }

    public static void Bottom(PixelPainter painter)
    {
        var wheels = Shape.Circle(new Vector2(40f, 10f), 8f) | Shape.Circle(new Vector2(BottomWidth - 40f, 10f), 8f);
        painter.Draw(wheels, ArtPalette.Ink.Lighter(0.25f), ArtPalette.Ink, Line);
        var floor = Shape.RoundedRect(new Rect(8f, 12f, BottomWidth - 16f, FloorTop - 18f), 6f);
        painter.Draw(floor, Paint.Linear(new Vector2(0f, FloorTop), new Vector2(0f, 12f), Red, Red.Darker(0.25f)), Red.Darker(0.7f), Line);
        var rail = Shape.RoundedRect(new Rect(4f, FloorTop - Line - 10f, BottomWidth - 8f, 10f), 5f);
        painter.Draw(rail, Gold, Gold.Darker(0.7f), Line);
        // The hubs reach up to 13 while the floor starts at 12, so they are painted last to stay
        // whole.
        painter.Fill(Shape.Circle(new Vector2(40f, 10f), 3f) | Shape.Circle(new Vector2(BottomWidth - 40f, 10f), 3f), Gold);
    }
}
