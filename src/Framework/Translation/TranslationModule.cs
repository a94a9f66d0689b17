using System.Collections;
using Mallow.Languages;
using Mallow.Modules.Core;
using Newtonsoft.Json;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

namespace Mallow.Modules.Translation;

/// <summary>
/// Holds the texts of all languages, picks the player's language from the device language, answers look-ups and
/// announces once that the language is ready. The data comes from the local copy in the persistent data folder,
/// else from the shipped resource; after loading, the data is written back as the local copy.
/// </summary>
public sealed class TranslationModule : Component, ITranslationModule
{
    public const string ResourcePath = "LanguageData/translationData";

    private const string FallbackLanguage = "en";

    private const string ShippedSource = "The shipped language data \"" + ResourcePath + "\"";

    private static readonly OneShotEvent LanguageLoaded = new();

    // Process-wide: a restart makes a new module, which finds the data of the old one.
    private static AllLanguageData _allData = new();

    private Dictionary<string, string>? _currentLanguage;
    private bool _loadingData;
    private bool _dataLoaded;

    public TranslationModule()
    {
    }

    public TranslationModule(string apiKey, string version)
    {
        SetTranslationModule(apiKey, version);
    }

    /// <summary>Announced once the player's language is ready; every delivery drops all listeners.</summary>
    public static event Action OnLanguageLoaded
    {
        add => LanguageLoaded.Add(value);
        remove => LanguageLoaded.Remove(value);
    }

    public string ApiKey { get; private set; } = string.Empty;

    public string Version { get; private set; } = string.Empty;

    /// <summary>The chosen language, lower case, such as "de".</summary>
    public string LanguageCode { get; private set; } = FallbackLanguage;

    /// <summary>The raw language data last read or written.</summary>
    public string TranslationDataString { get; private set; } = string.Empty;

    /// <summary>Set when the finishing routine had to announce the language itself.</summary>
    public bool Done { get; private set; }

    public void SetTranslationModule(string apiKey, string version)
    {
        ApiKey = apiKey;
        Version = version;
    }

    public void OnRegister() => GetLastModificationTimestamp();

    public void OnGameInitialized()
    {
    }

    public void Dispose()
    {
    }

    public void GetLastModificationTimestamp()
    {
        LoadLanguageData();
        StartRoutine(GetAllTranslationData());
    }

    /// <summary>Reads the local copy, or the shipped data when there is no usable copy, and loads the current language.</summary>
    /// <exception cref="InvalidDataException">The shipped data is malformed.</exception>
    public void LoadLanguageData()
    {
        LanguageCode = LanguageHelper.GetLanguageCode(World.Device.Language).ToLowerInvariant();
        var data = ReadLocalCopy();
        if (data == null)
        {
            var shipped = World.TextResources.Load(ResourcePath);
            if (shipped == null)
            {
                // The announcement and the (empty) local copy still come, from the finishing routine.
                StartRoutine(GetAllTranslationData());
                return;
            }

            ModuleLogger.Log(this, "Loading resource language data");
            data = ReadShipped(shipped);
            TranslationDataString = shipped;
        }

        _allData = data;
        CheckProjectLanguages();
        LoadCurrentLanguage();
    }

    /// <summary>
    /// Reads language data and drops it; any thread. Done ahead with the shipped data, it leaves the JSON reader's
    /// set-up for the language classes done for the real load.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not language data.</exception>
    public static void ReadAhead(string text) => LanguageDataReader.Read(text, ShippedSource);

    public bool IsTranslationLoaded() => _currentLanguage is { Count: > 0 };

    /// <summary>The text for a key; blanks around the key and letter case do not matter.</summary>
    public string GetTranslation(string key)
    {
        var normalised = key.Trim().ToLowerInvariant();
        if (_currentLanguage != null)
        {
            if (!_dataLoaded && _currentLanguage.Count == 0)
            {
                return "translation not loaded yet";
            }

            if (_currentLanguage.TryGetValue(normalised, out var text))
            {
                return text;
            }
        }

        return "translation not found for " + normalised;
    }

