/*
 * Draws the achievement picture from back to front: shoulders, head, hair, face, then the banknote
 * and heart on top. Shapes are joined or cut before they are drawn, so one outline runs round each
 * result. Register hands the painter method to the library under the public name.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>The achievements list's own pictures, in the 128-unit design square.</summary>
public static class AchievementIconArt
{
    public const string VisitorsServed = "Achievements/Sprites/sp_visitors_served";

    private static readonly Color Skin = Color.FromHex("#F2C8A0");
    private static readonly Color Hair = Color.FromHex("#7A4A2E");
    private static readonly Color Shirt = Color.FromHex("#5B8FD6");

    public static void Register(SpriteLibrary sprites) => sprites.AddIcon(VisitorsServed, VisitorWithNote);

    /// <summary>A smiling visitor paying with a banknote, a heart over their head: one visitor served.</summary>
    public static void VisitorWithNote(PixelPainter painter)
    {
        // The cut at y 52 flattens the top of the rounded block, where the head overlaps it.
        var shoulders = Shape.RoundedRect(new Rect(18f, 8f, 70f, 50f), 24f) & Shape.Rectangle(new Rect(0f, 8f, 128f, 44f));
        var head = Shape.Circle(new Vector2(53f, 70f), 22f);
        // Only the part of the big circle above y 74 remains, as a cap; the small circle adds a
        // tuft at the left.
        var hair = (Shape.Circle(new Vector2(53f, 76f), 24f) & Shape.Rectangle(new Rect(0f, 74f, 128f, 40f))) | Shape.Circle(new Vector2(33f, 72f), 7f);
        painter.DropShadow(shoulders | head);
        painter.Draw(shoulders, Shirt, Shirt.Darker(0.65f), ArtStyle.Outline);
        painter.Draw(head, Skin, Skin.Darker(0.6f), ArtStyle.Outline);
        painter.Draw(hair, Hair, Hair.Darker(0.7f), ArtStyle.Outline);
        var eye = Shape.Ellipse(new Vector2(46f, 68f), new Vector2(2.6f, 3.2f));
        // The eye at x 46 is mirrored about the head's middle, 53, and lands at 60.
        painter.Fill(eye | eye.Mirrored(53f), ArtPalette.Ink);
        painter.Fill(Shape.Arc(new Vector2(53f, 62f), 7f, 200f, 140f, 2.5f), ArtPalette.Ink);
        CurrencyArt.Banknote(painter, new Vector2(88f, 36f), 18f, ArtPalette.Notes, 0.62f);
        painter.Sticker(Motifs.Heart(new Vector2(92f, 84f), 15f), ArtPalette.Stop, ArtPalette.Stop.Darker(0.65f));
    }
}
