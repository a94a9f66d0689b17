/*
 * Paints a head from back to front, each shape covering what was painted before it, so the order
 * of calls decides what is hidden. Draw lays down the hair behind, then face, ear and features,
 * and ends with the hair, hat or beard in front. BackHair and FrontHair each choose shapes by the
 * look's hairstyle and share one outline colour. Positions are mostly offsets from one centre,
 * with y growing upward; eyes, nose and mouth sit right of it, which turns the head.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>A visitor's head turned a little to the right: hair behind, face, ear, eyes, nose, smile, hair in front.</summary>
public static class VisitorHeadArt
{
    /// <summary>
    /// Moving this does not carry everything along: the long hair in BackHair has a fixed height of
    /// its own.
    /// </summary>
    private static readonly Vector2 Centre = new(64f, 66f);
    private const float Radius = 40f;
    private static readonly Color Cheek = Color.FromHex("#F08C9C").WithAlpha(0.45f);
    private static readonly Color Eye = Color.FromHex("#2E221B");

    public static void Draw(PixelPainter painter, VisitorLook look)
    {
        var hairOutline = look.Hair.Darker(0.55f);
        BackHair(painter, look, hairOutline);
        // The ellipse reaches 44 below the centre against the circle's 40, which gives a chin
        // leaning right. Joining the two before drawing puts one outline round the whole face.
        var face = Shape.Circle(Centre, Radius) | Shape.Ellipse(Centre + new Vector2(6f, -14f), new Vector2(32f, 30f));
        painter.Draw(face, look.Skin, look.Outline, 4f);
        painter.Draw(Shape.Ellipse(Centre + new Vector2(-30f, -2f), new Vector2(9f, 12f)), look.Skin, look.Outline, 4f);
        painter.Fill(Shape.Ellipse(Centre + new Vector2(-30f, -2f), new Vector2(4f, 6f)), look.Skin.Darker(0.15f));
        painter.Fill(Shape.Ellipse(Centre + new Vector2(4f, -14f), new Vector2(9f, 6f)), Cheek);
        painter.Fill(Shape.Ellipse(Centre + new Vector2(33f, -14f), new Vector2(6f, 5f)), Cheek);
        foreach (var eye in new[] { Centre + new Vector2(10f, 0f), Centre + new Vector2(29f, 0f) })
        {
            painter.Fill(Shape.Ellipse(eye, new Vector2(4.5f, 6.5f)), Eye);
            painter.Fill(Shape.Circle(eye + new Vector2(1.5f, 2.5f), 1.8f), Color.White);
        }

        painter.Fill(Shape.Curve(Centre + new Vector2(36f, -4f), Centre + new Vector2(44f, -10f), Centre + new Vector2(36f, -12f), 3.5f), look.Outline);
        painter.Fill(Shape.Curve(Centre + new Vector2(12f, -22f), Centre + new Vector2(22f, -31f), Centre + new Vector2(32f, -22f), 3.5f), look.Outline);
        if (look.Glasses)
        {
            // The bridge spans the gap between the rims, from 10 + 9 = 19 to 30 - 9 = 21, and the
            // side piece runs from the left rim at 10 - 9 = 1 back onto the ear.
            painter.Fill(Shape.Ring(Centre + new Vector2(10f, 0f), 9f, 3f) | Shape.Ring(Centre + new Vector2(30f, 0f), 9f, 3f)
                | Shape.Line(Centre + new Vector2(19f, 1f), Centre + new Vector2(21f, 1f), 3f)
                | Shape.Line(Centre + new Vector2(1f, 2f), Centre + new Vector2(-24f, 4f), 3f), Color.FromHex("#3A3A46"));
        }

        FrontHair(painter, look, hairOutline);
    }

    /// <summary>
    /// Curls, the hat and the short cut with beard have no case here, so nothing is painted behind
    /// those heads.
    /// </summary>
    private static void BackHair(PixelPainter painter, VisitorLook look, Color outline)
    {
        switch (look.HairStyle)
        {
            case VisitorLook.Hairstyle.Long:
                painter.Draw(Shape.RoundedRect(new Rect(Centre.X - 46f, 6f, 70f, 90f), 26f), look.Hair, outline, 4f);
                break;
            case VisitorLook.Hairstyle.Ponytail:
                var tail = Shape.Ellipse(Centre + new Vector2(-48f, 2f), new Vector2(14f, 30f)).Rotated(-28f, Centre + new Vector2(-48f, 2f));
                painter.Draw(tail, look.Hair, outline, 4f);
                painter.Fill(Shape.Circle(Centre + new Vector2(-38f, 20f), 7f), ArtPalette.Stop);
                break;
            case VisitorLook.Hairstyle.Bun:
                // Spans 27 to 65 above the centre; the face and the front hair, which tops out at
                // 49, later cover the lower part.
                painter.Draw(Shape.Circle(Centre + new Vector2(-6f, 46f), 19f), look.Hair, outline, 4f);
                break;
        }
    }

    private static void FrontHair(PixelPainter painter, VisitorLook look, Color outline)
    {
        // A cap a little larger than the head, cut away low on the right, so hair stays on the
        // crown and down the left side.
        var top = Shape.Circle(Centre + new Vector2(-2f, 6f), Radius + 3f) - Shape.Ellipse(Centre + new Vector2(16f, -16f), new Vector2(44f, 36f));
        switch (look.HairStyle)
        {
            case VisitorLook.Hairstyle.Long:
                painter.Draw(top | Shape.Ellipse(Centre + new Vector2(-30f, 2f), new Vector2(14f, 24f)), look.Hair, outline, 4f);
                painter.Fill(Shape.Curve(Centre + new Vector2(-10f, 34f), Centre + new Vector2(10f, 24f), Centre + new Vector2(32f, 26f), 4f), look.Hair.Lighter(0.25f));
                break;
            case VisitorLook.Hairstyle.ShortCurls:
                var curls = Shape.Union(Enumerable.Range(0, 9).Select(index =>
                {
                    // Nine angles from 20 to 20 + 8 × 19 = 172 degrees run over the top of the
                    // head. Neighbours lie about 12 apart with a radius of 12, so the curls
                    // overlap into one mass.
                    var angle = (20f + index * 19f) * MathF.PI / 180f;
                    return Shape.Circle(Centre + new Vector2(-4f, 2f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 36f, 12f);
                }));
                painter.Draw((curls | top) - Shape.Ellipse(Centre + new Vector2(18f, -14f), new Vector2(40f, 30f)), look.Hair, outline, 4f);
                break;
            case VisitorLook.Hairstyle.BaldWithHat:
                painter.Draw(Shape.Ellipse(Centre + new Vector2(-30f, 12f), new Vector2(10f, 12f)), look.Hair, outline, 3f);
                var brim = Shape.Ellipse(Centre + new Vector2(0f, 30f), new Vector2(54f, 9f));
                var crown = Shape.RoundedRect(new Rect(Centre.X - 32f, Centre.Y + 30f, 64f, 36f), 14f);
                var hat = Color.FromHex("#5B6B4A");
                painter.Draw(crown | brim, hat, hat.Darker(0.55f), 4f);
                painter.Fill(Shape.Rectangle(new Rect(Centre.X - 31f, Centre.Y + 34f, 62f, 8f)), Color.FromHex("#C9A45C"));
                break;
            case VisitorLook.Hairstyle.Ponytail:
            case VisitorLook.Hairstyle.Bun:
                painter.Draw(top, look.Hair, outline, 4f);
                painter.Fill(Shape.Curve(Centre + new Vector2(-18f, 32f), Centre + new Vector2(4f, 40f), Centre + new Vector2(26f, 30f), 4f), look.Hair.Lighter(0.25f));
                break;
            case VisitorLook.Hairstyle.ShortWithBeard:
                // The beard goes over the finished face, so the second ellipse opens a hole that
                // keeps the mouth in view.
                var beard = Shape.Ellipse(Centre + new Vector2(10f, -26f), new Vector2(30f, 18f)) - Shape.Ellipse(Centre + new Vector2(22f, -20f), new Vector2(12f, 5f));
                painter.Draw(beard, look.Hair, outline, 4f);
                // Subtraction binds before union: the rectangle clears the cap up to 10 above the
                // centre, then the side ellipse is added uncut and reaches down to the centre's
                // height.
                painter.Draw(top - Shape.Rectangle(new Rect(0f, 0f, 200f, Centre.Y + 10f)) | Shape.Ellipse(Centre + new Vector2(-26f, 16f), new Vector2(14f, 16f)), look.Hair, outline, 4f);
                break;
        }
    }
}
