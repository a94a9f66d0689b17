using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Framework.Translation;

/// <summary>
/// A headless game with its own data folder. Each <see cref="NewProcess"/> starts as a fresh process would: no
/// modules registered and no language data remembered, but the data folder kept.
/// </summary>
public sealed class TranslationBed : IDisposable
{
    public const string Token = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    public const string ShippedData =
        """
        {
          "content": {
            "de": { "Shop_Title": "Laden", "greeting": "Hallo {0}" },
            "en": { "shop_title": "Shop", "greeting": "Hello {0}" }
          },
          "last_modified": { "date": "2024-03-05T10:20:30+00:00", "timezone": "UTC", "timezone_type": 3 },
          "used_branches": "main"
        }
        """;

    public TranslationBed()
    {
        NewProcess();
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pawtrails-language-").FullName;

    public string LocalCopyPath => Path.Combine(DataFolder, "translationData.txt");

    public HeadlessHost Host { get; private set; } = null!;

    public World World => Host.World;

    public IEnumerable<LogEntry> Lines(LogType type) => Host.LogLines.Where(line => line.Type == type);

    public HeadlessHost NewProcess(SystemLanguage language = SystemLanguage.English, string? shipped = ShippedData)
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        StartWorld(language, shipped);
        return Host;
    }

    /// <summary>The game's restart: modules dropped and their objects destroyed; the language data stays in memory.</summary>
    public void Restart()
    {
        ModuleManager.UnregisterAllModules();
        foreach (var module in World.FindAllComponents<TranslationModule>(includeInactive: true).ToList())
        {
            World.Destroy(module.SceneObject);
        }

        Host.Step();
    }

    /// <summary>The module on a new object, handed its token and version, not yet registered.</summary>
    public TranslationModule CreateModule()
    {
        var module = World.CreateObject("TranslationModule").AddComponent<TranslationModule>();
        module.SetTranslationModule(Token, "0.1");
        return module;
    }

    public TranslationModule Register() => ModuleManager.RegisterModule(CreateModule());

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        Directory.Delete(DataFolder, recursive: true);
    }

    private void StartWorld(SystemLanguage language, string? shipped)
    {
        var services = new WorldServices
        {
            Device = new DeviceInfo { Language = language },
            TextResources = new ShippedTexts(shipped),
        };
        Host = new HeadlessHost(new World(services));
        World.Application.PersistentDataPath = DataFolder;
    }

    private sealed class ShippedTexts(string? languageData) : ITextResources
    {
        public string? Load(string path) => path == "LanguageData/translationData" ? languageData : null;
    }
}
