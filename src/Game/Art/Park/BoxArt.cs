using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// The cardboard box a kitten comes in, seen a little from above, in three frames: closed with a paw print, its flaps
/// popping up, and open. Every frame stands on the same base line.
/// </summary>
public static class BoxArt
{
    public const int Width = 168;

    public const int Height = 168;

    /// <summary>Where the box's base meets the ground.</summary>
    public static readonly Vector2 Feet = new(Width / 2f, Base - Line);

    private const float Base = 12f;
    private const float Left = 26f;
    private const float Right = 142f;
    private const float Rim = 88f;
    private const float Back = 116f;
    private const float Inset = 14f;
    private const float Line = 4f;

    private static readonly Color Card = ArtPalette.Cardboard;
    private static readonly Color Edge = ArtPalette.Cardboard.Darker(0.65f);
    private static readonly Color Inside = ArtPalette.Cardboard.Darker(0.75f);
    private static readonly Color Tape = Color.FromHex("#F2DDB0");

    public static void Closed(PixelPainter painter)
    {
        var top = Shape.Polygon(new(Left, Rim), new(Right, Rim), new(Right - Inset, Back), new(Left + Inset, Back));
        var box = Front() | top;
        painter.DropShadow(box);
        painter.Draw(box, Cardboard(), Edge, Line);
        painter.Fill(top, Card.Lighter(0.18f));
        painter.Fill(Shape.Line(new(Width / 2f, Rim), new(Width / 2f, Back), 2.5f), Edge.WithAlpha(0.7f));
        var tape = Shape.Polygon(new(Width / 2f - 11f, Rim - 26f), new(Width / 2f + 11f, Rim - 26f), new(Width / 2f + 9f, Back), new(Width / 2f - 9f, Back));
        painter.Fill(tape, Tape.WithAlpha(0.9f));
        FrontPrint(painter);
    }

    /// <summary>The flaps flying open, the inside dark, a few motion strokes.</summary>
    public static void Opening(PixelPainter painter)
    {
        var backFlap = Shape.Polygon(new(Left + Inset, Back - 2f), new(Right - Inset, Back - 2f), new(Right - Inset + 10f, Back + 30f), new(Left + Inset - 10f, Back + 30f));
        var leftFlap = Shape.Polygon(new(Left, Rim), new(Left + Inset, Back), new(Left - 6f, Back + 26f), new(Left - 22f, Rim + 18f));
        var frontFlap = Shape.Polygon(new(Left + 2f, Rim), new(Right - 2f, Rim), new(Right + 8f, Rim + 10f), new(Left - 8f, Rim + 10f));
        painter.Fill(OpenBody(painter, backFlap, leftFlap), Inside);
        Flap(painter, frontFlap.Rotated(-3f, new Vector2(Width / 2f, Rim)), Card.Lighter(0.1f));
        FrontPrint(painter);
        var strokes = Shape.Line(new(20f, 150f), new(32f, 138f), 3.5f) | Shape.Line(new(Width / 2f, 160f), new(Width / 2f, 148f), 3.5f);
        painter.Fill(strokes | strokes.Mirrored(Width / 2f), Color.White.WithAlpha(0.9f));
    }

    /// <summary>Flaps folded right out, the inside open and a warm glow where the kitten jumped out.</summary>
    public static void Open(PixelPainter painter)
    {
        var backFlap = Shape.Polygon(new(Left + Inset, Back - 2f), new(Right - Inset, Back - 2f), new(Right - Inset + 2f, Back + 24f), new(Left + Inset - 2f, Back + 24f));
        var leftFlap = Shape.Polygon(new(Left, Rim), new(Left + Inset, Back), new(Left - 12f, Back - 4f), new(Left - 22f, Rim - 10f));
        var hole = OpenBody(painter, backFlap, leftFlap);
        painter.Fill(hole, Paint.Linear(new Vector2(0f, Back), new Vector2(0f, Rim), Inside.Darker(0.2f), Inside));
        painter.Shadow(hole.Grow(-8f), 8f, Color.FromHex("#FFE9A8").WithAlpha(0.55f));
        var frontFlap = Shape.Polygon(new(Left, Rim), new(Right, Rim), new(Right - 4f, Rim - 24f), new(Left + 4f, Rim - 24f));
        Flap(painter, frontFlap, Card.Lighter(0.12f));
        painter.Fill(Motifs.PawPrint(new Vector2(Width / 2f, 40f), 34f), Card.Darker(0.3f));
    }

    /// <summary>The back and side flaps, then the box in front of them; returns the opening to fill with the inside.</summary>
    private static Shape OpenBody(PixelPainter painter, Shape backFlap, Shape leftFlap)
    {
        Flap(painter, backFlap, Card.Darker(0.1f));
        Flap(painter, leftFlap, Card.Darker(0.05f));
        Flap(painter, leftFlap.Mirrored(Width / 2f), Card.Darker(0.05f));
        var body = Front();
        painter.DropShadow(body);
        painter.Draw(body, Cardboard(), Edge, Line);
        return Shape.Polygon(new(Left + 4f, Rim), new(Right - 4f, Rim), new(Right - Inset - 2f, Back - 4f), new(Left + Inset + 2f, Back - 4f));
    }

    private static Shape Front() => Shape.RoundedRect(new Rect(Left, Base, Right - Left, Rim - Base), 6f);

    private static Paint Cardboard() => ((Paint)Card).Mottled(Card.Darker(0.12f), 18f, 0.5f, seed: 5);

    private static void FrontPrint(PixelPainter painter) =>
        painter.Fill(Motifs.PawPrint(new Vector2(Width / 2f, 48f), 44f), Card.Darker(0.3f));

    private static void Flap(PixelPainter painter, Shape flap, Color colour) => painter.Draw(flap, colour, Edge, Line);
}
