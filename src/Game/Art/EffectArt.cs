/*
 * Paints four small effect pictures. Register ties a name and a canvas size to a painter method,
 * which the library runs when the picture is first used. Later layers cover earlier ones, so glows
 * come before solid shapes.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>Particles and sparkles. The white ones take their colour from whatever emits them.</summary>
public static class EffectArt
{
    public static void Register(SpriteLibrary sprites)
    {
        sprites.AddPainted("Effects/sp_particle_soft", 64, 64, SoftDot);
        sprites.AddPainted("Effects/sp_particle_star", 64, 64, Star);
        sprites.AddPainted("Effects/sp_confetti", 32, 12, Confetti);
        sprites.AddPainted("Effects/sp_sparkle", 64, 64, Sparkle);
    }

    /// <summary>
    /// Radius 15 plus a shadow size of 15 makes 30, just under the 32 from centre to edge.
    /// </summary>
    private static void SoftDot(PixelPainter painter) => painter.Shadow(Shape.Circle(painter.Centre, 15f), 15f, Color.White);

    private static void Star(PixelPainter painter)
    {
        // Growing by 2 rounds the points and takes them from 26 to 28 units.
        var star = Shape.Star(painter.Centre + new Vector2(0f, -1f), 5, 26f, 12f).Grow(2f);
        painter.Shadow(star, 4f, Color.White.WithAlpha(0.5f));
        painter.Fill(star, Color.White);
    }

    private static void Confetti(PixelPainter painter) =>
        painter.Fill(Shape.RoundedRect(new Rect(1f, 1f, 30f, 10f), 2.5f), Color.White);

    /// <summary>A golden four-pointed twinkle with a warm glow and a white heart.</summary>
    private static void Sparkle(PixelPainter painter)
    {
        var centre = painter.Centre;
        painter.Shadow(Shape.Circle(centre, 8f), 12f, Color.FromHex("#FFF3B0").WithAlpha(0.8f));
        painter.Fill(Motifs.Twinkle(centre, 30f), Color.FromHex("#FFE27A"));
        painter.Fill(Motifs.Twinkle(centre, 18f), Color.White);
    }
}
