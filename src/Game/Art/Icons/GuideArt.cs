using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>
/// The pictures that guide the player's eye: the tick of a condition met, the paw glove that points at a control and
/// the rays of light behind something new.
/// </summary>
public static class GuideArt
{
    public const string TickSprite = "UI/sp_icon_tick";
    public const string HandSprite = "UI/sp_tutorial_hand";
    public const string RaysSprite = "Effects/sp_glow_rays";

    private static readonly Color Pad = Color.FromHex("#F4A3A8");

    public static void Register(SpriteLibrary sprites)
    {
        sprites.AddIcon(TickSprite, Tick, 96);
        sprites.AddIcon(HandSprite, Hand, 192);
        sprites.AddPainted(RaysSprite, 256, 256, Rays);
    }

    /// <summary>A green badge with a white tick.</summary>
    public static void Tick(PixelPainter painter)
    {
        var badge = Shape.Circle(new Vector2(64f, 64f), 52f);
        painter.Sticker(badge, Paint.Radial(new Vector2(50f, 82f), 70f, ArtPalette.Notes.Lighter(0.35f), ArtPalette.Notes), ArtPalette.Notes.Darker(0.65f));
        painter.Fill(Shape.Stroke([new Vector2(38f, 66f), new Vector2(56f, 46f), new Vector2(92f, 86f)], 15f), Color.White);
        painter.Highlight(badge, 6f, 0.3f);
    }

    /// <summary>A white paw glove with pink pads, its long first toe pointing up and to the right.</summary>
    public static void Hand(PixelPainter painter)
    {
        var palm = Shape.Ellipse(new Vector2(52f, 44f), new Vector2(34f, 30f));
        var finger = Shape.Stroke([new Vector2(60f, 56f), new Vector2(88f, 92f), new Vector2(104f, 112f)], 22f);
        var toes = Shape.Circle(new Vector2(24f, 68f), 11f) | Shape.Circle(new Vector2(38f, 80f), 11f) | Shape.Circle(new Vector2(80f, 36f), 11f);
        var cuff = Shape.RoundedRect(new Rect(14f, 6f, 44f, 20f), 8f).Rotated(-30f, new Vector2(36f, 16f));
        var glove = palm | finger | toes;
        painter.DropShadow(glove | cuff);
        painter.Draw(cuff, ArtPalette.Gold, ArtPalette.Brown, ArtStyle.Outline);
        painter.Draw(glove, Color.White, ArtPalette.Brown, ArtStyle.Outline);
        painter.Fill(Motifs.PawPrint(new Vector2(50f, 52f), 40f, -30f), Pad);
        painter.Fill(Shape.Circle(new Vector2(101f, 109f), 7f), Pad);
        painter.Highlight(glove, 6f, 0.3f);
    }

    /// <summary>Soft golden rays round a warm glow, white where they start.</summary>
    public static void Rays(PixelPainter painter)
    {
        var centre = painter.Centre;
        const int rays = 12;
        var beams = Enumerable.Range(0, rays).Select(index =>
            Shape.Polygon(centre, centre + new Vector2(-16f, 122f), centre + new Vector2(16f, 122f)).Rotated(index * 360f / rays, centre));
        painter.Shadow(Shape.Union(beams), 10f, ArtPalette.Gold.Lighter(0.45f).WithAlpha(0.75f));
        painter.Shadow(Shape.Circle(centre, 40f), 30f, Color.White.WithAlpha(0.9f));
    }
}
