using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Game;

/// <summary>The shipped sheets and language, registered and kept across scene loads as the title screen leaves them for the game.</summary>
internal static class ShippedData
{
    public static void Register(World world)
    {
        var config = world.CreateObject("ConfigModule").AddComponent<ConfigModule>();
        world.Scenes.Keep(config.SceneObject);
        ModuleManager.RegisterModule<IConfigModule>(config);
        foreach (var sheet in GameSheets.All)
        {
            sheet.LoadFromResources(config);
        }

        var translation = world.CreateObject("TranslationModule").AddComponent<TranslationModule>();
        world.Scenes.Keep(translation.SceneObject);
        translation.SetTranslationModule(new string('0', 64), "0.1");
        ModuleManager.RegisterModule(translation);
    }
}
