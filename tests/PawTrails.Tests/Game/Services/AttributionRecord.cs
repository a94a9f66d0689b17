using System.Globalization;

namespace PawTrails.Tests.Game.Services;

/// <summary>Reads back the events record a game left in its data folder.</summary>
internal static class AttributionRecord
{
    /// <summary>The record's lines without their times.</summary>
    public static List<string> Lines(string dataFolder)
    {
        var path = Path.Combine(dataFolder, EventsLogSdk.FileName);
        return File.Exists(path) ? File.ReadAllLines(path).Select(line => line[(line.IndexOf(' ') + 1)..]).ToList() : [];
    }

    /// <summary>The levels sent with the events of one name, in order.</summary>
    public static List<int> Levels(string dataFolder, string eventName) =>
        Lines(dataFolder)
            .Where(line => line.StartsWith("event " + eventName + " level=", StringComparison.Ordinal))
            .Select(line => int.Parse(line[(line.IndexOf('=') + 1)..], CultureInfo.InvariantCulture))
            .ToList();
}
