/*
 * Paints the money icons on the 128-unit square. Register gives coins and diamonds one painter for
 * both their big and small pictures, but notes have two: a fanned pair for the big icon and a
 * single larger note for the small one. Both go through Banknote, which other icons call as well,
 * so a change to its proportions reaches them too.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>Gold coins, banknotes and diamonds, in the 128-unit design square: the big icons and the small flying ones.</summary>
public static class CurrencyArt
{
    /// <summary>
    /// Side of the small canvases; the painters keep to the same 128-unit coordinates.
    /// </summary>
    private const int SmallSize = 48;

    private static readonly Color GoldLight = Color.FromHex("#FFE08A");
    private static readonly Color GoldDeep = Color.FromHex("#DE962B");
    private static readonly Color DiamondLight = Color.FromHex("#B8F1FF");
    private static readonly Color DiamondDeep = Color.FromHex("#2496C4");

    public static void Register(SpriteLibrary sprites)
    {
        sprites.AddIcon("sp_icon_gold_0", Coin);
        sprites.AddIcon("UI/sp_icon_notes", Notes);
        sprites.AddIcon("UI/sp_icon_diamond", Diamond);
        sprites.AddIcon("Effects/sp_coin_small", Coin, SmallSize);
        sprites.AddIcon("Effects/sp_note_small", Note, SmallSize);
        sprites.AddIcon("Effects/sp_diamond_small", Diamond, SmallSize);
    }

    public static void Coin(PixelPainter painter)
    {
        var centre = new Vector2(64f, 70f);
        var face = Shape.Circle(centre, 48f);
        // The same disc 8 units lower adds the coin's thickness, seen as a rim below the face.
        var edge = face | face.Moved(new Vector2(0f, -8f));
        painter.DropShadow(edge);
        painter.Draw(edge, GoldDeep, GoldDeep.Darker(0.7f), ArtStyle.Outline);
        // Covers the upper disc only, leaving the rim in the deep gold painted before it.
        painter.Fill(face, Paint.Radial(centre + new Vector2(-16f, 18f), 72f, GoldLight, ArtPalette.Gold));
        painter.Fill(Shape.Ring(centre, 37f, 4f), GoldDeep.WithAlpha(0.55f));
        painter.Fill(Motifs.PawPrint(centre + new Vector2(0f, 2f), 40f), GoldDeep);
        painter.Highlight(face, 9f);
    }

    /// <summary>Two banknotes fanned out.</summary>
    public static void Notes(PixelPainter painter)
    {
        // The back note goes first and is darker, so the front one stands out.
        Banknote(painter, new Vector2(66f, 74f), 14f, ArtPalette.Notes.Darker(0.15f));
        Banknote(painter, new Vector2(62f, 58f), -6f, ArtPalette.Notes);
    }

    /// <summary>One banknote, larger, for the small flying note.</summary>
    public static void Note(PixelPainter painter) => Banknote(painter, new Vector2(64f, 66f), 8f, ArtPalette.Notes, 1.2f);

    public static void Diamond(PixelPainter painter)
    {
        Vector2 leftGirdle = new(14f, 82f), rightGirdle = new(114f, 82f), leftTable = new(38f, 108f), rightTable = new(90f, 108f);
        Vector2 leftInner = new(46f, 82f), rightInner = new(82f, 82f), tip = new(64f, 14f);
        // The outline of the whole stone; the six facets below share its corners, so they fill it
        // without gaps.
        var gem = Shape.Polygon(leftGirdle, leftTable, rightTable, rightGirdle, tip);
        painter.Sticker(gem, ArtPalette.Diamond, DiamondDeep.Darker(0.55f));
        painter.Fill(Shape.Polygon(leftTable, rightTable, rightInner, leftInner), DiamondLight);
        painter.Fill(Shape.Polygon(leftGirdle, leftTable, leftInner), ArtPalette.Diamond.Lighter(0.45f));
        painter.Fill(Shape.Polygon(rightTable, rightGirdle, rightInner), ArtPalette.Diamond);
        painter.Fill(Shape.Polygon(leftGirdle, leftInner, tip), ArtPalette.Diamond.Lighter(0.2f));
        painter.Fill(Shape.Polygon(leftInner, rightInner, tip), ArtPalette.Diamond.Lighter(0.5f));
        painter.Fill(Shape.Polygon(rightInner, rightGirdle, tip), DiamondDeep);
        painter.Fill(Motifs.Twinkle(new Vector2(46f, 96f), 11f), Color.White.WithAlpha(0.9f));
    }

    /// <summary>One banknote around a centre, turned by some degrees; other icons hold one too.</summary>
    public static void Banknote(PixelPainter painter, Vector2 centre, float degrees, Color colour, float size = 1f)
    {
        // At size 0.62 the note is about 64 by 36 units.
        var paper = Shape.RoundedRect(Rect.FromCenter(centre, new Vector2(104f, 58f) * size), 9f * size);
        // A frame 4 units wide, from 8 to 12 inside the paper's edge, all times size.
        var border = paper.Grow(-8f * size) - paper.Grow(-12f * size);
        var seal = Shape.Ellipse(centre, new Vector2(20f, 17f) * size);
        // Shapes are built level and then turned by the same angle round the same centre, which
        // keeps paper, frame and seal aligned.
        painter.Sticker(paper.Rotated(degrees, centre), colour, colour.Darker(0.7f));
        painter.Fill(border.Rotated(degrees, centre), colour.Lighter(0.4f));
        painter.Fill(seal.Rotated(degrees, centre), colour.Lighter(0.55f));
        painter.Fill(Motifs.PawPrint(centre, 22f * size, degrees), colour.Darker(0.3f));
    }
}
