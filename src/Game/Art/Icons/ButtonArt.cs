using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>
/// Pressable pictures: the stretchable coloured buttons, the big play button, round buttons with a sign on them
/// and the music and sound switches (1 = on, bright; 0 = off, grey and struck through).
/// </summary>
public static class ButtonArt
{
    public static readonly Color Green = Color.FromHex("#6CC04A");
    public static readonly Color Blue = Color.FromHex("#4DA3E0");
    public static readonly Color Purple = Color.FromHex("#9B72E0");

    /// <summary>The ring round a button that a gauge fills: its dark track, and the bright fill laid over it.</summary>
    public const string GaugeTrackSprite = "UI/sp_gauge_track";
    public const string GaugeFillSprite = "UI/sp_gauge_fill";

    private const float Lip = 8f;
    private const float GaugeRadius = 56f;
    private const float GaugeWidth = 13f;
    private static readonly Vector2 RoundCentre = new(64f, 70f);
    private const float RoundRadius = 46f;

    public static void Register(SpriteLibrary sprites)
    {
        Stretchable(sprites, "UI/sp_button_green", Green);
        Stretchable(sprites, "UI/sp_button_orange", ArtPalette.Orange);
        Stretchable(sprites, "UI/sp_button_red", ArtPalette.Stop);
        Stretchable(sprites, "UI/sp_button_blue", Blue);
        sprites.AddPainted("sp_button_play", 400, 200, PlayButton);
        sprites.AddIcon("UI/sp_button_round", painter => RoundFace(painter, ArtPalette.Cream));
        sprites.AddIcon(GaugeTrackSprite, painter => GaugeRing(painter, ArtPalette.Ink.WithAlpha(0.6f), Color.White.WithAlpha(0.6f)));
        sprites.AddIcon(GaugeFillSprite, painter => GaugeRing(painter, ArtPalette.Gold.Lighter(0.4f), ArtPalette.Ink));
        sprites.AddIcon("UI/sp_close_x", painter => RoundSign(painter, ArtPalette.Stop, Motifs.Cross(RoundCentre, 40f, 12f)));
        sprites.AddIcon("UI/sp_icon_plus", painter => RoundSign(painter, Green, Motifs.Plus(RoundCentre, 36f, 13f)));
        sprites.AddIcon("UI/sp_icon_info", painter => RoundSign(painter, Blue, Info()));
        sprites.AddIcon("Customers/icn_watchAd", WatchAd, 96);
        sprites.AddIcon("sp_button_music_1", painter => Switch(painter, Motifs.MusicNotes(RoundCentre, 50f), true));
        sprites.AddIcon("sp_button_music_0", painter => Switch(painter, Motifs.MusicNotes(RoundCentre, 50f), false));
        sprites.AddIcon("sp_button_sound_1", painter => Switch(painter, Motifs.Speaker(RoundCentre + new Vector2(-2f, 0f), 50f, 2), true));
        sprites.AddIcon("sp_button_sound_0", painter => Switch(painter, Motifs.Speaker(RoundCentre + new Vector2(4f, 0f), 50f, 0), false));
    }

    /// <summary>A button that slices into nine: its round corners stay, its middle stretches.</summary>
    private static void Stretchable(SpriteLibrary sprites, string name, Color colour) =>
        sprites.AddPainted(name, 160, 128, painter =>
            painter.ButtonFace(Shape.RoundedRect(new Rect(10f, 24f, 140f, 94f), 34f), colour, Lip), border: new Vector4(52f, 56f, 52f, 50f));

    private static void PlayButton(PixelPainter painter)
    {
        var face = Shape.RoundedRect(new Rect(16f, 34f, 368f, 150f), 75f);
        painter.ButtonFace(face, Green, 14f);
        var triangle = Motifs.PlayTriangle(new Vector2(200f, 109f), 92f);
        painter.Shadow(triangle.Moved(new Vector2(0f, -4f)), 4f, Green.Darker(0.8f).WithAlpha(0.6f));
        painter.Fill(triangle, Color.White);
    }

    /// <summary>A thick ring edged in a contrasting colour, so that it reads on grass, on the button and on a box.</summary>
    private static void GaugeRing(PixelPainter painter, Color colour, Color edge) =>
        painter.Draw(Shape.Ring(new Vector2(64f, 64f), GaugeRadius, GaugeWidth), colour, edge, 2.5f);

    private static void RoundFace(PixelPainter painter, Color colour) =>
        painter.ButtonFace(Shape.Circle(RoundCentre, RoundRadius), colour, Lip);

    private static void RoundSign(PixelPainter painter, Color colour, Shape sign)
    {
        RoundFace(painter, colour);
        painter.Shadow(sign.Moved(new Vector2(0f, -3f)), 3f, colour.Darker(0.8f).WithAlpha(0.55f));
        painter.Fill(sign, Color.White);
    }

    private static void Switch(PixelPainter painter, Shape sign, bool on)
    {
        if (on)
        {
            RoundSign(painter, Blue, sign);
            return;
        }

        RoundSign(painter, Blue.Greyed().Lighter(0.3f), sign);
        var slash = Shape.Line(RoundCentre + new Vector2(-30f, -30f), RoundCentre + new Vector2(30f, 30f), 9f);
        painter.Draw(slash, ArtPalette.Stop, ArtPalette.Stop.Darker(0.7f), 3.5f);
    }

    private static Shape Info() =>
        Shape.Circle(RoundCentre + new Vector2(0f, 20f), 7f) | Shape.RoundedRect(Rect.FromCenter(RoundCentre + new Vector2(0f, -8f), new Vector2(13f, 34f)), 6f);

    /// <summary>A little screen with a play sign: watch a video for a reward.</summary>
    private static void WatchAd(PixelPainter painter)
    {
        var screen = Shape.RoundedRect(new Rect(14f, 26f, 100f, 76f), 16f);
        painter.ButtonFace(screen, Purple, Lip);
        painter.Fill(Motifs.PlayTriangle(new Vector2(64f, 64f), 40f), Color.White);
        painter.Fill(Motifs.Twinkle(new Vector2(104f, 104f), 14f), ArtPalette.Gold);
    }
}
