using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>
/// The pictures the shop's catalogue names, under "ShopPrefabs/Images/", each in the 128-unit design square and
/// painted at the size of an entry's picture: merge gold, the magic star, visitor money, a visitor, the automatic
/// fusion's limit and interval, offline gold, better kittens, the special chest and the seven cage sizes.
/// </summary>
public static class ShopPictureArt
{
    public const int PictureSize = 192;

    private static readonly Vector2 Middle = new(64f, 64f);
    private static readonly Color Skin = Color.FromHex("#F2C29B");
    private static readonly Color Hair = Color.FromHex("#6B4226");
    private static readonly Color Shirt = Color.FromHex("#4DA3E0");
    private static readonly Color Fence = Color.FromHex("#C98B55");
    private static readonly Color Straw = Color.FromHex("#F3D98B");

    public static void Register(SpriteLibrary sprites)
    {
        Add(sprites, "sp_shop_fusiongold_0", FusionGold);
        Add(sprites, "sp_shop_magicstar_0", painter => Rescaled(painter, MagicStarArt.Size, MagicStarArt.Draw));
        Add(sprites, "sp_shop_visitormoney_0", VisitorMoney);
        Add(sprites, "sp_visitor_5_0", Visitor);
        Add(sprites, "sp_shop_autofusionlevel_0", AutofusionLevel);
        Add(sprites, "sp_shop_autofusion_1", AutofusionTime);
        Add(sprites, "sp_icon_gold_0", OfflineGold);
        Add(sprites, "sp_shop_catquality_0", CatQuality);
        Add(sprites, "special_closed", painter => Rescaled(painter, ChestArt.Width, ChestArt.Closed));
        for (var size = 0; size <= 6; size++)
        {
            var posts = size;
            Add(sprites, "sp_shop_cagesize_" + size + "_0", painter => CageSize(painter, posts));
        }
    }

    private static void Add(SpriteLibrary sprites, string name, Action<PixelPainter> paint) =>
        sprites.AddIcon(ShopCatalogue.PictureFolder + name, paint, PictureSize);

    /// <summary>A picture drawn for another design size, fitted into this one.</summary>
    private static void Rescaled(PixelPainter painter, int designSize, Action<PixelPainter> draw)
    {
        painter.Scale = PictureSize / (float)designSize;
        draw(painter);
    }

    /// <summary>Two coins tumbling together into a bigger one, with a spark where they meet.</summary>
    private static void FusionGold(PixelPainter painter)
    {
        SmallCoin(painter, new Vector2(34f, 88f), 20f);
        SmallCoin(painter, new Vector2(94f, 88f), 20f);
        SmallCoin(painter, new Vector2(64f, 44f), 30f);
        painter.Fill(Motifs.Twinkle(new Vector2(64f, 96f), 12f), Color.White);
        painter.Fill(Shape.Curve(new(40f, 64f), new(44f, 50f), new(50f, 46f), 4f) | Shape.Curve(new(88f, 64f), new(84f, 50f), new(78f, 46f), 4f), ArtPalette.Brown.WithAlpha(0.6f));
    }

    private static void SmallCoin(PixelPainter painter, Vector2 centre, float radius)
    {
        var face = Shape.Circle(centre, radius);
        var deep = ArtPalette.Gold.Darker(0.25f);
        painter.Sticker(face | face.Moved(new Vector2(0f, -radius * 0.18f)), deep, deep.Darker(0.6f));
        painter.Fill(face, Paint.Radial(centre + new Vector2(-radius * 0.3f, radius * 0.35f), radius * 1.5f, ArtPalette.Gold.Lighter(0.45f), ArtPalette.Gold));
        painter.Fill(Motifs.PawPrint(centre, radius * 0.85f), deep);
        painter.Highlight(face, radius * 0.2f, 0.4f);
    }

    /// <summary>A fan of banknotes with a heart: visitors paying more.</summary>
    private static void VisitorMoney(PixelPainter painter)
    {
        CurrencyArt.Notes(painter);
        painter.Sticker(Motifs.Heart(new Vector2(96f, 18f), 22f), ArtPalette.Stop.Lighter(0.2f), ArtPalette.Stop.Darker(0.55f));
        painter.Fill(Motifs.Twinkle(new Vector2(24f, 108f), 9f), Color.White);
    }

