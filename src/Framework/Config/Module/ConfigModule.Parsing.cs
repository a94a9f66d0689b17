using Mallow.Modules.Core;

namespace Mallow.Modules.ConfigModule;

/// <summary>
/// Turning a sheet text into a stored sheet. Three attempts, in order: the text as a row list, the unmasked text as a
/// row list, the text as a whole sheet. Only the last attempt's error reaches the caller.
/// </summary>
public sealed partial class ConfigModule
{
    public ConfigSheet<T> LoadConfigFromString<T>(string? content, int configSheetId)
        where T : ConfigItem => ParseAndStore<ConfigSheet<T>, T>(content, configSheetId, true);

    public TSheet LoadConfigFromString<TSheet, T>(string? content, int configSheetId)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem => ParseAndStore<TSheet, T>(content, configSheetId, false);

    /// <param name="plainSheet">
    /// The <see cref="ConfigSheet{T}"/> form: it takes the id as the sheet's own and always logs why the row list failed.
    /// </param>
    private TSheet ParseAndStore<TSheet, T>(string? content, int configSheetId, bool plainSheet)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem
    {
        if (Configs.Remove(configSheetId))
        {
            ModuleLogger.LogWarning(this, "Config already set! Overriding..");
        }

        var sheet = Parse<TSheet, T>(content, configSheetId, plainSheet);
        foreach (var row in sheet.ConfigItems)
        {
            row.ConfigTableId = configSheetId;
        }

        if (plainSheet)
        {
            sheet.Id = configSheetId;
        }

        Configs[configSheetId] = sheet;
        return sheet;
    }

    private TSheet Parse<TSheet, T>(string? content, int configSheetId, bool plainSheet)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem
    {
        try
        {
            return new TSheet { ConfigItems = ParseRows<T>(content) };
        }
        catch (Exception listFailure)
        {
            if (!plainSheet && ShowLogs)
            {
                ModuleLogger.LogError(this, "Could not deserialize config as list. Error: " + listFailure);
            }

            try
            {
                return ParseMaskedOrWhole<TSheet, T>(content, configSheetId);
            }
            finally
            {
                if (plainSheet)
                {
                    ModuleLogger.LogError(this, listFailure.ToString());
                }
            }
        }
    }

    private TSheet ParseMaskedOrWhole<TSheet, T>(string? content, int configSheetId)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem
    {
        try
        {
            var sheet = new TSheet { ConfigItems = ParseRows<T>(content == null ? null : ConfigMask.Apply(content)) };
            if (ShowLogs)
            {
                ModuleLogger.LogWarning(this, "Cached configs were(n't) masked. Module could load config, but it would be "
                                              + "better to release a new config versionso that the new config is cached masked!");
            }

            return sheet;
        }
        catch (Exception)
        {
            // Not a masked row list either: the whole-sheet form is the last try.
        }

        try
        {
            var sheet = Serializer.DeSerialize<TSheet>(RequireText(content));
            return sheet?.ConfigItems is { } rows && !rows.Contains(null!)
                ? sheet
                : throw new FormatException("The text holds no sheet with rows");
        }
        catch (Exception wholeFailure)
        {
            ModuleLogger.LogError(this, "Config with id " + configSheetId + " could not be read: " + wholeFailure.Message);
            throw;
        }
    }

    private List<T> ParseRows<T>(string? content)
        where T : ConfigItem
    {
        var rows = Serializer.DeSerialize<List<T>>(RequireText(content));
        return rows != null && !rows.Contains(null!) ? rows : throw new FormatException("The text holds no row list");
    }

    private static string RequireText(string? content) => content ?? throw new FormatException("No config text was delivered");
}
