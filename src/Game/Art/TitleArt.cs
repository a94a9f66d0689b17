/*
 * Registers the title background, the paw logo and the loading ring, which are painted when first
 * asked for. Background works from back to front: sky, sun and clouds, then three hills with the
 * things that stand on them, and last a dark fade along the bottom. Hill both paints a hill and
 * returns its crest as a function, which the later steps use to find the ground height at an x.
 * Path likewise returns the shape it painted, so that grass can keep off it. A hill must therefore
 * be painted before whatever stands on it.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>The title screen: a park at the end of a sunny day, the paw-print logo and the turning loading ring.</summary>
public static class TitleArt
{
    /// <summary>Painted at half the 1080 × 1920 reference; 50 pixels a unit shows it at full reference size.</summary>
    public const int BackgroundWidth = 540;

    /// <summary>
    /// At 50 pixels a unit this is 960 / 50 = 19.2 units high, the same as 1920 pixels at the
    /// default 100.
    /// </summary>
    public const int BackgroundHeight = 960;

    private static readonly Color SkyTop = Color.FromHex("#6FC2EC");
    private static readonly Color SkyMiddle = Color.FromHex("#B4E4F4");
    private static readonly Color Horizon = Color.FromHex("#FFF1D2");
    private static readonly Color FarHill = Color.FromHex("#A8D98C");
    private static readonly Color MiddleHill = Color.FromHex("#8FCD74");
    private static readonly Color Leaves = Color.FromHex("#5DAA55");
    private static readonly Color Bark = Color.FromHex("#8A5A3B");
    private static readonly Color FenceWood = Color.FromHex("#F1D7A6");
    private static readonly Color Silhouette = Color.FromHex("#4B3A2E");

    public static void Register(SpriteLibrary sprites)
    {
        sprites.AddPainted("Title/sp_title_background", BackgroundWidth, BackgroundHeight, Background, pixelsPerUnit: 50f);
        sprites.AddPainted("Title/sp_logo_paws", 512, 256, LogoPaws);
        sprites.AddIcon("sp_loading_circle", LoadingCircle);
    }

    private static void Background(PixelPainter painter)
    {
        painter.Fill(painter.Everything, Paint.Linear(new Vector2(0f, BackgroundHeight), new Vector2(0f, 430f), SkyTop, SkyMiddle, Horizon));
        // A pale, widely blurred shadow serves as the sun's glow and must come before the disc.
        // The disc's lower edge, 560 - 42 = 518, stays above the far hill's highest possible crest
        // of about 514.
        painter.Shadow(Shape.Circle(new Vector2(404f, 560f), 60f), 80f, Color.FromHex("#FFF9DA"));
        painter.Draw(Shape.Circle(new Vector2(404f, 560f), 42f), Color.FromHex("#FFE48F"), Color.FromHex("#FFD36B"), 4f);
        Cloud(painter, new Vector2(110f, 800f), 150f);
        Cloud(painter, new Vector2(430f, 870f), 120f);
        Cloud(painter, new Vector2(300f, 650f), 90f);

        var far = Hill(painter, 470f, 34f, 1.3f, 0.4f, FarHill);
        foreach (var (x, size) in new[] { (60f, 26f), (96f, 20f), (330f, 24f), (470f, 30f), (505f, 22f) })
        {
            // The foot is sunk 6 below the crest so that no sky shows under the trunk on a slope.
            Tree(painter, new Vector2(x, far(x) - 6f), size);
        }

        var middle = Hill(painter, 400f, 46f, 0.9f, 2.2f, MiddleHill);
        // The fence stands on the middle hill and is painted before the near one, which can then
        // cover its foot.
        Fence(painter, middle, 300f, 530f);
        var near = Hill(painter, 270f, 40f, 1.1f, 4.1f, ArtPalette.Grass, ArtPalette.GrassDark);
        Tree(painter, new Vector2(486f, near(486f) - 30f), 62f);
        // The path comes after the near hill because it runs across both hills; painted earlier,
        // it would vanish under the near one.
        var path = Path(painter, middle);
        foreach (var (x, size) in new[] { (-8f, 30f), (400f, 26f) })
        {
            Bush(painter, new Vector2(x, near(x) - 14f), size);
        }

        for (var index = 0; index < 16; index++)
        {
            // Position and size come from hashes of the index with a fixed last argument, so
            // skipping one tuft does not move the others. A hash of 0.5 gives x 270, y 100 and,
            // below, size 23.
            var root = new Vector2(Noise.Hash(index, 0, 21) * BackgroundWidth, 20f + Noise.Hash(index, 1, 21) * 160f);
            // Tufts closer than 24 to the path are dropped, so 16 is an upper limit and not the
            // number painted.
            if (path.Distance(root) < 24f)
            {
                continue;
            }

            painter.Fill(Motifs.GrassTuft(root, 16f + 14f * Noise.Hash(index, 2, 21)), ArtPalette.GrassDark.Darker(0.1f));
        }

        painter.Fill(Motifs.SittingCat(new Vector2(62f, near(62f) - 8f), 74f), Silhouette.WithAlpha(0.88f));
        painter.Fill(Motifs.SittingCat(new Vector2(116f, near(116f) - 8f), 56f, tailRight: false), Silhouette.WithAlpha(0.88f));
        // Painted last, this darkens the foot of the whole scene, cats included. The rectangle
        // reaches 40 past both sides, which puts its side edges outside the picture.
        painter.Shadow(Shape.Rectangle(new Rect(-40f, -120f, BackgroundWidth + 80f, 200f)), 90f, ArtPalette.GrassDark.Darker(0.5f).WithAlpha(0.35f));
    }

    /// <summary>A rolling hill over the whole width; returns its crest height at each x for placing things on it.</summary>
    private static Func<float, float> Hill(PixelPainter painter, float level, float swell, float waves, float phase, Color colour, Color? mottle = null)
    {
        // Two sines are added: waves counts the large swells across the width, and a smaller
        // ripple at 0.3 of the swell breaks their regularity. The crest therefore stays within 1.3
        // times swell of level: the far hill, at 470 with swell 34, keeps between about 426 and
        // 514.
        float Crest(float x) => level + swell * MathF.Sin(x / BackgroundWidth * waves * 2f * MathF.PI + phase)
            + swell * 0.3f * MathF.Sin(x / BackgroundWidth * 5.3f * MathF.PI + phase * 1.7f);
        var crest = Curves.Graph(-20f, BackgroundWidth + 20f, Crest, 60);
        // The polygon is closed 20 units beyond the sides and the bottom, so that only the crest's
        // outline falls inside the picture.
        var hill = Shape.Polygon([.. crest, new Vector2(BackgroundWidth + 20f, -20f), new Vector2(-20f, -20f)]);
        // Without a mottle colour the hill gets its plain colour; the cast to Paint is what makes
        // Mottled available.
        Paint fill = mottle is { } other ? ((Paint)colour).Mottled(other, 110f, 0.3f, seed: 3) : colour;
        painter.Draw(hill, fill, colour.Darker(0.3f), 4f);
        return Crest;
    }

    private static void Cloud(PixelPainter painter, Vector2 centre, float width)
    {
        var cloud = Motifs.Cloud(centre, width);
        // The tinted copy lies 7 lower and is painted first, so only its underside shows below the
        // white cloud.
        painter.Fill(cloud.Moved(new Vector2(0f, -7f)), Color.FromHex("#D6EEF8"));
        painter.Fill(cloud, Color.White.WithAlpha(0.96f));
    }

    private static void Tree(PixelPainter painter, Vector2 foot, float size)
    {
        var trunk = Shape.RoundedRect(new Rect(foot.X - size * 0.12f, foot.Y, size * 0.24f, size * 1.1f), size * 0.08f);
        // The crown's lowest point is 0.6 of size above the foot while the trunk reaches 1.1, so
        // the crown, drawn second, hides the trunk's top. A size of 62 gives a tree about 136
        // high.
        var crown = Shape.Circle(foot + new Vector2(0f, size * 1.5f), size * 0.7f)
            | Shape.Circle(foot + new Vector2(-size * 0.45f, size * 1.1f), size * 0.5f)
            | Shape.Circle(foot + new Vector2(size * 0.45f, size * 1.1f), size * 0.55f);
        painter.Draw(trunk, Bark, Bark.Darker(0.5f), 3f);
        painter.Draw(crown, Leaves, Leaves.Darker(0.5f), 3f);
        painter.Highlight(crown, size * 0.2f, 0.25f);
    }

    private static void Bush(PixelPainter painter, Vector2 foot, float size)
    {
        // The circles dip up to 0.15 of size below the foot, which sets the bush into the ground
        // without a trunk.
        var bush = Shape.Circle(foot + new Vector2(-size * 0.5f, size * 0.4f), size * 0.55f)
            | Shape.Circle(foot + new Vector2(size * 0.1f, size * 0.65f), size * 0.7f)
            | Shape.Circle(foot + new Vector2(size * 0.7f, size * 0.35f), size * 0.5f);
        painter.Draw(bush, ArtPalette.GrassDark, ArtPalette.GrassDark.Darker(0.5f), 3f);
        painter.Highlight(bush, size * 0.2f, 0.25f);
    }

    /// <summary>Posts along the hill's crest with two rails between them.</summary>
    private static void Fence(PixelPainter painter, Func<float, float> crest, float left, float right)
    {
        var rails = Shape.Stroke(Curves.Graph(left, right, x => crest(x) + 16f), 5f) | Shape.Stroke(Curves.Graph(left, right, x => crest(x) + 30f), 5f);
        var posts = Shape.Union(Enumerable.Range(0, 9).Select(index =>
        {
            // Nine posts make eight gaps, so dividing by 8 puts a post at both ends; from 300 to
            // 530 they stand 28.75 apart. Each follows the crest at its own x, as the rails do.
            var x = left + (right - left) * index / 8f;
            return Shape.RoundedRect(new Rect(x - 4f, crest(x) - 2f, 8f, 40f), 3f);
        }));
        painter.Draw(rails | posts, FenceWood, Bark, 3f);
    }

    /// <summary>A sandy path winding from the bottom up over the middle hill, narrowing with distance.</summary>
    private static Shape Path(PixelPainter painter, Func<float, float> middleCrest)
    {
        // The crest is read at x 215 because the path's centre ends near there: at t = 1 it is
        // about 212.
        var end = middleCrest(215f) - 34f;
        Vector2 Centre(float t) => new(250f + 60f * MathF.Sin(t * 2.6f + 0.5f) - 40f * t, -20f + (end + 20f) * t);
        // The squared falloff narrows the path quickly at first: the half width is 123 at t = 0,
        // 33 halfway and 3 at the far end.
        float HalfWidth(float t) => 120f * (1f - t) * (1f - t) + 3f;
        var samples = Enumerable.Range(0, 41).Select(index => index / 40f).ToList();
        var leftEdge = samples.Select(t => Centre(t) - new Vector2(HalfWidth(t), 0f));
        // The right edge runs backwards so that the points go once round the path; in the same
        // direction as the left edge, the polygon would cross itself. AsEnumerable picks the LINQ
        // Reverse, since the list's own reverses in place and returns nothing.
        var rightEdge = samples.AsEnumerable().Reverse().Select(t => Centre(t) + new Vector2(HalfWidth(t), 0f));
        var path = Shape.Polygon([.. leftEdge, .. rightEdge]);
        painter.Draw(path, ((Paint)ArtPalette.Path).Mottled(ArtPalette.Path.Darker(0.15f), 18f, 0.5f, seed: 5), ArtPalette.Path.Darker(0.3f), 4f);
        return path;
    }

    /// <summary>Four paw prints walking up to the right, for under the game's name.</summary>
    private static void LogoPaws(PixelPainter painter)
    {
        for (var step = 0; step < 4; step++)
        {
            // Even steps sit 16 lower and odd ones 16 higher, like left and right feet. The
            // centres are (68, 64), (190, 128), (312, 128) and (434, 192).
            var centre = new Vector2(68f + step * 122f, 80f + step * 32f + (step % 2 == 0 ? -16f : 16f));
            var paw = Motifs.PawPrint(centre, 88f + step * 4f, -24f);
            painter.Sticker(paw, Paint.Linear(centre + new Vector2(0f, 50f), centre - new Vector2(0f, 50f), ArtPalette.Gold, ArtPalette.Orange),
                ArtPalette.Brown);
            painter.Highlight(paw, 6f, 0.4f);
        }
    }

    /// <summary>Twelve dots growing and warming round a circle: turning it shows that something is going on.</summary>
    private static void LoadingCircle(PixelPainter painter)
    {
        const int Dots = 12;
        var centre = new Vector2(64f, 64f);
        for (var index = 0; index < Dots; index++)
        {
            // Dividing by Dots - 1 lets the last dot reach a full share of 1, with radius 11 and
            // pure gold.
            var share = index / (float)(Dots - 1);
            // The first dot is at the top and the angle falls from there, so the dots grow
            // clockwise; index 3 lies straight right.
            var angle = MathF.PI / 2f - index * 2f * MathF.PI / Dots;
            var dot = Shape.Circle(centre + 44f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 4f + 7f * share);
            painter.Shadow(dot.Moved(new Vector2(0f, -3f)), 3f);
            painter.Draw(dot, Color.Lerp(ArtPalette.Cream, ArtPalette.Gold, share), ArtPalette.Brown, 3.5f);
        }
    }
}
