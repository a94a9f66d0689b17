/*
 * Checks that money stays between zero and Currency.Max when it is added, multiplied or turned
 * into the whole number shown. The tables reach past the range of decimal, where plain arithmetic
 * would throw an OverflowException.
 */
namespace PawTrails.Tests.Game.Savegame;

public sealed class CurrencyTests
{
    /// <summary>
    /// Both ends are covered: 3 - 5 gives 0 instead of -2, and Max - 1 + 5 gives Max.
    /// </summary>
    public static TheoryData<string, decimal, decimal, decimal> Sums() => new()
    {
        { "an ordinary gain", 10.5m, 2m, 12.5m },
        { "a gain past the counter stops at its largest value", Currency.Max - 1m, 5m, Currency.Max },
        { "a gain to the largest decimal", decimal.MaxValue, decimal.MaxValue, Currency.Max },
        { "spending more than there is stops at zero", 3m, -5m, 0m },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void Adding_stays_within_the_counter(string kind, decimal amount, decimal gain, decimal expected) =>
        Assert.True(expected == Currency.Add(amount, gain), kind);

    /// <summary>
    /// Factors may be negative: 100 times -1 would be -100 and becomes 0.
    /// </summary>
    public static TheoryData<string, decimal, decimal, decimal> Products() => new()
    {
        { "an income bonus", 100m, 0.1m, 10m },
        { "a product too large for a decimal", decimal.MaxValue, 10m, Currency.Max },
        { "a product past the counter", Currency.Max, 2m, Currency.Max },
        { "a negative bonus", 100m, -1m, 0m },
    };

    [Theory]
    [MemberData(nameof(Products))]
    public void Multiplying_stays_within_the_counter(string kind, decimal amount, decimal factor, decimal expected) =>
        Assert.True(expected == Currency.Multiply(amount, factor), kind);

    /// <summary>
    /// Amounts are text because attributes cannot hold decimals. The fraction is cut off, so 12.9
    /// shows 12.
    /// </summary>
    [Theory]
    [InlineData("79228162514264337593543950335", long.MaxValue)]
    [InlineData("-1", 0L)]
    [InlineData("12.9", 12L)]
    public void The_counter_shows_the_whole_amount_within_its_range(string amount, long shown) =>
        Assert.Equal(shown, Currency.ToCounter(decimal.Parse(amount, System.Globalization.CultureInfo.InvariantCulture)));
}
