/*
 * Paints the cape at the step behind the head, so the head later covers its fastening. Apply
 * computes the hem once and hands it to Cloth, which makes the cape's lower edge from the same
 * points that the folds and the gold trim use. Extent rebuilds that cloth for measuring, as it
 * reaches past the body.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// A royal cape fastened at the neck, draped over the back and billowing out behind, with folds and a wavy golden hem.
/// </summary>
public sealed class Cape(Color colour) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part != CatPart.BehindHead)
        {
            return;
        }

        var hem = Hem(figure);
        var cape = Cloth(figure, hem);
        var outline = CatInk.OutlineOf(colour);
        painter.Draw(cape, Paint.Linear(figure.At(0f, 1f), figure.At(0f, -0.2f), colour.Lighter(0.18f), colour), outline, CatInk.Width);
        var neck = Neck(figure);
        var fold = CatInk.Fine * 1.4f;
        // With 25 hem points, the folds end at points 8 and 3.
        var folds = Shape.Curve(neck, figure.At(-0.35f, 0.55f), hem[hem.Length / 3], fold)
            | Shape.Curve(neck, figure.At(-0.9f, 0.45f), hem[hem.Length / 8], fold);
        painter.Fill(folds & cape.Grow(-CatInk.Fine), colour.Darker(0.25f));
        // The stroke follows the cloth's edge, so clipping keeps just its inner side.
        painter.Fill(Shape.Stroke(hem, 0.16f * figure.BodyRadii.Y) & cape, ArtPalette.Gold);
    }

    public override Shape? Extent(CatFigure figure) => Cloth(figure, Hem(figure));

    private static Vector2 Neck(CatFigure figure) => figure.OnHead(-0.55f, -0.45f);

    private static Vector2[] Hem(CatFigure figure)
    {
        var tip = figure.At(-1.38f, -0.2f);
        var front = figure.At(0.35f, -0.22f);
        var wave = 0.12f * figure.BodyRadii.Y;
        var points = new Vector2[25];
        for (var index = 0; index < points.Length; index++)
        {
            var share = index / (points.Length - 1f);
            // The sine gives two and a half waves and the second term a sag, both vanishing at the
            // ends. Halfway, at share 0.5, they add 1 and -1.5 waves: half a wave down.
            points[index] = Vector2.Lerp(tip, front, share) + new Vector2(0f, wave * MathF.Sin(share * MathF.PI * 5f) - wave * 1.5f * share * (1f - share) * 4f);
        }

        return points;
    }

    private static Shape Cloth(CatFigure figure, Vector2[] hem)
    {
        var shoulder = figure.At(-0.95f, 0.6f);
        var back = Curves.Quadratic(Neck(figure), figure.At(-0.3f, 1.32f), shoulder, 12);
        var flare = Curves.Quadratic(shoulder, figure.At(-1.32f, 0.55f), hem[0], 8);
        // The slices drop the points where one curve meets the next, which would otherwise appear
        // twice.
        return Shape.Polygon([.. back, .. flare[1..], .. hem[1..], figure.OnHead(-0.1f, -0.85f)]);
    }
}
