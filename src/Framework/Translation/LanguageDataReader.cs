using Newtonsoft.Json;

namespace Mallow.Modules.Translation;

/// <summary>Reads the JSON form of <see cref="AllLanguageData"/> and refuses data the module could not use.</summary>
internal static class LanguageDataReader
{
    /// <exception cref="InvalidDataException">The text is not language data; the message names <paramref name="source"/>.</exception>
    public static AllLanguageData Read(string text, string source)
    {
        AllLanguageData? data;
        try
        {
            data = JsonConvert.DeserializeObject<AllLanguageData>(text);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(source + " is not valid language data: " + exception.Message, exception);
        }

        if (data?.content == null)
        {
            throw new InvalidDataException(source + " holds no \"content\" with languages");
        }

        foreach (var (code, texts) in data.content)
        {
            CheckLanguage(code, texts, source);
        }

        return data;
    }

    private static void CheckLanguage(string code, Dictionary<string, string>? texts, string source)
    {
        if (texts == null)
        {
            throw new InvalidDataException(source + ": language \"" + code + "\" has no texts");
        }

        // Keys are looked up lower-cased, so two keys that differ only in letter case would collide.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, text) in texts)
        {
            if (text == null)
            {
                throw new InvalidDataException(source + ": language \"" + code + "\" has no text for \"" + key + "\"");
            }

            if (!keys.Add(key.ToLowerInvariant()))
            {
                throw new InvalidDataException(
                    source + ": language \"" + code + "\" has the key \"" + key + "\" twice (letter case aside)");
            }
        }
    }
}