    /// <summary>Shows another language's texts; the chosen language and the announcement stay as they are.</summary>
    public void ChangeLanguage(string languageCode)
    {
        if (_allData.content.TryGetValue(languageCode, out var texts))
        {
            _currentLanguage = Lowered(texts);
        }
    }

    public List<string> GetAvailableLanguages() => _allData.content.Keys.ToList();

    public void CheckProjectLanguages()
    {
        if (!_allData.content.ContainsKey(LanguageCode))
        {
            LanguageCode = FallbackLanguage;
        }
    }

    /// <summary>Forgets the data and the listeners that outlive every module, so each test starts afresh.</summary>
    internal static void ForgetLoadedData()
    {
        _allData = new AllLanguageData();
        LanguageLoaded.TakeAll();
    }

    private static Dictionary<string, string> Lowered(Dictionary<string, string> texts)
    {
        var lowered = new Dictionary<string, string>(texts.Count, StringComparer.Ordinal);
        foreach (var (key, text) in texts)
        {
            lowered.Add(key.ToLowerInvariant(), text);
        }

        return lowered;
    }

    private AllLanguageData? ReadLocalCopy()
    {
        var localCopy = new TranslationLocalCopy(World.Application.PersistentDataPath, World.Clock);
        if (!localCopy.Exists)
        {
            return null;
        }

        ModuleLogger.Log(this, "Loading local language data");
        try
        {
            var text = localCopy.Read();
            var data = LanguageDataReader.Read(text, TranslationLocalCopy.FileName);
            TranslationDataString = text;
            return data;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            ModuleLogger.LogError(
                this,
                "The local language copy is broken: " + exception.Message + "; " + KeepAside(localCopy) + ", using the shipped language data");
            return null;
        }
    }

    private string KeepAside(TranslationLocalCopy localCopy)
    {
        try
        {
            return "kept aside as " + localCopy.KeepAside();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "it could not be kept aside (" + exception.Message + ")";
        }
    }

    private AllLanguageData ReadShipped(string text)
    {
        try
        {
            return LanguageDataReader.Read(text, ShippedSource);
        }
        catch (InvalidDataException exception)
        {
            ModuleLogger.LogError(this, exception.Message);
            throw;
        }
    }

    private void LoadCurrentLanguage()
    {
        if (_allData.content.TryGetValue(LanguageCode, out var texts))
        {
            _currentLanguage = Lowered(texts);
        }

        _allData.lastLanguageCode = LanguageCode;
        if (LanguageLoaded.HasListeners && _currentLanguage != null)
        {
            ModuleLogger.Log(this, "Language Loaded");
            Announce();
        }

        _dataLoaded = true;
    }

    private void Announce()
    {
        foreach (var listener in LanguageLoaded.TakeAll())
        {
            // One failing listener must not keep the others from hearing that the language is ready.
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                ModuleLogger.LogError(this, "A listener of the loaded language failed: " + exception);
            }
        }
    }

    private IEnumerator GetAllTranslationData()
    {
        yield return null;
        CheckProjectLanguages();
        LoadCurrentLanguage();
        _loadingData = false;
        StartRoutine(SaveAfterLoadingAndChecking());
        if (LanguageLoaded.HasListeners)
        {
            Done = true;
            Announce();
            _dataLoaded = true;
        }
    }

    private IEnumerator SaveAfterLoadingAndChecking()
    {
        while (_loadingData)
        {
            yield return new WaitSeconds(1f);
        }

        TranslationDataString = JsonConvert.SerializeObject(_allData);
        try
        {
            new TranslationLocalCopy(World.Application.PersistentDataPath, World.Clock).Write(TranslationDataString);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ModuleLogger.LogError(this, "The local copy " + TranslationLocalCopy.FileName + " could not be written: " + exception.Message);
        }
    }
}
