using System.Globalization;
using PawTrails.Engine.Platform;

/// <summary>How amounts of gold and notes read: the game's short form (1.5b for a million and a half) or every digit, grouped.</summary>
public static class NumberFormat
{
    public const string PreferenceKey = "NumberFormat";
    public const string Short = "Short";
    public const string Full = "Full";

    public static bool ShowsFullDigits(IPreferences preferences) => preferences.GetString(PreferenceKey, Short) == Full;

    public static void Choose(IPreferences preferences, bool fullDigits)
    {
        preferences.SetString(PreferenceKey, fullDigits ? Full : Short);
        preferences.Save();
    }

    /// <summary>Every digit with the culture's grouping, such as 1,500,000, into a buffer; returns its length.</summary>
    public static int Grouped(long amount, CultureInfo culture, Span<char> destination) =>
        Written(amount.TryFormat(destination, out var written, "N0", culture), written);

    /// <summary>The length a number's formatting wrote; a buffer too short for a number is a fault of its caller.</summary>
    public static int Written(bool fitted, int length) =>
        fitted ? length : throw new ArgumentException("The buffer is too short for the number", "destination");
}
