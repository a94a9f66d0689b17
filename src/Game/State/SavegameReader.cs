using Newtonsoft.Json;

/// <summary>
/// Reads a savegame text with the default reader settings and checks that the record makes sense. Every failure
/// counts, not only JSON errors: a number too large for a decimal throws an overflow, an empty text reads as no record
/// at all, and a record of the wrong shape is as unreadable as broken JSON.
/// </summary>
public static class SavegameReader
{
    public static bool TryRead(string? text, out PlayerData data, out string problem) => TryRead(text, out data, out problem, out _);

    /// <summary>
    /// Reads a savegame text and drops it; any thread. Run on a worker ahead of the park, it sets the JSON reader up for
    /// the savegame's classes, so that the real load in the park's first frame is quicker.
    /// </summary>
    public static void ReadAhead(string? text)
    {
        if (text is { Length: > 0 and <= SavegameCheck.MaxTextLength })
        {
            try
            {
                JsonConvert.DeserializeObject<PlayerData>(text);
            }
            catch (Exception)
            {
                // Any failure here is the real load's to report, as TryRead does.
            }
        }
    }

    /// <summary>As above; <paramref name="corrections"/> names each value that was out of range and has been set right.</summary>
    public static bool TryRead(string? text, out PlayerData data, out string problem, out IReadOnlyList<string> corrections)
    {
        data = null!;
        corrections = [];
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the text is empty";
            return false;
        }

        if (text.Length > SavegameCheck.MaxTextLength)
        {
            problem = $"the text is longer than {SavegameCheck.MaxTextLength} characters";
            return false;
        }

        PlayerData? read;
        try
        {
            read = JsonConvert.DeserializeObject<PlayerData>(text);
        }
        catch (Exception failure)
        {
            problem = Describe(failure);
            return false;
        }

        if (read == null)
        {
            problem = "the text holds no record";
            return false;
        }

        var corrected = new List<string>();
        var broken = SavegameCheck.Check(read, corrected);
        if (broken != null)
        {
            problem = broken;
            return false;
        }

        data = read;
        corrections = corrected;
        problem = string.Empty;
        return true;
    }

    // Where the reading stopped, never what was there: the text is the player's and stays out of the log.
    private static string Describe(Exception failure) => failure switch
    {
        JsonReaderException reader => $"{reader.GetType().Name} at line {reader.LineNumber}, position {reader.LinePosition}",
        JsonSerializationException serialization => $"{serialization.GetType().Name} at line {serialization.LineNumber}, position {serialization.LinePosition}",
        _ => failure.GetType().Name,
    };
}
