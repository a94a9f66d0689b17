using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>The finishing steps every picture shares, so shadows, outlines and shine look the same everywhere.</summary>
public static class ArtTouches
{
    /// <summary>A soft shadow just below the shape, as if lit from above.</summary>
    public static void DropShadow(this PixelPainter painter, Shape shape) =>
        painter.Shadow(shape.Moved(new Vector2(0f, -ArtStyle.ShadowDrop)), ArtStyle.ShadowSoftness);

    /// <summary>Drop shadow, outline in the fill's darker shade, then the fill: a picture that sits on anything.</summary>
    public static void Sticker(this PixelPainter painter, Shape shape, Paint fill, Color outline)
    {
        painter.DropShadow(shape);
        painter.Draw(shape, fill, outline, ArtStyle.Outline);
    }

    /// <summary>A light crescent along the upper left inside edge, the shine of a soft plastic surface.</summary>
    public static void Highlight(this PixelPainter painter, Shape shape, float width = 7f, float strength = 0.45f)
    {
        var inner = shape.Grow(-width * 0.6f);
        painter.Fill(inner - inner.Moved(new Vector2(width * 0.5f, -width)), Color.White.WithAlpha(strength));
    }

    /// <summary>
    /// A pressable face: the face over a darker lip <paramref name="lip"/> pixels deep, one outline around both, a
    /// top-lit gradient and a shine.
    /// </summary>
    public static void ButtonFace(this PixelPainter painter, Shape face, Color colour, float lip)
    {
        var whole = face | face.Moved(new Vector2(0f, -lip));
        var bounds = face.Bounds;
        painter.DropShadow(whole);
        painter.Draw(whole, colour.Darker(0.3f), colour.Darker(0.75f), ArtStyle.Outline);
        painter.Fill(face, Paint.Linear(new Vector2(0f, bounds.YMax), new Vector2(0f, bounds.Y), colour.Lighter(0.22f), colour));
        painter.Highlight(face);
    }
}
