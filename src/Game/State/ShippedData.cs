using Mallow.Modules.ConfigModule;
using Mallow.Modules.Coupons;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using Newtonsoft.Json;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;

/// <summary>
/// The shipped sheets and language, registered and kept across scene loads as the title screen leaves them for the
/// game: for starting the park directly (a scene chosen on the command line, tests, benchmarks).
/// </summary>
public static class ShippedData
{
    public static void Register(World world)
    {
        var token = LoadingScene.ReadApiToken(world.Application.PersistentDataPath);
        var config = world.CreateObject("ConfigModule").AddComponent<ConfigModule>();
        world.Scenes.Keep(config.SceneObject);
        ModuleManager.RegisterModule<IConfigModule>(config);
        foreach (var sheet in GameSheets.All)
        {
            sheet.LoadFromResources(config);
        }

        var translation = world.CreateObject("TranslationModule").AddComponent<TranslationModule>();
        world.Scenes.Keep(translation.SceneObject);
        translation.SetTranslationModule(token, LoadingScene.ModuleVersion);
        ModuleManager.RegisterModule(translation);
    }

    /// <summary>
    /// Reads the shipped sheets, language and coupon packages once and drops what it read; any thread. Run on a worker
    /// while the window opens, it sets the JSON reader up for each of their classes, which is most of what loading them
    /// costs.
    /// </summary>
    public static void ReadAhead(ITextResources resources)
    {
        foreach (var sheet in GameSheets.All)
        {
            if (resources.Load(sheet.ResourcePath) is { } text)
            {
                try
                {
                    sheet.ReadAhead(text);
                }
                catch (JsonException)
                {
                    // A sheet that does not read is the real load's to report.
                }
            }
        }

        if (resources.Load(TranslationModule.ResourcePath) is { } language)
        {
            try
            {
                TranslationModule.ReadAhead(language);
            }
            catch (InvalidDataException)
            {
                // Language data that does not read is the real load's to report.
            }
        }

        // The park's coupon window reads them as it is made, in the park's first frame; its problems it reports itself.
        if (resources.Load(CouponRedeemItem.PackagesResource) is { } packages)
        {
            CouponPackageCatalogue.Parse(packages);
        }
    }
}