    /// <summary>A smiling visitor from the chest up.</summary>
    private static void Visitor(PixelPainter painter)
    {
        var shoulders = Shape.RoundedRect(new Rect(22f, 6f, 84f, 50f), 26f);
        painter.Sticker(shoulders, Shirt, Shirt.Darker(0.6f));
        painter.Fill(Shape.Polygon(new(52f, 56f), new(76f, 56f), new(64f, 40f)), Color.White);
        var head = Shape.Circle(new Vector2(64f, 78f), 28f);
        var ears = Shape.Circle(new Vector2(36f, 76f), 7f) | Shape.Circle(new Vector2(92f, 76f), 7f);
        painter.Sticker(head | ears, Skin, Skin.Darker(0.55f));
        var hair = (Shape.Circle(new Vector2(64f, 86f), 30f) - Shape.Circle(new Vector2(64f, 70f), 26f)) & Shape.Rectangle(new Rect(30f, 78f, 68f, 40f));
        painter.Fill(hair, Hair);
        var eye = Shape.Ellipse(new Vector2(54f, 78f), new Vector2(3.5f, 5f));
        painter.Fill(eye | eye.Mirrored(64f), ArtPalette.Ink);
        painter.Fill(Shape.Arc(new Vector2(64f, 72f), 10f, 200f, 140f, 3.5f), ArtPalette.Ink);
        var cheek = Shape.Ellipse(new Vector2(46f, 68f), new Vector2(5f, 3f));
        painter.Fill(cheek | cheek.Mirrored(64f), ArtPalette.Stop.Lighter(0.4f).WithAlpha(0.7f));
    }

    /// <summary>Two cats drawn together by a horseshoe magnet, with an arrow up: how high the automatic fusion reaches.</summary>
    private static void AutofusionLevel(PixelPainter painter)
    {
        var magnet = Shape.Arc(new Vector2(64f, 76f), 30f, 0f, 180f, 16f);
        painter.Sticker(magnet, ArtPalette.Stop, ArtPalette.Stop.Darker(0.6f));
        var tips = Shape.Rectangle(new Rect(26f, 60f, 16f, 16f)) | Shape.Rectangle(new Rect(86f, 60f, 16f, 16f));
        painter.Draw(tips, Color.FromHex("#DDE3EA"), ArtPalette.Ink.WithAlpha(0.7f), 3f);
        var cats = Motifs.SittingCat(new Vector2(38f, 10f), 40f) | Motifs.SittingCat(new Vector2(90f, 10f), 40f, tailRight: false);
        painter.Sticker(cats, ArtPalette.Orange, ArtPalette.Orange.Darker(0.6f));
        var arrow = Shape.Polygon(new(64f, 58f), new(50f, 38f), new(58f, 38f), new(58f, 14f), new(70f, 14f), new(70f, 38f), new(78f, 38f));
        painter.Sticker(arrow, ArtPalette.Notes, ArtPalette.Notes.Darker(0.6f));
    }

    /// <summary>A stopwatch with a paw on its face: how often the automatic fusion merges.</summary>
    private static void AutofusionTime(PixelPainter painter)
    {
        var centre = new Vector2(64f, 58f);
        painter.Sticker(Shape.RoundedRect(Rect.FromCenter(new Vector2(64f, 112f), new Vector2(24f, 14f)), 4f), ButtonArt.Purple, ButtonArt.Purple.Darker(0.6f));
        var face = Shape.Circle(centre, 48f);
        painter.Sticker(face, ButtonArt.Purple, ButtonArt.Purple.Darker(0.6f));
        painter.Fill(Shape.Circle(centre, 38f), Color.White);
        painter.Fill(Shape.Arc(centre, 32f, 90f, -120f, 8f), ButtonArt.Purple.Lighter(0.4f));
        painter.Fill(Motifs.PawPrint(centre + new Vector2(0f, -6f), 30f), ArtPalette.Brown.WithAlpha(0.8f));
        painter.Fill(Shape.Line(centre, centre + new Vector2(18f, 22f), 4f), ArtPalette.Ink);
        painter.Highlight(face, 7f, 0.3f);
    }

