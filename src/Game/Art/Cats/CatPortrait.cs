using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>
/// Paints one cat into a texture just large enough for it, back to front (tail, far legs, near legs, body, mane or
/// cape, head and face, then what it wears), and hands it over as a sprite whose pivot is the middle of the line its
/// soles stand on, so that the cat stands on its position and squashes from the ground up. The level badge is a
/// sprite of its own (<see cref="LevelBadge"/>); the portrait only tells where it sits.
/// </summary>
public sealed class CatPortrait
{
    /// <summary>Transparent pixels left around the picture so that its outline is never cut.</summary>
    private const float Margin = 2f;

    private readonly CatLook _look;
    private readonly IReadOnlyList<CatDetail> _details;
    private readonly float _scale;
    private readonly CatFigure _figure;
    private readonly int _width;
    private readonly int _height;

    /// <param name="height">How tall the cat stands, soles to ear tips, in world units.</param>
    public CatPortrait(CatLook look, IReadOnlyList<CatDetail> accessories, float height, float pixelsPerUnit)
    {
        _look = look;
        var measure = new CatFigure(look.Build, Vector2.Zero);
        _scale = ScaleOf(measure, height, pixelsPerUnit);
        _details = [.. look.Markings, .. accessories];
        var bounds = _details.Select(detail => detail.Extent(measure)).OfType<Shape>().Aggregate(measure.Silhouette, (all, extent) => all | extent)
            .Grow(CatInk.Width).Bounds;
        var margin = Margin / _scale;
        _figure = new CatFigure(look.Build, new Vector2(margin - bounds.X, margin - bounds.Y));
        _width = (int)MathF.Ceiling(bounds.Width * _scale + 2f * Margin);
        _height = (int)MathF.Ceiling(bounds.Height * _scale + 2f * Margin);
    }

    /// <summary>Where the level badge's middle sits from the picture's pivot, in world units, the cat facing right.</summary>
    public static Vector2 BadgeOffset(CatBuild build, float height, float pixelsPerUnit)
    {
        var measure = new CatFigure(build, Vector2.Zero);
        return (LevelBadge.Centre(measure) - measure.Feet) * ScaleOf(measure, height, pixelsPerUnit) / pixelsPerUnit;
    }

    public Sprite ToSprite(string name, float pixelsPerUnit)
    {
        var pivot = _figure.Feet * _scale / new Vector2(_width, _height);
        return PixelPainter.PaintedOnFirstUse(name, _width, _height, PaintFigure, pixelsPerUnit, pivot: pivot);
    }

    private void PaintFigure(PixelPainter painter)
    {
        painter.Scale = _scale;
        PaintTail(painter);
        PaintLegs(painter);
        PaintBody(painter);
        Details(painter, CatPart.BehindHead);
        PaintHead(painter);
        PaintFace(painter);
        Details(painter, CatPart.Front);
    }

    /// <summary>Pixels per figure unit that make the figure stand <paramref name="height"/> world units tall.</summary>
    private static float ScaleOf(CatFigure measure, float height, float pixelsPerUnit) => height * pixelsPerUnit / measure.Head.Bounds.YMax;

    private void PaintTail(PixelPainter painter)
    {
        painter.Draw(_figure.Tail, _look.Coat, _look.Outline, CatInk.Width);
        Details(painter, CatPart.Tail);
    }

    private void PaintLegs(PixelPainter painter)
    {
        var far = _look.Coat.Darker(0.18f);
        foreach (var leg in _figure.FarLegs)
        {
            painter.Draw(leg, far, CatInk.OutlineOf(far), CatInk.Width);
        }

        Details(painter, CatPart.FarLegs);
        foreach (var leg in _figure.NearLegs)
        {
            painter.Draw(leg, _look.Coat, _look.Outline, CatInk.Width);
        }

        Details(painter, CatPart.Legs);
    }

    private void PaintBody(PixelPainter painter)
    {
        painter.Draw(_figure.Body, _look.Coat, _look.Outline, CatInk.Width);
        painter.Fill(_figure.Belly | _figure.Chest, _look.Belly);
        Details(painter, CatPart.Body);
    }

    private void PaintHead(PixelPainter painter)
    {
        painter.Draw(_figure.Head, _look.Coat, _look.Outline, CatInk.Width);
        painter.Fill(_figure.InnerEars, _look.InnerEar);
        if (_figure.EarTufts is { } tufts)
        {
            painter.Fill(tufts, ArtPalette.Ink);
        }

        Details(painter, CatPart.Head);
    }

    private void PaintFace(PixelPainter painter)
    {
        painter.Fill(_figure.Muzzle, _look.Muzzle);
        PaintEye(painter, _figure.Eyes[0], _look.Eyes);
        PaintEye(painter, _figure.Eyes[1], _look.FrontEye);
        painter.Draw(_figure.Nose, _look.Nose, _look.Nose.Darker(0.5f), CatInk.Fine * 0.7f);
        painter.Fill(_figure.Mouth, _look.Outline);
        painter.Fill(_figure.Whiskers, _look.Whiskers);
        Details(painter, CatPart.Face);
    }

    /// <summary>A coloured iris ringed in ink, a tall pupil looking ahead and two glints.</summary>
    private void PaintEye(PixelPainter painter, Vector2 centre, Color iris)
    {
        var radii = _figure.EyeRadii;
        painter.Draw(Shape.Ellipse(centre, radii), Paint.Linear(centre + new Vector2(0f, radii.Y), centre - new Vector2(0f, radii.Y), iris.Darker(0.25f), iris.Lighter(0.2f)),
            ArtPalette.Ink, CatInk.Fine);
        painter.Fill(Shape.Ellipse(centre + new Vector2(0.18f * radii.X, -0.05f * radii.Y), radii * new Vector2(0.5f, 0.78f)), ArtPalette.Ink);
        painter.Fill(Shape.Circle(centre + new Vector2(0.38f * radii.X, 0.38f * radii.Y), 0.36f * radii.X), Color.White);
        painter.Fill(Shape.Circle(centre + new Vector2(-0.25f * radii.X, -0.4f * radii.Y), 0.17f * radii.X), Color.White.WithAlpha(0.85f));
    }

    private void Details(PixelPainter painter, CatPart part)
    {
        foreach (var detail in _details)
        {
            detail.Apply(painter, _figure, part);
        }
    }
}
