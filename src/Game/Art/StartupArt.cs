using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>The few pictures of the start-up scene, painted once: a cat face, a soft shadow, a heart, a panel.</summary>
public static class StartupArt
{
    private static readonly Color Outline = Color.FromHex("#8A5A3B");

    public static Texture2D CatFace()
    {
        var painter = new Painter(new Texture2D(256, 256, "startup_cat"));
        var coat = Color.FromHex("#F2A444");
        var pale = Color.FromHex("#FFE3B8");
        var pink = Color.FromHex("#F4A3A8");
        var dark = Color.FromHex("#3B2A20");
        painter.Polygon([new(40, 150), new(92, 176), new(62, 240)], coat, Outline, 6f);
        painter.Polygon([new(164, 176), new(216, 150), new(194, 240)], coat, Outline, 6f);
        painter.Polygon([new(58, 170), new(84, 182), new(66, 218)], pink);
        painter.Polygon([new(172, 182), new(198, 170), new(190, 218)], pink);
        painter.Ellipse(new Vector2(128, 116), new Vector2(100, 88), coat, Outline, 6f);
        painter.Ellipse(new Vector2(128, 84), new Vector2(52, 38), pale);
        painter.Ellipse(new Vector2(92, 126), new Vector2(14, 18), dark);
        painter.Ellipse(new Vector2(164, 126), new Vector2(14, 18), dark);
        painter.Circle(new Vector2(97, 133), 5f, Color.White);
        painter.Circle(new Vector2(169, 133), 5f, Color.White);
        painter.Polygon([new(116, 100), new(140, 100), new(128, 88)], pink, Outline, 2f);
        painter.RoundedRect(new Rect(20, 92, 56, 4), 2f, dark);
        painter.RoundedRect(new Rect(180, 92, 56, 4), 2f, dark);
        painter.RoundedRect(new Rect(24, 78, 52, 4), 2f, dark);
        painter.RoundedRect(new Rect(180, 78, 52, 4), 2f, dark);
        painter.Finish();
        return painter.Target;
    }

    public static Texture2D Shadow()
    {
        var texture = new Texture2D(64, 32, "startup_shadow");
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var offset = new Vector2((x + 0.5f) / 32f - 1f, (y + 0.5f) / 16f - 1f);
                var alpha = System.Math.Clamp(1f - offset.Length(), 0f, 1f);
                texture.SetPixel(x, y, new Rgba32(0, 0, 0, (byte)(alpha * alpha * 110)));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    public static Texture2D Heart()
    {
        var painter = new Painter(new Texture2D(64, 64, "startup_heart"));
        var red = Color.White;
        painter.Circle(new Vector2(21, 40), 14f, red);
        painter.Circle(new Vector2(43, 40), 14f, red);
        painter.Polygon([new(8.5f, 35), new(32, 8), new(55.5f, 35), new(32, 44)], red);
        painter.Finish();
        return painter.Target;
    }

    public static Texture2D Panel()
    {
        var painter = new Painter(new Texture2D(320, 104, "startup_panel"));
        painter.RoundedRect(new Rect(4, 0, 312, 96), 30f, Color.FromHex("#C9A27E"));
        painter.RoundedRect(new Rect(4, 8, 312, 92), 30f, Color.FromHex("#FFF4DE"), Outline, 5f);
        painter.Finish();
        return painter.Target;
    }
}
