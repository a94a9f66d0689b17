using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// A park carried in one file: the savegame text with what the file is, its version, when it was written and a
/// checksum over the text. Reading checks all of that and the savegame itself, so a file cut short, edited by hand or
/// written by another program is refused before it can replace anything.
/// </summary>
public static class ParkExport
{
    public const string Format = "pawtrails-park";
    public const int Version = 1;

    /// <summary>Larger than any savegame with its frame around it; a bigger file is not ours.</summary>
    private const int MaxFileLength = SavegameCheck.MaxTextLength * 2 + 4096;

    public static string Write(string savegameText, DateTime exportedUtc)
    {
        var file = new JObject
        {
            ["format"] = Format,
            ["version"] = Version,
            ["exported"] = exportedUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            ["checksum"] = Checksum(savegameText),
            ["savegame"] = savegameText,
        };
        return file.ToString(Formatting.Indented) + "\n";
    }

    /// <summary>The park in an export file, or in <paramref name="problem"/> why the file cannot be one.</summary>
    public static bool TryRead(string fileText, out ExportedPark park, out string problem)
    {
        park = null!;
        if (fileText.Length > MaxFileLength)
        {
            problem = "the file is far larger than any exported park";
            return false;
        }

        JObject file;
        try
        {
            file = JObject.Parse(fileText);
        }
        catch (JsonException)
        {
            problem = "the file is not an exported park (it is cut short or not of this game)";
            return false;
        }

        if (file.Value<string>("format") != Format)
        {
            problem = "the file is not an exported park of this game";
            return false;
        }

        if (file["version"] is not { Type: JTokenType.Integer } version || version.Value<long>() != Version)
        {
            problem = $"the file is of export version {file["version"]}, which this game cannot read (it reads version {Version})";
            return false;
        }

        if (file["savegame"] is not { Type: JTokenType.String } savegame || file["checksum"] is not { Type: JTokenType.String } checksum)
        {
            problem = "the file has no park in it";
            return false;
        }

        var text = savegame.Value<string>()!;
        if (!string.Equals(checksum.Value<string>(), Checksum(text), StringComparison.OrdinalIgnoreCase))
        {
            problem = "the park in the file does not match its checksum (the file was changed or damaged)";
            return false;
        }

        if (!SavegameReader.TryRead(text, out var data, out var unreadable))
        {
            problem = $"the park in the file cannot be read ({unreadable})";
            return false;
        }

        park = new ExportedPark(text, data, file.Value<string>("exported") ?? "an unknown time");
        problem = string.Empty;
        return true;
    }

    /// <summary>A line that tells two parks apart for a player deciding which to keep.</summary>
    public static string Describe(PlayerData data)
    {
        var cats = data.Reserves?.Sum(reserve => reserve.Cats.Count) ?? 0;
        var gold = decimal.Truncate(data.Money).ToString("#,0", CultureInfo.InvariantCulture);
        return $"{cats} cats, {gold} gold, {data.Premium.ToString(CultureInfo.InvariantCulture)} diamonds";
    }

    private static string Checksum(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}

/// <summary>A park read from an export file: its savegame text, the record and when it was exported.</summary>
public sealed record ExportedPark(string SavegameText, PlayerData Data, string Exported);
