using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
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
}
