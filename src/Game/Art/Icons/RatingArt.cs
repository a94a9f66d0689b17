/*
 * Registers two star icons that share one routine: Register gives the sprite library a painting
 * callback for each name, and both callbacks run Star with their own colours. Only the golden star
 * asks for the highlight.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>The rating dialog's stars: a full golden one and a light, empty-looking one, in the 128-unit design square.</summary>
public static class RatingArt
{
    public const string FullStar = "UI/sp_star_full";
    public const string LightStar = "UI/sp_star_light";

    private static readonly Vector2 Centre = new(64f, 62f);

    public static void Register(SpriteLibrary sprites)
    {
        sprites.AddIcon(FullStar, painter => Star(painter, ArtPalette.Gold, Color.FromHex("#FFE08A"), highlight: true));
        sprites.AddIcon(LightStar, painter => Star(painter, Color.FromHex("#EADFC8"), Color.FromHex("#F7F0E1"), highlight: false));
    }

    private static void Star(PixelPainter painter, Color body, Color light, bool highlight)
    {
        var star = Shape.Star(Centre, 5, 54f, 24f);
        painter.DropShadow(star);
        painter.Draw(star, body, body.Darker(0.7f), ArtStyle.Outline);
        // The smaller star is shifted 4 left and 6 up and painted over the body, so the lighter
        // tone sits towards the upper left.
        painter.Fill(Shape.Star(Centre + new Vector2(-4f, 6f), 5, 30f, 13f), light.WithAlpha(0.7f));
        if (highlight)
        {
            painter.Highlight(star, 8f);
        }
    }
}
