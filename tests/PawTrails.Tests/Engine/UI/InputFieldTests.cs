/*
 * Checks text entry on two levels. The first tests call TextEditBuffer directly for filtering, the
 * limit and caret moves; the others drive a whole InputField with simulated clicks, keys and
 * clipboard. Those start from Field, which builds the element tree and records each reported
 * change of the text. A field takes keys only after a click has given it the keyboard, so nearly
 * all of them click Centre before typing.
 */
using System.Numerics;
using PawTrails.Engine.Input;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

public class InputFieldTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// A limit of 0 means no limit. The limit counts UTF-16 units, and the cat takes two: with
    /// "ABC" in place it would reach 5 of 4, so it is left out whole, and the "D" after it is
    /// dropped as well although it would fit.
    /// </summary>
    [Theory]
    [InlineData("AB12", 0, "AB12")]
    [InlineData("AB\n12\r\t", 0, "AB12")]
    [InlineData("line\u2028break", 0, "linebreak")]
    [InlineData("ABCDEFG", 4, "ABCD")]
    [InlineData("ABC😺D", 4, "ABC")]
    [InlineData("😺😺", 0, "😺😺")]
    public void Text_put_into_the_buffer_loses_control_characters_and_lone_halves_and_stops_at_the_limit(string typed, int limit, string expected)
    {
        var buffer = new TextEditBuffer { CharacterLimit = limit };

        buffer.Insert(typed);

        Assert.Equal(expected, buffer.Text);
        Assert.Equal(expected.Length, buffer.Caret);
    }

    [Fact]
    public void Editing_moves_over_a_two_part_character_whole()
    {
        var buffer = new TextEditBuffer();
        // One lone first half stands before the cat and one lone second half at the end. Both must
        // go without harming the valid pair between them.
        buffer.Insert("a" + '\uD83D' + "😺b" + '\uDE3A');
        Assert.Equal("a😺b", buffer.Text);

        // The text is four units long with the caret at 4. The first move passes "b" to 3, the
        // second passes both halves of the cat to 1.
        buffer.MoveLeft();
        buffer.MoveLeft();
        Assert.Equal(1, buffer.Caret);
        buffer.Delete();
        Assert.Equal("ab", buffer.Text);

        buffer.Insert("😺");
        Assert.True(buffer.Backspace());
        Assert.Equal("ab", buffer.Text);
        buffer.MoveHome();
        // At either end there is nothing to remove, and the methods report that by returning
        // false.
        Assert.False(buffer.Backspace());
        buffer.MoveEnd();
        Assert.False(buffer.Delete());
    }

    [Fact]
    public void A_clicked_field_takes_typing_backspace_and_caret_keys()
    {
        var (ui, field, changes) = Field();
        // Typed before any click, so no field has the keyboard and the text must be lost.
        ui.Host.Type("ignored");
        Assert.Equal(string.Empty, field.Text);

        ui.Host.Click(Centre);
        Assert.True(field.IsFocused);
        ui.Host.Type("AB12");
        // The caret goes from 4 to 3, backspace removes the "1" and leaves it at 2, and the "x"
        // brings it to 3.
        ui.Host.TapKey(Key.Left);
        ui.Host.TapKey(Key.Backspace);
        ui.Host.Type("x");

        Assert.Equal("ABx2", field.Text);
        Assert.Equal(3, field.CaretPosition);
        // Text typed in one go is reported once, and moving the caret is not reported.
        Assert.Equal(["AB12", "AB2", "ABx2"], changes);
        Assert.True(ui.World.Input.KeyboardTakenByUi);
    }

    [Fact]
    public void A_press_elsewhere_takes_the_keyboard_away()
    {
        var (ui, field, _) = Field();
        ui.Host.Click(Centre);
        ui.Host.Type("AB");

        // The field covers 220..860 × 900..1020, so this point is outside it.
        ui.Host.Click(new Vector2(100f, 100f));
        ui.Host.Type("CD");

        Assert.False(field.IsFocused);
        Assert.Equal("AB", field.Text);
        Assert.False(ui.World.Input.KeyboardTakenByUi);
    }

    [Fact]
    public void A_hidden_field_gives_the_keyboard_back()
    {
        var (ui, field, _) = Field();
        ui.Host.Click(Centre);

        // No press happens here: the field must lose the keyboard just because it is hidden, by
        // the end of the next step.
        field.SceneObject.SetActive(false);
        ui.Host.Step();

        Assert.False(field.IsFocused);
        Assert.Null(ui.Ui.Focused);
    }

    [Fact]
    public void Control_v_pastes_the_clipboard_without_its_line_breaks_and_within_the_limit()
    {
        // 14 is exactly the length of the code, so the words after the line break are cut off by
        // the limit.
        var (ui, field, changes) = Field(limit: 14);
        ui.World.Clipboard.SetText("AB12-cd34-EF56\r\nand more");
        ui.Host.Click(Centre);

        ui.Host.HoldKey(Key.Control);
        ui.Host.TapKey(Key.V);
        ui.Host.ReleaseKey(Key.Control);

        Assert.Equal("AB12-cd34-EF56", field.Text);
        Assert.Single(changes);
    }

    [Fact]
    public void A_held_backspace_repeats_after_a_delay()
    {
        var (ui, field, _) = Field();
        ui.Host.Click(Centre);
        ui.Host.Type("ABCDEFGHIJ");

        ui.Host.HoldKey(Key.Backspace);
        ui.Host.RunSeconds(0.3);
        // The press removes one letter at once, and 0.3 seconds later the repeat must not have
        // begun.
        Assert.Equal("ABCDEFGHI", field.Text);
        ui.Host.RunSeconds(0.3);
        ui.Host.ReleaseKey(Key.Backspace);
        ui.Host.Step();

        // Nine letters were left before the second wait, so fewer than nine proves a repeat
        // without fixing its rate.
        Assert.True(field.Text.Length < 9, field.Text);
    }

    [Fact]
    public void Enter_submits_the_text()
    {
        var (ui, field, _) = Field();
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        ui.Host.Click(Centre);
        ui.Host.Type("AB");

        ui.Host.TapKey(Key.Enter);

        Assert.Equal(["AB"], submitted);
    }

    [Fact]
    public void A_very_long_text_shows_the_stretch_at_the_caret_that_fits_and_the_placeholder_only_while_empty()
    {
        var (ui, field, _) = Field();
        ui.Host.Step();
        Assert.Equal(1f, field.Placeholder!.FadeAlpha);
        // The ending differs from the rest, so it shows which stretch of the text is visible.
        // After the paste the caret stands at the end.
        ui.World.Clipboard.SetText(new string('W', 10_000) + "END");
        ui.Host.Click(Centre);

        ui.Host.HoldKey(Key.Control);
        ui.Host.TapKey(Key.V);

        var shown = field.TextComponent!.Value;
        Assert.Equal(10_003, field.Text.Length);
        Assert.EndsWith("END", shown);
        // 600 is the width of the text element built in Field.
        Assert.True(ui.World.FontMetrics.Measure(shown, field.TextComponent.FontSize).X <= 600f);
        Assert.Equal(0f, field.Placeholder.FadeAlpha);
    }

    [Fact]
    public void The_caret_blinks_only_while_the_field_has_the_keyboard()
    {
        var (ui, field, _) = Field();
        ui.Host.Step();
        Assert.Equal(0f, field.Caret!.FadeAlpha);

        ui.Host.Click(Centre);
        // Collects the distinct alpha values over 40 frames. Exactly 0 and 1 must turn up, so the
        // caret switches on and off without fading.
        var seen = new HashSet<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            ui.Host.Step();
            seen.Add(field.Caret.FadeAlpha);
        }

        Assert.Equal([0f, 1f], seen.Order());
    }

    /// <summary>
    /// Builds a 640 × 120 field in the middle of the screen, with text, placeholder and caret as
    /// separate elements that the field is then given. The returned list is live: it keeps growing
    /// as the test edits the text.
    /// </summary>
    private static (UiFixture Ui, InputField Field, List<string> Changes) Field(int limit = 0)
    {
        var ui = new UiFixture();
        var background = ui.Panel("CodeField", ui.Canvas, Vector2.Zero, new Vector2(640f, 120f));
        var field = background.SceneObject.AddComponent<InputField>();
        var text = ui.Element("Text", background, Vector2.Zero, new Vector2(600f, 100f)).SceneObject.AddComponent<Text>();
        text.FontSize = 50f;
        var placeholder = ui.Element("Placeholder", background, Vector2.Zero, new Vector2(600f, 100f)).SceneObject.AddComponent<Text>();
        placeholder.Value = "Code";
        var caret = ui.Element("Caret", text, Vector2.Zero, new Vector2(4f, 60f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)).SceneObject.AddComponent<Image>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.Caret = caret;
        field.CharacterLimit = limit;
        var changes = new List<string>();
        // Added after the setup, so the list starts empty and holds only changes made by the test.
        field.OnValueChanged.AddListener(changes.Add);
        return (ui, field, changes);
    }
}
