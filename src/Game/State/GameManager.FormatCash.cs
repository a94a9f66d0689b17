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

    /// <summary>
    /// The display form of gold and notes in the device's culture: whole digits below a million, above that one
    /// decimal at most and a letter for each step of a thousand (b for millions up to f for 10^18) — or, when the
    /// player chose so in the settings, every digit, grouped.
    /// </summary>
    public string FormatCash(long money) => NumberFormat.ShowsFullDigits(World.Preferences)
        ? NumberFormat.Grouped(money, World.Device.Culture)
        : FormatCash(money, World.Device.Culture);

    /// <summary>Shows gold and notes again, after the number format changed.</summary>
    public void RefreshCounters()
    {
        Notes?.Value = FormatCash(Currency.ToCounter(GamePlayerData.Notes));
        ShowCoins();
    }

    public static string FormatCash(long money, CultureInfo culture)
    {
        foreach (var (unit, letter) in CashSteps)
        {
            if (money >= unit)
            {
                // "0.#" takes the nearest tenth with halves away from zero and drops a zero tenth.
                return (money / (double)unit).ToString("0.#", culture) + letter;
            }
        }

        return money.ToString(culture);
    }
}
