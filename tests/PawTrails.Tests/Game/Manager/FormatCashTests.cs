/*
 * Pins how an amount of gold becomes text, first by calling GameManager.FormatCash with a culture
 * and then on the counter of a running game. The counter tests set Data.Money and step a single
 * frame, after which the text must already follow.
 */
using System.Globalization;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Manager;

public sealed class FormatCashTests
{
    /// <summary>
    /// From a million on, each letter stands for another factor of a thousand: b for 10^6, c for
    /// 10^9, up to f for 10^18. One decimal is kept, halves round up and a zero decimal is dropped,
    /// so 1,250,000 gives 1.25 and then 1.3b. The letter is chosen before rounding, which is why
    /// 999,999,999 reads 1000b and not 1c.
    /// </summary>
    [Theory]
    [InlineData(0L, "en-US", "0")]
    [InlineData(-5L, "en-US", "-5")]
    [InlineData(999_999L, "en-US", "999999")]
    [InlineData(1_000_000L, "en-US", "1b")]
    [InlineData(1_250_000L, "en-US", "1.3b")]
    [InlineData(1_500_000L, "en-US", "1.5b")]
    [InlineData(1_500_000L, "de-DE", "1,5b")]
    [InlineData(2_000_000L, "de-DE", "2b")]
    [InlineData(999_999_999L, "en-US", "1000b")]
    [InlineData(1_000_000_000L, "en-US", "1c")]
    [InlineData(7_340_000_000_000L, "en-US", "7.3d")]
    [InlineData(1_050_000_000_000_000L, "en-US", "1.1e")]
    [InlineData(long.MaxValue, "en-US", "9.2f")]
    [InlineData(long.MaxValue, "de-DE", "9,2f")]
    public void Amounts_show_whole_below_a_million_and_with_a_letter_above_in_the_device_culture(long money, string culture, string expected)
    {
        Assert.Equal(expected, GameManager.FormatCash(money, CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void The_gold_counter_follows_the_device_culture_every_frame()
    {
        using var bed = new GameBed();
        bed.Start(culture: CultureInfo.GetCultureInfo("de-DE"));

        bed.Data.Money = 3_450_000m;
        bed.Host.Step();

        Assert.Equal("3,5b", bed.Find<Text>(HudTemplate.CoinsTextName).Value);
    }

    // The counter is made a string only when it reads differently; each change must still show the very next frame.
    [Fact]
    public void The_gold_counter_shows_every_new_amount_the_very_next_frame()
    {
        using var bed = new GameBed();
        bed.Start(culture: CultureInfo.GetCultureInfo("en-US"));
        var counter = bed.Find<Text>(HudTemplate.CoinsTextName);
        (decimal Money, bool FullDigits, string Shown)[] frames =
        [
            (3_450_000m, false, "3.5b"),
            (3_460_000m, false, "3.5b"),
            (3_550_000m, false, "3.6b"),
            (3_550_000m, true, "3,550,000"),
            (3_550_001m, true, "3,550,001"),
            (3_550_001m, false, "3.6b"),
            (999m, false, "999"),
            (3_450_000m, false, "3.5b"),
        ];

        // The rows include amounts that change without changing the text (3.45 and 3.46 million
        // both read 3.5b), a difference of 1 that shows only in full digits, and a switch of
        // format while the money stays the same.
        foreach (var (money, fullDigits, shown) in frames)
        {
            bed.Data.Money = money;
            NumberFormat.Choose(bed.World.Preferences, fullDigits);
            bed.Host.Step();

            Assert.Equal(shown, counter.Value);
        }
    }
}
