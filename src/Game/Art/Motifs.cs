/*
 * Builds reusable silhouettes by joining, cutting, mirroring and turning simple shapes. Nothing is
 * painted here: each method returns a Shape, and the caller chooses colours and outline. Measures
 * are largely fractions of the given size, so a motif scales as a whole, and y grows upwards.
 * Paired parts such as toes and ears are built once and mirrored about the centre's x. Plus is
 * made from Cross, and GrassTuft joins three results of Blade.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Shapes that recur across the park's pictures, each placed by its centre and overall size.</summary>
public static class Motifs
{
    /// <summary>A heart with its tip at <paramref name="tip"/>, <paramref name="halfWidth"/> wide on each side.</summary>
    public static Shape Heart(Vector2 tip, float halfWidth)
    {
        var lobe = halfWidth * 0.58f;
        // The lobe touches the outer edge and crosses the middle, so the mirrored halves overlap
        // without a gap. With halfWidth 10 its radius is 5.8 and its centre 4.2 left of the tip,
        // so it runs from 10 left to 1.6 right.
        var lobeCentre = tip + new Vector2(-halfWidth + lobe, halfWidth * 1.33f);
        var side = Shape.Polygon(tip, tip + new Vector2(-halfWidth * 0.98f, halfWidth * 1.12f), tip + new Vector2(0f, halfWidth * 1.5f));
        var half = Shape.Circle(lobeCentre, lobe) | side;
        return half | half.Mirrored(tip.X);
    }

    /// <summary>A paw print about <paramref name="size"/> across, toes up, turned by <paramref name="degrees"/>.</summary>
    public static Shape PawPrint(Vector2 centre, float size, float degrees = 0f)
    {
        var pad = Shape.Circle(centre + size * new Vector2(0f, -0.14f), size * 0.27f)
            | Shape.Circle(centre + size * new Vector2(-0.17f, -0.26f), size * 0.2f)
            | Shape.Circle(centre + size * new Vector2(0.17f, -0.26f), size * 0.2f)
            | Shape.Ellipse(centre + size * new Vector2(0f, -0.3f), size * new Vector2(0.3f, 0.17f));
        // Each toe turns about its own centre, so the angle tilts it without moving it; mirroring
        // then gives the matching toe the opposite tilt.
        var outerToe = Shape.Ellipse(centre + size * new Vector2(-0.4f, 0.12f), size * new Vector2(0.12f, 0.155f))
            .Rotated(25f, centre + size * new Vector2(-0.4f, 0.12f));
        var innerToe = Shape.Ellipse(centre + size * new Vector2(-0.15f, 0.3f), size * new Vector2(0.125f, 0.16f))
            .Rotated(8f, centre + size * new Vector2(-0.15f, 0.3f));
        var paw = pad | outerToe | outerToe.Mirrored(centre.X) | innerToe | innerToe.Mirrored(centre.X);
        return degrees == 0f ? paw : paw.Rotated(degrees, centre);
    }

    /// <summary>
    /// A wheel with evenly spaced teeth around a round hole. The hole is a radius in the same units
    /// as the wheel's radius, not a fraction of it. With 0 teeth the loop is skipped and a plain
    /// ring remains.
    /// </summary>
    public static Shape Gear(Vector2 centre, float radius, int teeth, float hole)
    {
        var wheel = Shape.Circle(centre, radius * 0.8f);
        var toothSize = new Vector2(radius * 0.42f, radius * 0.5f);
        for (var index = 0; index < teeth; index++)
        {
            // Each tooth is built at the top and then turned into place; 8 teeth give steps of 45
            // degrees. A tooth spans 0.57 to 1.07 of the radius, so its root is sunk in the wheel,
            // which ends at 0.8.
            var tooth = Shape.RoundedRect(Rect.FromCenter(centre + new Vector2(0f, radius * 0.82f), toothSize), radius * 0.1f);
            wheel |= tooth.Rotated(index * 360f / teeth, centre);
        }

        return wheel - Shape.Circle(centre, hole);
    }

    /// <summary>A puffy cloud <paramref name="width"/> wide with a flat-ish bottom.</summary>
    public static Shape Cloud(Vector2 centre, float width)
    {
        var unit = width / 4f;
        // The rounded bar sets the flat base at 0.9 units below the centre, and no circle reaches
        // lower. The outline runs from 1.85 units left to 1.7 right, so a width of 100 covers
        // about 89.
        return Shape.Circle(centre + new Vector2(-1.1f, -0.15f) * unit, 0.75f * unit)
            | Shape.Circle(centre + new Vector2(-0.2f, 0.35f) * unit, 1.05f * unit)
            | Shape.Circle(centre + new Vector2(0.85f, 0.05f) * unit, 0.85f * unit)
            | Shape.RoundedRect(Rect.FromCenter(centre + new Vector2(0f, -0.45f) * unit, new Vector2(3.4f, 0.9f) * unit), 0.45f * unit);
    }

    /// <summary>A cat sitting seen from behind or in shadow: body, head, ears and a curled tail, its base centred.</summary>
    public static Shape SittingCat(Vector2 baseCentre, float height, bool tailRight = true)
    {
        var unit = height / 10f;
        Vector2 At(float x, float y) => baseCentre + new Vector2(x, y) * unit;
        var body = Shape.Ellipse(At(0f, 3f), new Vector2(2.6f, 3.2f) * unit) | Shape.Ellipse(At(0f, 0.9f), new Vector2(3f, 1.1f) * unit);
        var head = Shape.Circle(At(0f, 7.2f), 2f * unit);
        var ear = Shape.Polygon(At(-1.9f, 7.6f), At(-1.5f, 10f), At(-0.3f, 8.8f)).Grow(0.15f * unit);
        var tail = Shape.Curve(At(2f, 0.6f), At(5.2f, 0.6f), At(4.6f, 4.4f), 1.1f * unit);
        var cat = body | head | ear | ear.Mirrored(baseCentre.X) | tail;
        // Everything but the tail is symmetrical about baseCentre.X, so mirroring the whole cat
        // only moves the tail to the other side.
        return tailRight ? cat : cat.Mirrored(baseCentre.X);
    }

    /// <summary>Two beamed eighth notes, about <paramref name="size"/> tall.</summary>
    public static Shape MusicNotes(Vector2 centre, float size)
    {
        var unit = size / 10f;
        Vector2 At(float x, float y) => centre + new Vector2(x, y) * unit;
        var head = Shape.Ellipse(At(-2.6f, -3.6f), new Vector2(1.7f, 1.25f) * unit).Rotated(20f, At(-2.6f, -3.6f));
        var stem = Shape.Line(At(-1.1f, -3.4f), At(-1.1f, 4.2f), 0.8f * unit);
        // The beam rises 1.4 units over the 5 between the stems, matching the second note's
        // offset, so both stem ends (4.2 and 5.6 units up) lie inside it. Change the offset and
        // the beam's slope together.
        var beam = Shape.Polygon(At(-1.5f, 3.2f), At(4.3f, 4.6f), At(4.3f, 6.2f), At(-1.5f, 4.8f));
        var note = head | stem;
        return note | note.Moved(new Vector2(5f, 1.4f) * unit) | beam;
    }

    /// <summary>A loudspeaker facing right, about <paramref name="size"/> tall, with <paramref name="waves"/> sound waves.</summary>
    public static Shape Speaker(Vector2 centre, float size, int waves)
    {
        var unit = size / 10f;
        Vector2 At(float x, float y) => centre + new Vector2(x, y) * unit;
        var speaker = Shape.Polygon(At(-4.6f, -1.6f), At(-2.4f, -1.6f), At(0.4f, -4f), At(0.4f, 4f), At(-2.4f, 1.6f), At(-4.6f, 1.6f)).Grow(0.4f * unit);
        for (var wave = 0; wave < waves; wave++)
        {
            // Each wave lies 1.9 units further out than the last: radii 2.2, 4.1, 6. With waves at
            // 0 the speaker is returned bare.
            speaker |= Shape.Arc(At(0.6f, 0f), (2.2f + 1.9f * wave) * unit, -45f, 90f, 0.9f * unit);
        }

        return speaker;
    }

    /// <summary>A play triangle pointing right with rounded corners, <paramref name="size"/> tall.</summary>
    public static Shape PlayTriangle(Vector2 centre, float size)
    {
        // The corners are pulled in by the rounding that Grow adds back, which keeps the height at
        // size: for 40, half is 16 and round is 4, giving 20 each way. The shift right offsets the
        // triangle's weight, which lies towards its flat side.
        var round = size * 0.1f;
        var half = size / 2f - round;
        var shift = size * 0.08f;
        return Shape.Polygon(centre + new Vector2(-half * 0.85f + shift, -half), centre + new Vector2(half * 0.95f + shift, 0f),
            centre + new Vector2(-half * 0.85f + shift, half)).Grow(round);
    }

    /// <summary>An X of two round-ended bars, <paramref name="size"/> across.</summary>
    public static Shape Cross(Vector2 centre, float size, float thickness)
    {
        // The reach stops half a thickness short because the round ends add it back: size 20 and
        // thickness 4 give 8 plus 2, so 10 each way.
        var reach = new Vector2(size / 2f - thickness / 2f);
        var bar = Shape.Line(centre - reach, centre + reach, thickness);
        return bar | bar.Mirrored(centre.X);
    }

    /// <summary>
    /// Turning the diagonal cross by 45 degrees makes its bars level and upright. With size 20 and
    /// thickness 4, each arm ends about 19 from the centre.
    /// </summary>
    public static Shape Plus(Vector2 centre, float size, float thickness) => Cross(centre, size * 1.4142f, thickness).Rotated(45f, centre);

    /// <summary>A four-pointed twinkle with pinched sides.</summary>
    public static Shape Twinkle(Vector2 centre, float radius)
    {
        var pinch = radius * 0.16f;
        return Shape.Polygon(centre + new Vector2(0f, radius), centre + new Vector2(pinch, pinch), centre + new Vector2(radius, 0f),
            centre + new Vector2(pinch, -pinch), centre + new Vector2(0f, -radius), centre + new Vector2(-pinch, -pinch),
            centre + new Vector2(-radius, 0f), centre + new Vector2(-pinch, pinch)).Grow(radius * 0.04f);
    }

    /// <summary>Three tapering blades of grass leaning out from one root.</summary>
    public static Shape GrassTuft(Vector2 root, float height)
    {
        // The floor of 1.6 keeps blades of short tufts from becoming hair-thin; it applies below a
        // height of about 11.4. Neighbouring roots are one width apart while each blade is two
        // wide there, so they overlap.
        var width = MathF.Max(1.6f, height * 0.14f);
        return Blade(root + new Vector2(-width, 0f), new Vector2(-height * 0.55f, height * 0.75f), width)
            | Blade(root, new Vector2(height * 0.05f, height), width)
            | Blade(root + new Vector2(width, 0f), new Vector2(height * 0.6f, height * 0.65f), width);
    }

    /// <summary>
    /// A curved blade, twice the width across at its root and narrowing to a point at root plus
    /// reach. The bend lies at 70% of the rise but only 20% of the sideways reach, so the blade
    /// climbs first and leans later.
    /// </summary>
    private static Shape Blade(Vector2 root, Vector2 reach, float width)
    {
        var tip = root + reach;
        var bend = root + new Vector2(reach.X * 0.2f, reach.Y * 0.7f);
        var side = new Vector2(width, 0f);
        return Shape.Polygon([.. Curves.Quadratic(root - side, bend, tip, 8), .. Curves.Quadratic(tip, bend, root + side, 8)]);
    }
}
