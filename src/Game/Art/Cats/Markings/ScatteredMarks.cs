/*
 * Paints a seeded scatter of marks on the body and simpler dots on the head, near legs and tail.
 * Apply chooses the shape for the current part, and subclasses supply just the body's mark through
 * BodyMark. The same seed and figure give the same coat each time.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// Marks strewn over the coat, evenly but not in rows: spots, rosettes. The body gets the full pattern, the head,
/// legs and tail small dots, and the tail's tip is dark.
/// </summary>
public abstract class ScatteredMarks(Color colour, float size, float spacing, int seed) : CatDetail
{
    protected float Size => size;

    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        // Each part's marks become one shape filled once, so a translucent colour does not build
        // up where marks overlap. Far legs fall to null and stay plain.
        var marks = part switch
        {
            CatPart.Tail => TailMarks(figure),
            CatPart.Legs => Dots(LegPoints(figure), size * 0.55f) & Shape.Union(figure.NearLegs),
            CatPart.Body => BodyMarks(figure) & figure.Body,
            CatPart.Head => Dots(HeadPoints(figure), size * 0.5f) & figure.Head,
            _ => null,
        };
        if (marks is not null)
        {
            painter.Fill(marks, colour);
        }
    }

    /// <summary>One mark of the body's pattern, about <paramref name="scale"/> times the usual size.</summary>
    protected abstract Shape BodyMark(Vector2 centre, float scale, int index);

    private Shape BodyMarks(CatFigure figure)
    {
        var marks = new List<Shape>();
        foreach (var (point, scale) in Marks.Scatter(spacing, seed))
        {
            // Drops the lowest points of the unit disc, leaving the underside bare.
            if (point.Y > -0.55f)
            {
                // marks.Count numbers the kept marks only. Rosettes turns its rings by that index,
                // so changing the filter above also turns later rings.
                marks.Add(BodyMark(figure.At(point.X * 1.05f, point.Y), scale, marks.Count));
            }
        }

        return Shape.Union(marks);
    }

    /// <summary>
    /// Keeps dots to the crown, clear of the face. Scatter uses its seed and the next two, so
    /// adding 7 avoids reusing the body's noise.
    /// </summary>
    private IEnumerable<Vector2> HeadPoints(CatFigure figure) =>
        Marks.Scatter(0.3f, seed + 7).Where(mark => mark.Point.Y > 0.3f && MathF.Abs(mark.Point.X) < 0.8f)
            .Select(mark => figure.OnHead(mark.Point.X, mark.Point.Y * 1.05f));

    private static IEnumerable<Vector2> LegPoints(CatFigure figure) =>
        figure.NearLegs.SelectMany(leg =>
        {
            var bounds = leg.Bounds;
            // Shares of the leg's bounding box, measured from its bottom left; they zigzag down
            // the leg, alike on each one.
            return new[] { new Vector2(0.3f, 0.75f), new Vector2(0.7f, 0.55f), new Vector2(0.35f, 0.38f) }
                .Select(share => bounds.Min + share * bounds.Size);
        });

    private Shape TailMarks(CatFigure figure)
    {
        var dots = Dots(new[] { 0.15f, 0.3f, 0.45f }.Select(figure.AlongTail), size * 0.6f) & figure.Tail;
        var rings = Marks.TailRing(figure, 0.64f, size * 0.8f) | Marks.TailRing(figure, 0.78f, size * 0.8f) | Marks.TailRing(figure, 0.92f, size * 0.9f);
        return dots | rings;
    }

    private static Shape Dots(IEnumerable<Vector2> centres, float radius) => Shape.Union(centres.Select(centre => Shape.Circle(centre, radius)));
}
