/*
 * Supplies the sheet classes, JSON codec, in-memory resources and sample texts for the config
 * tests. Both sample texts carry the same two rows; only the whole sheet adds Id, Name and Note.
 */
using Mallow.Modules.ConfigModule;
using Newtonsoft.Json;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Framework.Config;

public sealed class SpeedRow : ConfigItem
{
    public float Speed;
}

public sealed class SpeedSheet : ConfigSheet<SpeedRow>
{
    public string Note = string.Empty;

    /// <summary>
    /// Max raises on an empty row list, so call this only on a sheet with rows.
    /// </summary>
    public float FastestSpeed() => ConfigItems.Max(row => row.Speed);
}

public sealed class OtherSpeedSheet : ConfigSheet<SpeedRow>
{
}

/// <summary>The codec the game gives the module: the JSON reader and writer at their default settings.</summary>
public sealed class NewtonsoftTextSerializer : ISerializer
{
    public string Serialize(object obj) => JsonConvert.SerializeObject(obj);

    /// <summary>
    /// The JSON text "null" yields null here despite the non-null return type.
    /// </summary>
    public T DeSerialize<T>(string text) => JsonConvert.DeserializeObject<T>(text)!;
}

public sealed class TextResourceTable : ITextResources
{
    private readonly Dictionary<string, string> _texts = new();

    public void Add(string path, string text) => _texts[path] = text;

    /// <summary>
    /// An unknown path gives null, which stands for a missing resource.
    /// </summary>
    public string? Load(string path) => _texts.GetValueOrDefault(path);
}

public static class SheetTexts
{
    public const string TwoRows = """[{"Id":1,"Name":"Slow","Speed":1.5},{"Id":2,"Name":"Fast","Speed":9.0}]""";

    public const string WholeSheet =
        """{"Id":7,"Name":"Speeds","Note":"from the sheet","ConfigItems":[{"Id":1,"Name":"Slow","Speed":1.5},{"Id":2,"Name":"Fast","Speed":9.0}]}""";

    public static string Masked(string text) => ConfigMask.Apply(text);
}
