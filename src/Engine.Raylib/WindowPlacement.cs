using System.Globalization;
using PawTrails.Engine.Platform;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Where the window stood and how large it was when the game last ended, kept in the stored preferences so the next
/// start opens it there. A value that does not read, or a place on no screen any more, is left unused.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string PreferenceKey = "Window.Placement";

    private const int SmallestSide = 120;
    private const int LargestSide = 16384;

    public static WindowPlacement? Read(IPreferences preferences)
    {
        var parts = preferences.GetString(PreferenceKey).Split(' ');
        if (parts.Length != 4 || !parts.All(part => int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)))
        {
            return null;
        }

        var values = parts.Select(part => int.Parse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)).ToArray();
        var placement = new WindowPlacement(values[0], values[1], values[2], values[3]);
        return placement.Width is >= SmallestSide and <= LargestSide && placement.Height is >= SmallestSide and <= LargestSide ? placement : null;
    }

    public void Write(IPreferences preferences) =>
        preferences.SetString(PreferenceKey, string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}"));

    /// <summary>The window as it stands now; null in full screen or minimised, where its normal place is not to be seen.</summary>
    internal static WindowPlacement? OfWindow()
    {
        if (IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen() || IsWindowMinimized())
        {
            return null;
        }

        var position = GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight());
    }

    /// <summary>True when the window's top left corner lies on one of the monitors connected now.</summary>
    internal bool IsOnAMonitor()
    {
        for (var monitor = 0; monitor < GetMonitorCount(); monitor++)
        {
            var origin = GetMonitorPosition(monitor);
            if (X >= origin.X && Y >= origin.Y && X < origin.X + GetMonitorWidth(monitor) && Y < origin.Y + GetMonitorHeight(monitor))
            {
                return true;
            }
        }

        return false;
    }
}
