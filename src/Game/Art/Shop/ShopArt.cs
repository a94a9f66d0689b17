/*
 * Hands the sprite library the names and paint callbacks of the shop's interface pictures, then
 * lets ShopPictureArt add the catalogue's. Register paints nothing itself: through SpriteRecipes a
 * callback runs when its picture is first asked for. The icons are drawn in a 128-unit square
 * whatever their pixel size, while the card works directly in its 160 pixels. Y grows upwards and
 * later strokes cover earlier ones, so the order of calls inside a callback is the layering.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>
/// The shop's own interface pictures: the entry card, the soft disc behind an upgrade's picture, the arrow between
/// now and next, the booster clock and the automatic-fusion badge. The catalogue's pictures are <see cref="ShopPictureArt"/>.
/// </summary>
public static class ShopArt
{
    public const string DiamondButton = "UI/sp_button_blue";
    public const string BoosterClock = "ShopPrefabs/sp_booster_clock";
    public const string AutofusionDisplay = "ShopPrefabs/sp_autofusion_display";

    private static readonly Color CardFill = Color.FromHex("#FFFBF2");

    public static void Register(SpriteLibrary sprites)
    {
        // The border has to hold the rounded corners drawn in Card. The card starts at x 12 and y
        // 16 with radius 30, so its corners end at 42 and 46, inside the 48 and 52 given here;
        // change both together.
        sprites.AddPainted(ShopUpgradeTemplate.CardSprite, 160, 160, Card, border: new Vector4(48f, 52f, 48f, 44f));
        sprites.AddIcon(ShopUpgradeTemplate.PictureDiscSprite, Disc);
        sprites.AddIcon(ShopUpgradeTemplate.ArrowSprite, Arrow);
        sprites.AddIcon(BoosterClock, Clock);
        // At 192 pixels the painter's scale becomes 192 / 128 = 1.5, so the badge still uses
        // 128-unit coordinates.
        sprites.AddIcon(AutofusionDisplay, AutofusionBadge, 192);
        ShopPictureArt.Register(sprites);
    }

    /// <summary>A raised cream card with a warm outline.</summary>
    private static void Card(PixelPainter painter)
    {
        var card = Shape.RoundedRect(new Rect(12f, 16f, 136f, 132f), 30f);
        painter.Sticker(card, Paint.Linear(new Vector2(0f, 148f), new Vector2(0f, 16f), CardFill, ArtPalette.Cream), ArtPalette.Brown.Lighter(0.35f));
    }

    private static void Disc(PixelPainter painter)
    {
        var centre = new Vector2(64f, 64f);
        painter.Fill(Shape.Circle(centre, 60f), Paint.Radial(centre + new Vector2(-12f, 14f), 70f, Color.White, Color.White.WithAlpha(0.55f)));
        painter.Fill(Shape.Ring(centre, 58f, 3f), Color.White.WithAlpha(0.8f));
    }

    private static void Arrow(PixelPainter painter)
    {
        var arrow = Shape.Polygon(new(14f, 52f), new(70f, 52f), new(70f, 30f), new(116f, 64f), new(70f, 98f), new(70f, 76f), new(14f, 76f)).Grow(4f);
        painter.Sticker(arrow, Paint.Linear(new Vector2(0f, 100f), new Vector2(0f, 28f), ArtPalette.Orange.Lighter(0.3f), ArtPalette.Orange), ArtPalette.Orange.Darker(0.6f));
        painter.Highlight(arrow, 6f, 0.35f);
    }

    /// <summary>A round alarm clock with two bells, its hands at ten past ten.</summary>
    public static void Clock(PixelPainter painter)
    {
        var centre = new Vector2(64f, 60f);
        var bell = Shape.Circle(centre + new Vector2(-32f, 38f), 15f);
        // The bells go down before the face, which then covers their lower parts. Mirroring about
        // x 64 puts the second bell at x 96.
        painter.Sticker(bell | bell.Mirrored(centre.X), ArtPalette.Stop, ArtPalette.Stop.Darker(0.6f));
        var face = Shape.Circle(centre, 44f);
        painter.Sticker(face, ArtPalette.Stop, ArtPalette.Stop.Darker(0.6f));
        painter.Fill(Shape.Circle(centre, 35f), Color.White);
        for (var hour = 0; hour < 12; hour++)
        {
            // Sine for x and cosine for y start hour 0 at the top and run clockwise: hour 3 gives
            // (1, 0), straight right.
            var angle = hour * MathF.PI / 6f;
            var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            painter.Fill(Shape.Line(centre + direction * 28f, centre + direction * 32f, 3f), ArtPalette.Ink);
        }

        painter.Fill(Shape.Line(centre, centre + new Vector2(-17f, 10f), 6f) | Shape.Line(centre, centre + new Vector2(18f, 16f), 4f), ArtPalette.Ink);
        painter.Fill(Shape.Circle(centre, 5f), ArtPalette.Stop);
        painter.Highlight(face, 7f, 0.3f);
    }

    /// <summary>A plum badge with two little cats leaning together under a spark: the countdown stands on it.</summary>
    private static void AutofusionBadge(PixelPainter painter)
    {
        var centre = new Vector2(64f, 62f);
        var badge = Shape.Circle(centre, 54f);
        var plum = ButtonArt.Purple;
        painter.Sticker(badge, Paint.Radial(centre + new Vector2(-14f, 20f), 80f, plum.Lighter(0.35f), plum), plum.Darker(0.6f));
        // The dark disc spans y 16 to 84, just under the cats placed at y 86, which keeps the
        // countdown's ground clear of them.
        painter.Fill(Shape.Circle(centre + new Vector2(0f, -12f), 34f), plum.Darker(0.35f).WithAlpha(0.55f));
        painter.Fill(Motifs.SittingCat(new Vector2(44f, 86f), 22f) | Motifs.SittingCat(new Vector2(84f, 86f), 22f, tailRight: false), Color.White.WithAlpha(0.92f));
        painter.Fill(Motifs.Twinkle(new Vector2(64f, 112f), 9f), ArtPalette.Gold.Lighter(0.3f));
        painter.Highlight(badge, 8f, 0.3f);
    }
}
