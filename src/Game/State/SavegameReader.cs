using Newtonsoft.Json;

/// <summary>
/// Reads a savegame text with the default reader settings. Every failure counts, not only JSON errors: a number too
/// large for a decimal throws an overflow, and an empty text reads as no record at all.
/// </summary>
public static class SavegameReader
{
    public static bool TryRead(string? text, out PlayerData data, out string problem)
    {
        data = null!;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the text is empty";
            return false;
        }

        try
        {
            var read = JsonConvert.DeserializeObject<PlayerData>(text);
            if (read == null)
            {
                problem = "the text holds no record";
                return false;
            }

            data = read;
            problem = string.Empty;
            return true;
        }
        catch (Exception failure)
        {
            problem = Describe(failure);
            return false;
        }
    }

    // Where the reading stopped, never what was there: the text is the player's and stays out of the log.
    private static string Describe(Exception failure) => failure switch
    {
        JsonReaderException reader => $"{reader.GetType().Name} at line {reader.LineNumber}, position {reader.LinePosition}",
        JsonSerializationException serialization => $"{serialization.GetType().Name} at line {serialization.LineNumber}, position {serialization.LinePosition}",
        _ => failure.GetType().Name,
    };
}
