using System.Globalization;

public partial class GameManager
{
    private static readonly (long Unit, char Letter)[] CashSteps =
    [
        (1_000_000_000_000_000_000, 'f'),
        (1_000_000_000_000_000, 'e'),
        (1_000_000_000_000, 'd'),
        (1_000_000_000, 'c'),
        (1_000_000, 'b'),
    ];

    /// <summary>Room for any amount in any of the forms below.</summary>
    public const int LongestCash = 64;

    /// <summary>
    /// The display form of gold and notes in the device's culture: whole digits below a million, above that one
    /// decimal at most and a letter for each step of a thousand (b for millions up to f for 10^18) — or, when the
    /// player chose so in the settings, every digit, grouped.
    /// </summary>
    public string FormatCash(long money)
    {
        Span<char> text = stackalloc char[LongestCash];
        return new string(text[..FormatCash(money, text)]);
    }

    /// <summary>Writes the display form of <paramref name="money"/> into <paramref name="destination"/> (at least <see cref="LongestCash"/> long); returns its length.</summary>
    public int FormatCash(long money, Span<char> destination) => NumberFormat.ShowsFullDigits(World.Preferences)
        ? NumberFormat.Grouped(money, World.Device.Culture, destination)
        : FormatCash(money, World.Device.Culture, destination);

    /// <summary>Shows gold and notes again, after the number format changed.</summary>
    public void RefreshCounters()
    {
        Notes?.Value = FormatCash(Currency.ToCounter(GamePlayerData.Notes));
        ShowCoins();
    }

    public static string FormatCash(long money, CultureInfo culture)
    {
        Span<char> text = stackalloc char[LongestCash];
        return new string(text[..FormatCash(money, culture, text)]);
    }

    /// <summary>The short form into a buffer, so that a counter shown every frame makes no string while it reads the same.</summary>
    public static int FormatCash(long money, CultureInfo culture, Span<char> destination)
    {
        foreach (var (unit, letter) in CashSteps)
        {
            if (money >= unit)
            {
                // "0.#" takes the nearest tenth with halves away from zero and drops a zero tenth.
                var length = NumberFormat.Written((money / (double)unit).TryFormat(destination, out var written, "0.#", culture), written);
                destination[length] = letter;
                return length + 1;
            }
        }

        return NumberFormat.Written(money.TryFormat(destination, out var digits, default, culture), digits);
    }
}
