/*
 * Builds stripes from Marks' wedges and tail rings, with one base width scaled by boldness for the
 * whole cat. Apply picks the strokes for the current part and clips them to it, so the helpers can
 * let strokes start outside the outline.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Tiger and tabby stripes: wedges down from the back, marks on brow and cheeks, bars on legs, rings on the tail.</summary>
public sealed class Stripes(Color colour, float boldness = 1f) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        // Boldness 1 gives 5.5 drawing units and the liger's 0.75 gives 4.125; the head, leg and
        // tail strokes are narrower shares of this.
        var width = 5.5f * boldness;
        switch (part)
        {
            case CatPart.Tail:
                var rings = new[] { 0.3f, 0.48f, 0.66f, 0.84f }.Select(t => Marks.TailRing(figure, t, width * 0.8f));
                painter.Fill(Shape.Union(rings) | Marks.TailEnd(figure, 0.93f), colour);
                break;
            case CatPart.Legs:
                painter.Fill(LegBars(figure, width) & Shape.Union(figure.NearLegs), colour);
                break;
            case CatPart.Body:
                painter.Fill(BodyStripes(figure, width) & figure.Body, colour);
                break;
            case CatPart.Head:
                painter.Fill(HeadStripes(figure, width * 0.75f) & figure.Head, colour);
                break;
        }
    }

    private static Shape BodyStripes(CatFigure figure, float width)
    {
        var stripes = new List<Shape>();
        var index = 0;
        // Gives six stripes, at u = -0.86, -0.63, -0.40, -0.17, 0.06 and 0.29; the next, 0.52, is
        // past the limit.
        for (var u = -0.86f; u <= 0.5f; u += 0.23f, index++)
        {
            var x = figure.At(u, 0f).X;
            // Starting 3 units above the back lets the clip trim each root flush with the outline.
            // Depth counts from there: with a body radius of 20, stripes alternate between 21 and
            // 14 units, of which about 18 and 11 show.
            var top = figure.BackLine(x) + 3f;
            var depth = figure.BodyRadii.Y * (index % 2 == 0 ? 1.05f : 0.7f);
            stripes.Add(Marks.Wedge(new Vector2(x, top), new Vector2(x + 3f, top - depth), width));
        }

        return Shape.Union(stripes);
    }

    private static Shape HeadStripes(CatFigure figure, float width)
    {
        var brow = Marks.Wedge(figure.OnFace(0f, 1.05f), figure.OnFace(0f, 0.55f), width)
            | Marks.Wedge(figure.OnFace(-0.26f, 1f), figure.OnFace(-0.2f, 0.62f), width * 0.8f)
            | Marks.Wedge(figure.OnFace(0.26f, 1f), figure.OnFace(0.2f, 0.62f), width * 0.8f);
        var cheek = Marks.Wedge(figure.OnFace(-1.1f, -0.12f), figure.OnFace(-0.66f, -0.08f), width)
            | Marks.Wedge(figure.OnFace(-1.05f, -0.38f), figure.OnFace(-0.68f, -0.3f), width);
        // Only one side's cheek marks are built; the mirror about the face's centre makes the
        // other, so they stay symmetrical.
        return brow | cheek | cheek.Mirrored(figure.FaceCentre.X);
    }

    private static Shape LegBars(CatFigure figure, float width)
    {
        var bars = new List<Shape>();
        foreach (var leg in figure.NearLegs)
        {
            var bounds = leg.Bounds;
            foreach (var height in new[] { 0.45f, 0.7f })
            {
                var y = bounds.Y + bounds.Height * height;
                // Begins 2 units left of the leg, to be trimmed by the clip, and ends at 70% of
                // its width, so the bar never crosses fully.
                bars.Add(Marks.Wedge(new Vector2(bounds.X - 2f, y), new Vector2(bounds.X + bounds.Width * 0.7f, y - 1f), width * 0.8f));
            }
        }

        return Shape.Union(bars);
    }
}
