/*
 * Paints five menu icons, registered by name for the library to paint when one is wanted. Within a
 * method the order of calls is the depth: shadow and large shapes first, details over them. Parts
 * joined with | share a single outline, parts cut with & stay within another shape, and y grows
 * upwards. Paired parts such as ears, eyes and handles are built once and mirrored about x 64.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>The park's menu icons in the 128-unit design square: shop, cat home, trophy, settings and the box stock.</summary>
public static class MenuIconArt
{
    private static readonly Color Awning = Color.FromHex("#E8574A");
    private static readonly Color Roof = Color.FromHex("#E06A48");
    private static readonly Color Wall = Color.FromHex("#FFE9C4");
    private static readonly Color Doorway = Color.FromHex("#6B4430");
    private static readonly Color Steel = Color.FromHex("#9FB1C6");
    private static readonly Color Wood = Color.FromHex("#B9774A");

    public static void Register(SpriteLibrary sprites)
    {
        sprites.AddIcon("UI/sp_icon_shop", Shop);
        sprites.AddIcon("UI/sp_icon_cats_home", CatsHome);
        sprites.AddIcon("UI/sp_icon_trophy", Trophy);
        sprites.AddIcon("UI/sp_icon_settings", Settings);
        sprites.AddIcon("UI/sp_icon_box", Box);
    }

    /// <summary>A little shop front under a striped, scalloped awning.</summary>
    public static void Shop(PixelPainter painter)
    {
        var front = Shape.RoundedRect(new Rect(24f, 14f, 80f, 70f), 6f);
        painter.Sticker(front, Wall, ArtPalette.Brown);
        var window = Shape.RoundedRect(new Rect(33f, 40f, 30f, 26f), 4f);
        painter.Draw(window, ArtPalette.Diamond.Lighter(0.4f), ArtPalette.Brown, 4f);
        // Cut to the window, so the slanting glint can't run onto the wall.
        painter.Fill(window & Shape.Line(new Vector2(36f, 50f), new Vector2(50f, 68f), 6f), Color.White.WithAlpha(0.7f));
        painter.Draw(Shape.RoundedRect(new Rect(72f, 14f, 22f, 44f), 4f), Wood, ArtPalette.Brown, 4f);
        painter.Fill(Shape.Circle(new Vector2(77f, 36f), 2.5f), ArtPalette.Gold);
        // Centres at 26, 45, 64, 83 and 102 with radius 9.5 make neighbours just touch, from 16.5
        // to 111.5, almost the awning's full width.
        var scallops = Enumerable.Range(0, 5).Select(index => Shape.Circle(new Vector2(26f + index * 19f, 78f), 9.5f));
        var awning = Shape.RoundedRect(new Rect(16f, 78f, 96f, 32f), 6f) | Shape.Union(scallops);
        // This pale base shows wherever no stripe is laid.
        painter.Sticker(awning, Wall, Awning.Darker(0.7f));
        // Indexes 0, 2 and 4 remain, each stripe as wide as one scallop: 16.5 to 35.5 for the
        // first.
        var stripes = Enumerable.Range(0, 5).Where(index => index % 2 == 0)
            .Select(index => Shape.Rectangle(new Rect(16.5f + index * 19f, 60f, 19f, 60f)));
        // The tall stripes take their scalloped hem from the awning's shape.
        painter.Fill(awning & Shape.Union(stripes), Awning);
        painter.Fill(Shape.RoundedRect(new Rect(21f, 100f, 86f, 5f), 2.5f), Color.White.WithAlpha(0.45f));
    }

    /// <summary>A house with a cat looking out of its round doorway.</summary>
    public static void CatsHome(PixelPainter painter)
    {
        var walls = Shape.Rectangle(new Rect(26f, 14f, 76f, 58f));
        var roof = Shape.Polygon(new(16f, 66f), new(64f, 110f), new(112f, 66f)).Grow(5f);
        var chimney = Shape.Rectangle(new Rect(84f, 80f, 12f, 26f));
        painter.DropShadow(walls | roof);
        // Drawn before the roof, which hides the chimney's foot.
        painter.Draw(chimney, Wood, Wood.Darker(0.7f), ArtStyle.Outline);
        painter.Draw(walls, Wall, ArtPalette.Brown, ArtStyle.Outline);
        painter.Draw(roof, Roof, Roof.Darker(0.7f), ArtStyle.Outline);
        painter.Highlight(roof, 6f, 0.35f);
        // The block starts at y 6, and cutting it at 14 leaves a flat sill level with the walls,
        // under a round arch.
        var door = Shape.RoundedRect(new Rect(43f, 6f, 42f, 52f), 21f) & Shape.Rectangle(new Rect(0f, 14f, 128f, 60f));
        painter.Fill(door, Doorway);
        var head = Shape.Ellipse(new Vector2(64f, 29f), new Vector2(17f, 14.5f));
        var ear = Shape.Polygon(new(49f, 32f), new(51f, 49f), new(61f, 40f)).Grow(1.5f);
        painter.Draw(head | ear | ear.Mirrored(64f), ArtPalette.Orange, ArtPalette.Orange.Darker(0.75f), 3f);
        painter.Fill(Shape.Ellipse(new Vector2(64f, 23f), new Vector2(8f, 5.5f)), ArtPalette.Cream);
        var eye = Shape.Ellipse(new Vector2(57.5f, 31f), new Vector2(2.6f, 3.4f));
        painter.Fill(eye | eye.Mirrored(64f), ArtPalette.Ink);
        painter.Fill(Shape.Polygon(new(61.5f, 26f), new(66.5f, 26f), new(64f, 23.5f)).Grow(0.6f), Color.FromHex("#F4A3A8"));
        painter.Fill(Motifs.Heart(new Vector2(64f, 78f), 8f), ArtPalette.Stop);
    }

    public static void Trophy(PixelPainter painter)
    {
        // The ellipse would reach y 116; the cut at 108 gives a flat rim, and the block joined to
        // it straightens the upper sides at the same width of 62.
        var bowl = (Shape.Ellipse(new Vector2(64f, 82f), new Vector2(31f, 34f)) & Shape.Rectangle(new Rect(0f, 0f, 128f, 108f)))
            | Shape.RoundedRect(new Rect(33f, 82f, 62f, 26f), 3f);
        var handle = Shape.Arc(new Vector2(33f, 86f), 13f, 80f, 170f, 7f);
        var stem = Shape.Polygon(new(58f, 50f), new(70f, 50f), new(74f, 32f), new(54f, 32f));
        var cup = bowl | handle | handle.Mirrored(64f) | stem;
        var plinth = Shape.RoundedRect(new Rect(38f, 12f, 52f, 22f), 5f);
        painter.DropShadow(cup | plinth);
        // The stem ends at y 32, just under the plinth's top at 34, so the cup painted later
        // covers the join.
        painter.Draw(plinth, Wood, Wood.Darker(0.7f), ArtStyle.Outline);
        painter.Fill(Shape.RoundedRect(new Rect(50f, 18f, 28f, 9f), 2f), ArtPalette.Gold);
        painter.Draw(cup, Paint.Radial(new Vector2(52f, 96f), 60f, Color.FromHex("#FFE08A"), ArtPalette.Gold),
            ArtPalette.Gold.Darker(0.75f), ArtStyle.Outline);
        // A thin dark ellipse near the rim reads as the mouth of the cup.
        painter.Fill(Shape.Ellipse(new Vector2(64f, 106f), new Vector2(28f, 3f)), ArtPalette.Gold.Darker(0.3f));
        painter.Fill(Shape.Star(new Vector2(64f, 80f), 5, 15f, 7f).Grow(1.5f), Color.White.WithAlpha(0.85f));
        // On the bowl alone, so handles and stem get no shine.
        painter.Highlight(bowl, 8f, 0.4f);
    }

    public static void Settings(PixelPainter painter)
    {
        var gear = Motifs.Gear(new Vector2(64f, 66f), 50f, 8, 15f);
        painter.Sticker(gear, Paint.Radial(new Vector2(50f, 82f), 70f, Steel.Lighter(0.35f), Steel), Steel.Darker(0.75f));
        painter.Fill(Shape.Ring(new Vector2(64f, 66f), 25f, 5f), Steel.Darker(0.25f));
        painter.Highlight(gear, 6f, 0.35f);
    }

    /// <summary>A closed cardboard box with a taped lid and a paw print: the stock of boxes.</summary>
    public static void Box(PixelPainter painter)
    {
        var front = Shape.Rectangle(new Rect(22f, 14f, 84f, 62f));
        // Growing by 2 stretches the lid to between y 74 and 102, the same span as the tape.
        var lid = Shape.Polygon(new(18f, 76f), new(110f, 76f), new(102f, 100f), new(26f, 100f)).Grow(2f);
        var outline = ArtPalette.Cardboard.Darker(0.8f);
        painter.DropShadow(front | lid);
        painter.Draw(front, ArtPalette.Cardboard, outline, ArtStyle.Outline);
        painter.Draw(lid, ArtPalette.Cardboard.Lighter(0.25f), outline, ArtStyle.Outline);
        // Narrows from 14 to 10 units as the lid narrows, so it seems to lie on the sloping top.
        painter.Fill(Shape.Polygon(new(57f, 74f), new(71f, 74f), new(69f, 102f), new(59f, 102f)), Color.FromHex("#F3DDB0"));
        // Shade under the lid, painted after the tape so that it covers the tape's lowest 2 units.
        painter.Fill(Shape.Rectangle(new Rect(22f, 68f, 84f, 8f)), ArtPalette.Cardboard.Darker(0.2f));
        painter.Fill(Motifs.PawPrint(new Vector2(64f, 42f), 34f), ArtPalette.Cardboard.Darker(0.55f));
    }
}
