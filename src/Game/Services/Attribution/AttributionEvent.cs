using System.Globalization;

/// <summary>One event for the attribution record: its name and its level, or a revenue with its currency.</summary>
public sealed record AttributionEvent(string Name, int? Level = null, double? Revenue = null, string? Currency = null)
{
    /// <summary>The event as one line of the record: the name, then its values.</summary>
    public string ToLine()
    {
        var line = Name;
        if (Level is { } level)
        {
            line += " level=" + level.ToString(CultureInfo.InvariantCulture);
        }

        if (Revenue is { } revenue)
        {
            line += " revenue=" + revenue.ToString(CultureInfo.InvariantCulture) + " currency=" + Currency;
        }

        return line;
    }
}
