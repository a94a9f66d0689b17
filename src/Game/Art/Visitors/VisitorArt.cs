/*
 * Registers four pictures for each entry of VisitorLooks.All, so that a figure can be put together
 * from jointed parts. Register pairs a name from SpriteName with a size, a pivot and a paint
 * callback; the head is left to VisitorHeadArt, while Body, Arm and Leg paint the rest from the
 * same look. The pivots and the two heights above the hip are in the pixels of these pictures, y
 * upwards, and have to agree with the coordinates used in the painting methods. Within a part,
 * later shapes cover earlier ones.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>
/// The six visitors, each painted as four parts that the figure moves: head (pivot at the neck), body (pivot at the
/// hip), arm (pivot at the shoulder) and leg (pivot at the hip). Faces look to the right; the figure mirrors itself
/// to walk left. Pictures are named "Customers/sp_visitor_" + number + "_" + part.
/// </summary>
public static class VisitorArt
{
    /// <summary>
    /// Taken from CatArt so that visitors and cats are shown at the same scale.
    /// </summary>
    public const float PixelsPerUnit = CatArt.PixelsPerUnit;

    public const int HeadWidth = 128;
    public const int HeadHeight = 150;
    public const int BodySize = 128;
    public const int ArmWidth = 40;
    public const int ArmHeight = 100;
    public const int LegWidth = 48;
    public const int LegHeight = 100;

    /// <summary>
    /// The pivots are points inside the drawings below, so moving a drawing means moving its pivot.
    /// The arm's lies on its middle line at x 20, 4 below the arm's top at 92; the leg's likewise
    /// lies 4 below its top at 98.
    /// </summary>
    public static readonly Vector2 NeckPivot = new(64f, 10f);
    public static readonly Vector2 HipPivot = new(64f, 8f);
    public static readonly Vector2 ShoulderPivot = new(20f, 88f);
    public static readonly Vector2 LegPivot = new(22f, 94f);

    /// <summary>Height of the body picture's neck above its hip, in pixels.</summary>
    public const float NeckAboveHip = 92f;

    /// <summary>
    /// Measured from the hip pivot at y 8, this puts the arm's joint at y 88 of the body picture,
    /// just below the shoulder line at 96. NeckAboveHip puts the head's joint at y 100, on the neck
    /// that Body paints from 80 to 106.
    /// </summary>
    public const float ShoulderAboveHip = 80f;

    /// <summary>
    /// The visitor number counts from 0, as an index into VisitorLooks.All, and the part must be
    /// one of the names in Parts.
    /// </summary>
    public static string SpriteName(int visitor, string part) => "Customers/sp_visitor_" + visitor + "_" + part;

    /// <summary>
    /// Register spells out the same four names itself, so a new part needs an entry in both places.
    /// </summary>
    public static readonly string[] Parts = ["head", "body", "arm", "leg"];

    public static void Register(SpriteLibrary sprites)
    {
        for (var visitor = 0; visitor < VisitorLooks.All.Count; visitor++)
        {
            // Declared inside the loop so that the callbacks keep their own look. The loop
            // variable is shared by all of them, and a callback running after the loop would find
            // it equal to Count.
            var look = VisitorLooks.All[visitor];
            sprites.AddPaintedAt(SpriteName(visitor, "head"), HeadWidth, HeadHeight, NeckPivot, painter => VisitorHeadArt.Draw(painter, look), PixelsPerUnit);
            sprites.AddPaintedAt(SpriteName(visitor, "body"), BodySize, BodySize, HipPivot, painter => Body(painter, look), PixelsPerUnit);
            sprites.AddPaintedAt(SpriteName(visitor, "arm"), ArmWidth, ArmHeight, ShoulderPivot, painter => Arm(painter, look), PixelsPerUnit);
            sprites.AddPaintedAt(SpriteName(visitor, "leg"), LegWidth, LegHeight, LegPivot, painter => Leg(painter, look), PixelsPerUnit);
        }
    }

    private static void Body(PixelPainter painter, VisitorLook look)
    {
        // Widths below are shares of this half width round x 64, the hip pivot's x. A BodyWidth of
        // 60 gives 30: the torso is 60 wide at y 84 and 51.6 at the hem, before it grows by 4.
        var half = look.BodyWidth / 2f;
        const float cx = 64f;
        var neck = Shape.RoundedRect(new Rect(cx - 9f, 80f, 18f, 26f), 6f);
        // The neck goes first so that the clothes cover its lower end.
        painter.Draw(neck, look.Skin, look.Outline, 4f);
        var shoulders = 96f;
        var torso = Shape.Polygon(
                new Vector2(cx - half * 0.86f, 8f), new Vector2(cx + half * 0.86f, 8f),
                new Vector2(cx + half, shoulders - 12f), new Vector2(cx + half * 0.8f, shoulders),
                new Vector2(cx - half * 0.8f, shoulders), new Vector2(cx - half, shoulders - 12f))
            .Grow(4f);
        var outline = look.Top.Darker(0.55f);
        // There is no default case: the outfit decides whether a torso is painted at all, so a new
        // outfit without a case would show only the neck and the final highlight.
        switch (look.Clothes)
        {
            case VisitorLook.Outfit.Dress:
                var skirt = Shape.Polygon(new Vector2(cx - half * 1.25f, 4f), new Vector2(cx + half * 1.25f, 4f), new Vector2(cx + half * 0.8f, 52f), new Vector2(cx - half * 0.8f, 52f)).Grow(3f);
                // Torso and skirt are drawn as one shape, so a single outline runs round the
                // dress; the band from y 48 to 55 then covers the place where they join.
                painter.Draw(torso | skirt, look.Top, outline, 4f);
                painter.Fill(Shape.Rectangle(new Rect(cx - half * 0.85f, 48f, half * 1.7f, 7f)), look.Second);
                painter.Fill(Shape.Ellipse(new Vector2(cx, shoulders + 1f), new Vector2(14f, 6f)), look.Second);
                DotPattern(painter, torso | skirt, look.Second.WithAlpha(0.55f));
                break;
            case VisitorLook.Outfit.Hoodie:
                // The hood is painted before the torso, which hides its lower part and leaves a
                // rim behind the neck.
                painter.Fill(Shape.Ring(new Vector2(cx - 4f, shoulders + 2f), 17f, 9f), look.Top.Darker(0.2f));
                painter.Draw(torso, look.Top, outline, 4f);
                painter.Fill(Shape.RoundedRect(new Rect(cx - half * 0.55f, 18f, half * 1.1f, 24f), 8f), look.Top.Darker(0.18f));
                painter.Fill(Shape.Line(new Vector2(cx - 6f, shoulders - 4f), new Vector2(cx - 7f, shoulders - 26f), 3f), look.Second);
                painter.Fill(Shape.Line(new Vector2(cx + 6f, shoulders - 4f), new Vector2(cx + 7f, shoulders - 24f), 3f), look.Second);
                break;
            case VisitorLook.Outfit.Cardigan:
                painter.Draw(torso, look.Top, outline, 4f);
                painter.Fill(Shape.Polygon(new Vector2(cx - 9f, 10f), new Vector2(cx + 9f, 10f), new Vector2(cx + 13f, shoulders), new Vector2(cx - 13f, shoulders)), look.Second);
                for (var button = 0; button < 3; button++)
                {
                    // The buttons sit at y 26, 46 and 66, just right of the front strip, whose
                    // edge is at most 13 from the middle.
                    painter.Fill(Shape.Circle(new Vector2(cx + 15f, 26f + button * 20f), 3.5f), look.Top.Darker(0.5f));
                }

                painter.Fill(Shape.RoundedRect(new Rect(cx - half * 0.8f, 20f, 18f, 14f), 4f), look.Top.Darker(0.2f));
                break;
            case VisitorLook.Outfit.StripedShirt:
                painter.Draw(torso, look.Top, outline, 4f);
                for (var stripe = 0; stripe < 5; stripe++)
                {
                    // Cutting the stripes with a torso shrunk by 3 keeps them off the outline.
                    // They start at y 14 and repeat every 17, so the fifth ends at 89.
                    painter.Fill(torso.Grow(-3f) & Shape.Rectangle(new Rect(0f, 14f + stripe * 17f, BodySize, 7f)), look.Second);
                }

                break;
            case VisitorLook.Outfit.BlouseAndSkirt:
                var flare = Shape.Polygon(new Vector2(cx - half * 1.2f, 4f), new Vector2(cx + half * 1.2f, 4f), new Vector2(cx + half * 0.85f, 44f), new Vector2(cx - half * 0.85f, 44f)).Grow(3f);
                painter.Draw(torso, look.Top, outline, 4f);
                // The skirt follows the blouse so that it covers the blouse's lower edge.
                painter.Draw(flare, look.Second, look.Second.Darker(0.55f), 4f);
                painter.Fill(Shape.Polygon(new Vector2(cx - 12f, shoulders), new Vector2(cx + 12f, shoulders), new Vector2(cx, shoulders - 16f)), look.Skin);
                break;
            case VisitorLook.Outfit.Overalls:
                // Here Second colours the shirt and Top the overalls above it, the other way round
                // from the other outfits' torsos; Arm makes the same exchange for the sleeve.
                painter.Draw(torso, look.Second, look.Second.Darker(0.5f), 4f);
                var bib = Shape.RoundedRect(new Rect(cx - half * 0.55f, 30f, half * 1.1f, 40f), 5f)
                    | Shape.Rectangle(new Rect(cx - half * 0.86f, 8f, half * 1.72f, 30f));
                // The intersection trims the square bib and trousers to just inside the torso, so
                // they follow the body's slope.
                painter.Draw(bib & torso.Grow(-1f), look.Top, look.Top.Darker(0.5f), 3f);
                painter.Fill(Shape.Line(new Vector2(cx - half * 0.45f, 68f), new Vector2(cx - half * 0.7f, shoulders), 6f), look.Top);
                painter.Fill(Shape.Line(new Vector2(cx + half * 0.45f, 68f), new Vector2(cx + half * 0.7f, shoulders), 6f), look.Top);
                painter.Fill(Shape.Circle(new Vector2(cx - half * 0.45f, 64f), 3.5f), ArtPalette.Gold);
                painter.Fill(Shape.Circle(new Vector2(cx + half * 0.45f, 64f), 3.5f), ArtPalette.Gold);
                painter.Fill(Shape.RoundedRect(new Rect(cx - 10f, 42f, 20f, 14f), 3f), look.Top.Darker(0.2f));
                break;
        }

        painter.Highlight(torso, 8f, 0.18f);
    }

    private static void DotPattern(PixelPainter painter, Shape area, Color colour)
    {
        for (var row = 0; row < 6; row++)
        {
            for (var column = 0; column < 7; column++)
            {
                // Odd rows shift by 8, half the column spacing of 16, which staggers the dots. The
                // grid covers x 18 to 122 and y 14 to 89.
                var centre = new Vector2(18f + column * 16f + (row % 2) * 8f, 14f + row * 15f);
                // Dots are clipped to the area shrunk by 4, so those at the edge are cut short of
                // the outline and those outside it leave no mark.
                painter.Fill(Shape.Circle(centre, 2.6f) & area.Grow(-4f), colour);
            }
        }
    }

    /// <summary>A sleeve from the shoulder, short on the dress and the blouse, and the hand below it.</summary>
    private static void Arm(PixelPainter painter, VisitorLook look)
    {
        var sleeveColour = look.Clothes == VisitorLook.Outfit.Overalls ? look.Second : look.Top;
        var shortSleeve = look.Clothes is VisitorLook.Outfit.Dress or VisitorLook.Outfit.BlouseAndSkirt or VisitorLook.Outfit.StripedShirt;
        var arm = Shape.RoundedRect(new Rect(11f, 22f, 18f, 70f), 9f);
        painter.Draw(arm, look.Skin, look.Outline, 4f);
        // Both lengths end at y 96 at the shoulder, 60 + 36 or 26 + 70, so only the cuff moves.
        // The short form also serves the striped shirt.
        var sleeve = Shape.RoundedRect(new Rect(9f, shortSleeve ? 60f : 26f, 22f, shortSleeve ? 36f : 70f), 10f);
        painter.Draw(sleeve, sleeveColour, sleeveColour.Darker(0.55f), 4f);
        // The hand reaches up to y 28, 2 above a long sleeve's cuff at 26, so there is no gap;
        // being last, it lies over the cuff.
        painter.Draw(Shape.Circle(new Vector2(20f, 18f), 10f), look.Skin, look.Outline, 4f);
    }

    /// <summary>A leg from the hip to a shoe that points the way the visitor faces.</summary>
    private static void Leg(PixelPainter painter, VisitorLook look)
    {
        var leg = Shape.RoundedRect(new Rect(12f, 16f, 21f, 82f), 9f);
        // Legs in exactly the skin colour count as bare and take the skin's outline; otherwise the
        // outline is a darker shade of the leg colour.
        var legOutline = look.Legs == look.Skin ? look.Outline : look.Legs.Darker(0.55f);
        painter.Draw(leg, look.Legs, legOutline, 4f);
        // The sole runs from x 8 to 44 under a leg from 12 to 33, so it sticks out 11 to the
        // right, the toe, and only 4 behind.
        var shoe = Shape.RoundedRect(new Rect(8f, 4f, 36f, 16f), 8f) | Shape.Circle(new Vector2(22f, 18f), 9f);
        painter.Draw(shoe, look.Shoes, look.Shoes.Darker(0.6f), 4f);
        painter.Fill(Shape.Ellipse(new Vector2(32f, 14f), new Vector2(6f, 3f)), Color.White.WithAlpha(0.35f));
    }
}
