/*
 * Checks the reversible character mask put over configuration texts. Applying it twice must
 * restore the text, so one method both masks and unmasks, and the length must not change.
 */
using Mallow.Modules.ConfigModule;

namespace PawTrails.Tests.Framework.Config;

public sealed class ConfigMaskTests
{
    [Theory]
    [InlineData("")]
    [InlineData("[")]
    [InlineData(SheetTexts.TwoRows)]
    [InlineData("Löwe, tigre, 雪豹 and a 🐈 (a pair of surrogates)")]
    [InlineData("exactly fourteen")]
    public void Masking_twice_gives_the_text_back_and_keeps_its_length(string text)
    {
        var masked = ConfigMask.Apply(text);

        Assert.Equal(text.Length, masked.Length);
        Assert.Equal(text, ConfigMask.Apply(masked));
        if (text.Length > 0)
        {
            Assert.NotEqual(text, masked);
        }
    }

    [Fact]
    public void A_masked_text_of_the_usual_characters_survives_a_utf8_file()
    {
        var masked = ConfigMask.Apply(SheetTexts.WholeSheet + "äöü€");

        // UTF-8 cannot carry a lone surrogate and would replace it, which would ruin the text on
        // unmasking. Hence the masked text must hold none.
        var roundTrip = System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(masked));

        Assert.Equal(masked, roundTrip);
        Assert.DoesNotContain(masked, char.IsSurrogate);
    }

    [Fact]
    public void The_mask_repeats_every_fourteen_characters()
    {
        // Equal letters leave only the mask's own pattern visible, so its two halves of 14 must
        // match.
        var masked = ConfigMask.Apply(new string('a', 28));

        Assert.Equal(masked[..14], masked[14..]);
        Assert.True(masked[..14].Distinct().Count() > 1);
    }
}
