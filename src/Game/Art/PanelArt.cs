using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>The cream dialog panel and the bar along the top of the park, both sliced into nine to fit any size.</summary>
public static class PanelArt
{
    public static void Register(SpriteLibrary sprites)
    {
        sprites.AddPainted("UI/sp_panel", 160, 160, Panel, border: new Vector4(56f, 60f, 56f, 56f));
        sprites.AddPainted("UI/sp_topbar", 192, 144, TopBar, border: new Vector4(64f, 72f, 64f, 24f));
    }

    private static void Panel(PixelPainter painter) => CreamCard(painter, Shape.RoundedRect(new Rect(12f, 20f, 136f, 128f), 36f));

    /// <summary>A cream strip hanging from the top edge, with round lower corners and a soft shadow under it.</summary>
    private static void TopBar(PixelPainter painter) => CreamCard(painter, Shape.RoundedRect(new Rect(12f, 28f, 168f, 160f), 40f));

    /// <summary>Cream with the brown outline, a shaded lower inside edge and a faint stitched line inside the rim.</summary>
    private static void CreamCard(PixelPainter painter, Shape card)
    {
        painter.Sticker(card, ArtPalette.Cream, ArtPalette.Brown);
        var inner = card.Grow(-3f);
        painter.Fill(inner - inner.Moved(new Vector2(0f, 8f)), ArtPalette.Cream.Darker(0.12f));
        painter.Fill(card.Grow(-10f) - card.Grow(-13f), ArtPalette.Brown.WithAlpha(0.14f));
    }
}