    /// <summary>A coin with a moon beside it: gold earned while away.</summary>
    private static void OfflineGold(PixelPainter painter)
    {
        CurrencyArt.Coin(painter);
        var moon = Shape.Circle(new Vector2(104f, 104f), 18f) - Shape.Circle(new Vector2(112f, 110f), 15f);
        painter.Sticker(moon, Color.FromHex("#FFF1A8"), ArtPalette.Gold.Darker(0.6f));
        painter.Fill(Motifs.Twinkle(new Vector2(86f, 120f), 6f), Color.White);
    }

    /// <summary>An open box with a kitten's ears peeking out and a gold star on the lid: better kittens in the boxes.</summary>
    private static void CatQuality(PixelPainter painter)
    {
        var ears = Motifs.SittingCat(new Vector2(64f, 40f), 60f) & Shape.Rectangle(new Rect(0f, 70f, 128f, 58f));
        painter.Sticker(ears, ArtPalette.Orange, ArtPalette.Orange.Darker(0.6f));
        var eye = Shape.Ellipse(new Vector2(57f, 86f), new Vector2(3f, 4f));
        painter.Fill(eye | eye.Mirrored(64f), ArtPalette.Ink);
        var box = Shape.Polygon(new(20f, 76f), new(108f, 76f), new(100f, 12f), new(28f, 12f));
        painter.Sticker(box, Paint.Linear(new Vector2(0f, 76f), new Vector2(0f, 12f), ArtPalette.Cardboard.Lighter(0.2f), ArtPalette.Cardboard), ArtPalette.Cardboard.Darker(0.6f));
        painter.Fill(Motifs.PawPrint(new Vector2(64f, 40f), 26f), ArtPalette.Cardboard.Darker(0.3f));
        painter.Sticker(Shape.Star(new Vector2(100f, 96f), 5, 20f, 9f), ArtPalette.Gold, ArtPalette.Gold.Darker(0.6f));
    }

    /// <summary>A fenced patch of grass with a cat in it; bigger sizes have a wider patch and more fence posts.</summary>
    private static void CageSize(PixelPainter painter, int size)
    {
        var width = 62f + size * 9f;
        var ground = Shape.Ellipse(new Vector2(64f, 38f), new Vector2(width / 2f, 16f + size * 1.5f));
        painter.Sticker(ground, Paint.Radial(new Vector2(56f, 44f), width, ArtPalette.Grass.Lighter(0.2f), ArtPalette.GrassDark), ArtPalette.GrassDark.Darker(0.55f));
        painter.Fill(Shape.Ellipse(new Vector2(76f, 32f), new Vector2(10f, 4f)), Straw.WithAlpha(0.8f));
        var posts = 3 + size;
        var left = 64f - width / 2f + 6f;
        var step = (width - 12f) / (posts - 1);
        var fence = Shape.Line(new Vector2(left, 44f), new Vector2(left + step * (posts - 1), 44f), 4f)
                    | Shape.Line(new Vector2(left, 58f), new Vector2(left + step * (posts - 1), 58f), 4f);
        for (var post = 0; post < posts; post++)
        {
            fence |= Shape.RoundedRect(new Rect(left + step * post - 4f, 30f, 8f, 36f), 3f);
        }

        painter.Fill(Motifs.SittingCat(new Vector2(64f, 50f), 44f), ArtPalette.Orange);
        painter.Draw(fence, Fence, Fence.Darker(0.6f), 2.5f);
        painter.Fill(Shape.Circle(new Vector2(108f, 104f), 15f), ArtPalette.Brown);
        painter.Fill(Shape.Ring(new Vector2(108f, 104f), 15f, 2f), Color.White);
        painter.Fill(SizeDots(new Vector2(108f, 104f), size), Color.White);
    }

    /// <summary>Dots in a small disc, one more for each size, so the cage pictures tell their sizes apart.</summary>
    private static Shape SizeDots(Vector2 centre, int size)
    {
        var dots = Shape.Circle(centre, 3f);
        for (var dot = 1; dot <= size; dot++)
        {
            var angle = dot * MathF.PI * 2f / System.Math.Max(size, 1);
            dots |= Shape.Circle(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 8f, 2.4f);
        }

        return dots;
    }
}
