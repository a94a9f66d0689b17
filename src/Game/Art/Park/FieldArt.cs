using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// The ground of one reserve: a fenced lawn with a gate at the bottom, a path, stepping stones or a sandy clearing,
/// and flowers along the fence. Each reserve's seed moves the decoration about, so neighbours differ a little.
/// Outside the fence the picture is clear, so the park's lawn shows through.
/// </summary>
public static class FieldArt
{
    public const int Width = 540;

    public const int Height = 720;

    /// <summary>Texture pixels per world unit: the field is one screen wide.</summary>
    public const float PixelsPerUnit = Width / 5.625f;

    private const float Inset = 16f;
    private const float GateHalfWidth = 42f;

    public static void Draw(PixelPainter painter, int reserve)
    {
        var field = Lawn();
        var grass = ((Paint)ArtPalette.Grass).Mottled(ArtPalette.GrassDark, 80f, 0.35f, seed: 40 + reserve)
            .Mottled(ArtPalette.Grass.Lighter(0.12f), 14f, 0.25f, seed: 60 + reserve);
        painter.DropShadow(field.Grow(4f));
        painter.Fill(field, grass);
        painter.Shadow(field - field.Grow(-6f), 14f, ArtPalette.GrassDark.Darker(0.3f).WithAlpha(0.45f));
        FieldDecoration.Draw(painter, field, reserve);
        Fence(painter, field);
    }

    /// <summary>The fenced lawn, inside the fence.</summary>
    public static Shape Lawn() => Shape.RoundedRect(new Rect(Inset, Inset, Width - 2f * Inset, Height - 2f * Inset), 44f);

    private static void Fence(PixelPainter painter, Shape field)
    {
        var wood = Color.FromHex("#C28A55");
        var edge = wood.Darker(0.7f);
        var gate = Shape.Rectangle(Rect.FromCenter(new Vector2(Width / 2f, Inset), new Vector2(2f * GateHalfWidth, 40f)));
        var rail = (field.Grow(3f) - field.Grow(-3f)) - gate;
        painter.Draw(rail, wood, edge, 2.5f);
        var posts = new List<Shape>();
        foreach (var spot in PostSpots())
        {
            posts.Add(Shape.RoundedRect(Rect.FromCenter(spot, new Vector2(13f)), 3.5f));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            posts.Add(Shape.RoundedRect(Rect.FromCenter(new Vector2(Width / 2f + side * (GateHalfWidth + 4f), Inset + 2f), new Vector2(18f, 22f)), 5f));
        }

        var allPosts = Shape.Union(posts);
        painter.Shadow(allPosts.Moved(new Vector2(2f, -3f)), 3f);
        painter.Draw(allPosts, wood.Lighter(0.15f), edge, 2.5f);
    }

    /// <summary>Posts every 46 pixels or so along the straight sides of the fence, clear of the gate.</summary>
    private static IEnumerable<Vector2> PostSpots()
    {
        const float Step = 46f;
        var across = (int)((Width - 2f * Inset - 88f) / Step);
        var up = (int)((Height - 2f * Inset - 88f) / Step);
        for (var index = 0; index <= across; index++)
        {
            var x = Inset + 44f + index * (Width - 2f * Inset - 88f) / across;
            yield return new Vector2(x, Height - Inset);
            if (MathF.Abs(x - Width / 2f) > GateHalfWidth + 16f)
            {
                yield return new Vector2(x, Inset);
            }
        }

        for (var index = 0; index <= up; index++)
        {
            var y = Inset + 44f + index * (Height - 2f * Inset - 88f) / up;
            yield return new Vector2(Inset, y);
            yield return new Vector2(Width - Inset, y);
        }
    }
}
