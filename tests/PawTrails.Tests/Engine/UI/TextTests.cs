/*
 * Checks how a label turns its string into drawn lines: wrapping, alignment, colour tags, font
 * size, and when a layout is kept or made again. Each test makes its own fixture, puts a text on
 * its canvas, changes properties and reads the text commands of the picture composed next. The
 * expected numbers follow from the estimated font and a canvas centred at (540, 960) with y
 * pointing up. One test replaces the world's font with a counting one before the first picture, so
 * that a kept layout can be told from a repeated one.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

// The headless font measures each character as 0.55 of the size wide and a line as the size high.
public class TextTests
{
    /// <summary>
    /// The 100 × 100 box spans 490..590 by 910..1010. At size 20 a character is 11 wide, so the
    /// lines are 99 and 44 wide and 40 high together. Centred, the first starts at 540 - 49.5 =
    /// 490.5 with its top at 960 + 20 = 980; at the lower right the second starts at 590 - 44 = 546
    /// with its top at 910 + 20 = 930.
    /// </summary>
    public static TheoryData<UiAlignment, Vector2, Vector2> Alignments => new()
    {
        { UiAlignment.UpperLeft, new(490f, 1010f), new(490f, 990f) },
        { UiAlignment.MiddleCenter, new(490.5f, 980f), new(518f, 960f) },
        { UiAlignment.LowerRight, new(491f, 950f), new(546f, 930f) },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Words_wrap_at_the_width_and_lines_sit_by_the_alignment(UiAlignment alignment, Vector2 firstTopLeft, Vector2 secondTopLeft)
    {
        var ui = new UiFixture();
        var label = Label(ui, "aaaa bbbb cccc", new Vector2(100f, 100f));
        label.FontSize = 20f;
        label.Alignment = alignment;

        var lines = ui.Texts();

        Assert.Equal(["aaaa bbbb", "cccc"], lines.Select(line => line.Text));
        UiFixture.AssertNear(firstTopLeft, lines[0].A);
        UiFixture.AssertNear(secondTopLeft, lines[1].A);
        Assert.All(lines, line => Assert.Equal(20f, line.FontSize));
    }

    [Fact]
    public void Colour_tags_colour_their_part_and_style_tags_are_taken_out()
    {
        var ui = new UiFixture();
        var label = Label(ui, "<b>Gold</b> <color=#FF0000>100</color> <x>", new Vector2(600f, 100f));
        label.FontSize = 20f;
        label.Color = Color.White;

        var parts = ui.Texts();

        // The bold tags vanish, while the unknown x tag stays as plain text. A line is split into
        // one command for each run of a colour.
        Assert.Equal(["Gold ", "100", " <x>"], parts.Select(part => part.Text));
        Assert.Equal([Color.White, new Color(1f, 0f, 0f), Color.White], parts.Select(part => part.Color));
        // The second part starts where the first ends: five characters of 11 each, the trailing
        // space included.
        Assert.Equal(parts[0].A.X + 5 * 11f, parts[1].A.X, 0.01f);

        // A fully transparent label gives no text command at all.
        label.Color = Color.White.WithAlpha(0f);
        Assert.Empty(ui.Texts());
    }

    /// <summary>
    /// Best fit ignores the font size of 40 and searches 10 to 60. Five characters take 2.75 times
    /// the size, so 54 needs 148.5 of the 150 units and 55 would need 151.25. The 540 × 960 screen
    /// halves the result to 27.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 40f)]
    [InlineData(540, 960, false, 20f)]
    [InlineData(1080, 1920, true, 54f)]
    [InlineData(540, 960, true, 27f)]
    public void The_font_size_scales_with_the_canvas_and_best_fit_takes_the_largest_size_that_fits(int width, int height, bool bestFit, float pixels)
    {
        var ui = new UiFixture(width, height);
        var label = Label(ui, "Hello", new Vector2(150f, 200f));
        label.FontSize = 40f;
        label.BestFit = bestFit;
        label.MinSize = 10;
        label.MaxSize = 60;

        var line = Assert.Single(ui.Texts());

        Assert.Equal(pixels, line.FontSize, 0.01f);
    }

    /// <summary>
    /// The box holds 100 units. At size 10 all 14 characters take 77 and fit on one line; in a box
    /// 50 wide each word of 44 fits only alone.
    /// </summary>
    public static TheoryData<string, Action<Text>, string[]> Relayouts => new()
    {
        { "text", label => label.Value = "dd eeee", ["dd eeee"] },
        { "colour markup", label => label.Value = "aaaa <color=#FF0000>bbbb</color> cccc", ["aaaa ", "bbbb", "cccc"] },
        { "font size", label => label.FontSize = 10f, ["aaaa bbbb cccc"] },
        { "box width", label => label.GetComponent<UiRect>()!.SizeDelta = new Vector2(50f, 100f), ["aaaa", "bbbb", "cccc"] },
        { "wrapping", label => label.WordWrap = false, ["aaaa bbbb cccc"] },
        { "markup switch", label => label.Value = "<b>aaaa</b>", ["aaaa"] },
    };

    [Theory]
    [MemberData(nameof(Relayouts))]
    public void A_label_is_laid_out_again_as_soon_as_what_decides_its_lines_changes(string change, Action<Text> apply, string[] expected)
    {
        var ui = new UiFixture();
        var label = Label(ui, "aaaa bbbb cccc", new Vector2(100f, 100f));
        label.FontSize = 20f;
        // This first picture makes the layout that the change must then replace.
        Assert.Equal(["aaaa bbbb", "cccc"], ui.Texts().Select(line => line.Text));

        apply(label);

        Assert.True(expected.SequenceEqual(ui.Texts().Select(line => line.Text)), $"after a change of the {change}");
    }

    [Fact]
    public void A_label_moved_is_drawn_at_its_new_place_and_a_realigned_one_in_its_new_alignment()
    {
        var ui = new UiFixture();
        var label = Label(ui, "aaaa", new Vector2(100f, 100f));
        label.FontSize = 20f;
        var before = ui.Texts()[0].A;

        label.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(200f, 0f);
        UiFixture.AssertNear(before + new Vector2(200f, 0f), ui.Texts()[0].A);

        label.Alignment = UiAlignment.UpperRight;
        // Against the right edge the 44 wide line starts 100 - 44 = 56 further right than at the
        // left edge.
        UiFixture.AssertNear(before + new Vector2(200f + 100f - 44f, 0f), ui.Texts()[0].A);
    }

    [Fact]
    public void A_label_that_only_moves_keeps_its_lines_and_one_resized_or_changed_is_laid_out_again()
    {
        var ui = new UiFixture();
        var font = new CountingFont();
        ui.World.FontMetrics = font;
        // On a card shrunk a little, as a hint is while it pops in, so that its corners land between pixels.
        var card = ui.Element("Card", ui.Canvas, Vector2.Zero, new Vector2(400f, 400f));
        card.Transform.LocalScale = new Vector3(0.93f, 0.93f, 1f);
        var label = ui.Element("Hint", card, Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Text>();
        label.Value = "aaaa bbbb cccc";
        label.FontSize = 20f;
        var rect = card;
        ui.Texts();

        // The hint drifting by fractions of a pixel, as a tween moves it.
        font.Measured = 0;
        for (var frame = 1; frame <= 40; frame++)
        {
            // Only the card moves; the label keeps its own position and size and is carried along.
            rect.AnchoredPosition = new Vector2(frame * 7.31f, frame * -3.17f);
            Assert.Equal(["aaaa bbbb", "cccc"], ui.Texts().Select(line => line.Text));
        }

        // Not one measurement in 40 frames shows that the lines were reused.
        Assert.Equal(0, font.Measured);

        label.GetComponent<UiRect>()!.SizeDelta = new Vector2(50f, 100f);
        Assert.Equal(["aaaa", "bbbb", "cccc"], ui.Texts().Select(line => line.Text));
        Assert.True(font.Measured > 0, "a resized label was not laid out again");

        font.Measured = 0;
        // The box is still 50 wide, so five characters of 11, 55 in all, need two lines.
        label.Value = "dd ee";
        Assert.Equal(["dd", "ee"], ui.Texts().Select(line => line.Text));
        Assert.True(font.Measured > 0, "a changed label was not laid out again");
    }

    private static Text Label(UiFixture ui, string value, Vector2 size)
    {
        var label = ui.Element("CoinsText", ui.Canvas, Vector2.Zero, size).SceneObject.AddComponent<Text>();
        label.Value = value;
        return label;
    }

    /// <summary>
    /// Passes each measurement on to the estimated font, so the layout is the usual one, and counts
    /// the calls.
    /// </summary>
    private sealed class CountingFont : IFontMetrics
    {
        private readonly EstimatedFontMetrics _estimate = new();

        public int Measured { get; set; }

        public Vector2 Measure(string text, float fontSize)
        {
            Measured++;
            return _estimate.Measure(text, fontSize);
        }
    }
}
