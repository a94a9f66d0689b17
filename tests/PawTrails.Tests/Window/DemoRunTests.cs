using System.Globalization;
using System.Text.RegularExpressions;
using PawTrails.Engine.Raylib;

namespace PawTrails.Tests.Window;

/// <summary>The real executable playing its scripted game: taps on the play button, the boxes and the buy-boxes button, drags that merge kittens.</summary>
public sealed partial class DemoRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pawtrails-demo-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Headless_the_scripted_game_opens_its_boxes_and_merges_kittens()
    {
        var run = ExecutableRun.Start(["--headless", "--demo", "--seed", "3", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Demo: pressed play", run.Output);
        Assert.Contains("Demo: opening box 6", run.Output);
        Assert.Contains("Demo: done", run.Output);
        Assert.Contains(Kittens(run.Output), kitten => kitten.Level >= 1);
    }

    [SkippableFact]
    public void The_window_shows_the_park_with_its_cats_after_a_scripted_game_of_taps_and_drags()
    {
        var shot = Path.Combine(_folder, "park.png");

        var run = PlayInWindow(shot, "--demo", "--check-redraw");

        Assert.Contains("Screenshot saved", run.Output);
        // The window only ever redrew what changed; a whole picture drawn afresh must look the same to the pixel.
        Assert.Contains("Kept picture check: the same to the pixel", run.Output);
        // The cats, boxes and buttons came from atlas pages; from their own textures they look the same.
        AtlasCheck.AssertSame(run.Output);
        var kittens = Kittens(run.Output);
        Assert.Contains(kittens, kitten => kitten.Level >= 1);
        var picture = PngPicture.Read(shot);
        foreach (var (level, x, y) in kittens)
        {
            var drawn = NotGrass(picture, x, picture.Height - 1 - y, 22);
            Assert.True(drawn > 150, $"Around the level-{level} kitten at {x},{y} only {drawn} pixels are not grass");
        }
    }

    [SkippableFact]
    public void The_window_shows_the_visitor_walking_out_after_a_scripted_sale()
    {
        var shot = Path.Combine(_folder, "sale.png");

        var run = PlayInWindow(shot, "--demo-sale");

        Assert.Contains("Demo: a visitor wishes for a level-0 kitten", run.Output);
        var sale = SaleLine().Match(run.Output);
        Assert.True(sale.Success, run.Output);
        var (x, y) = (int.Parse(sale.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(sale.Groups[3].Value, CultureInfo.InvariantCulture));
        var picture = PngPicture.Read(shot);
        var drawn = NotGrass(picture, x, picture.Height - 1 - y, 22);
        Assert.True(drawn > 150, $"Around the visitor at {x},{y} only {drawn} pixels are not grass");
    }

    [SkippableFact]
    public void The_window_shows_a_wishing_visitor_with_the_wished_kitten_in_its_white_bubble()
    {
        var shot = Path.Combine(_folder, "wish.png");

        var run = PlayInWindow(shot, "--demo-wish");

        var wish = WishLine().Match(run.Output);
        Assert.True(wish.Success, run.Output);
        var (bubbleX, bubbleY, bodyX, bodyY) = (Number(wish, 1), Number(wish, 2), Number(wish, 3), Number(wish, 4));
        var picture = PngPicture.Read(shot);
        var body = NotGrass(picture, bodyX, picture.Height - 1 - bodyY, 22);
        Assert.True(body > 150, $"Around the visitor at {bodyX},{bodyY} only {body} pixels are not grass");
        var (white, kitten) = (0, 0);
        CountAround(picture, bubbleX, picture.Height - 1 - bubbleY, 24, pixel =>
        {
            var (red, green, blue) = (pixel >> 24, pixel >> 16 & 0xFF, pixel >> 8 & 0xFF);
            if (red > 235 && green > 235 && blue > 235)
            {
                white++;
            }
            else if (green < System.Math.Max(red, blue) + 12)
            {
                kitten++;
            }
        });
        Assert.True(white > 400, $"The bubble at {bubbleX},{bubbleY} shows only {white} white pixels");
        Assert.True(kitten > 150, $"The bubble at {bubbleX},{bubbleY} shows only {kitten} pixels of a kitten");
    }

    [SkippableFact]
    public void In_the_window_a_new_park_follows_its_first_three_hints_from_the_first_box_into_the_shop()
    {
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        var shot = Path.Combine(_folder, "hints.png");

        // The kittens earn the gold of the way to the shop in about 80 s of game time; a busy machine draws slower.
        var run = ExecutableRun.StartLong(["--demo-shop", "--screenshot", shot, "--seed", "3", "--data-dir", Path.Combine(_folder, "data")], TimeSpan.FromMinutes(5));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var hints = TutorialLine().Matches(run.Output).Select(match => match.Value).ToList();
        Assert.Equal(
            ["Tutorial: hint 0 shown", "Tutorial: hint 0 ended", "Tutorial: hint 1 shown", "Tutorial: hint 1 ended", "Tutorial: hint 2 shown", "Tutorial: hint 2 ended", "Tutorial: hint 3 shown"],
            hints);
        var earned = GoldLine().Match(run.Output);
        Assert.True(earned.Success && int.Parse(earned.Groups[1].Value, CultureInfo.InvariantCulture) >= TutorialManager.GoldForShopHint, run.Output);
        Assert.True(PngPicture.Read(shot).Width > 0);
    }

    /// <summary>Plays the real game in a window with the options, its last frame saved to the shot; skipped without a display.</summary>
    private ExecutableRun PlayInWindow(string shot, params string[] options)
    {
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        var run = ExecutableRun.Start([.. options, "--screenshot", shot, "--seed", "3", "--data-dir", Path.Combine(_folder, "data")]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return run;
    }

    [GeneratedRegex(@"Demo: (\d+) gold earned, following the paw into the shop")]
    private static partial Regex GoldLine();

    [GeneratedRegex(@"Tutorial: hint \d+ (shown|ended)")]
    private static partial Regex TutorialLine();

    /// <summary>The kittens the run reported at its end: level and screen point (origin bottom left).</summary>
    private static List<(int Level, int X, int Y)> Kittens(string output) =>
        KittenLine().Matches(output).Select(match => (
            int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture),
            int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture))).ToList();

    /// <summary>Pixels in a square round a point whose green does not stand out, as it does all over the lawn.</summary>
    private static int NotGrass(PngPicture picture, int centreX, int centreY, int reach)
    {
        var count = 0;
        CountAround(picture, centreX, centreY, reach, pixel =>
        {
            // The lawn is a light green: a visitor's green hoodie is green too, but darker.
            var (red, green, blue) = ((int)(pixel >> 24), (int)(pixel >> 16 & 0xFF), (int)(pixel >> 8 & 0xFF));
            if (green < System.Math.Max(red, blue) + 12 || red < 96)
            {
                count++;
            }
        });
        return count;
    }

    /// <summary>Hands every pixel of a square round a point (clipped to the picture) to the look.</summary>
    private static void CountAround(PngPicture picture, int centreX, int centreY, int reach, Action<uint> look)
    {
        for (var y = System.Math.Max(0, centreY - reach); y <= System.Math.Min(picture.Height - 1, centreY + reach); y++)
        {
            for (var x = System.Math.Max(0, centreX - reach); x <= System.Math.Min(picture.Width - 1, centreX + reach); x++)
            {
                look(picture[x, y]);
            }
        }
    }

    private static int Number(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Demo: a level-(\d+) kitten at (\d+),(\d+)")]
    private static partial Regex KittenLine();

    [GeneratedRegex(@"Demo: a visitor still wishes, its bubble at (\d+),(\d+), its body at (\d+),(\d+)")]
    private static partial Regex WishLine();

    [GeneratedRegex(@"Demo: a visitor paid (\d+) notes and walks out at (\d+),(\d+)")]
    private static partial Regex SaleLine();
}
