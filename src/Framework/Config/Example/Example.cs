using Mallow.Modules.Core;
using PawTrails.Engine.Scene;

namespace Mallow.Modules.ConfigModule.Example;

/// <summary>
/// Shows the calls a game makes to the configuration module: register, set up, ask for the latest configuration, then
/// load the sheets from the device or, when that fails, from the shipped resources. The game itself does not use it.
/// </summary>
public sealed class Example : Component
{
    private const string PlaceholderApiToken = "put-your-api-token-here";

    private ConfigModule? _configModule;

    protected override void OnCreate()
    {
        _configModule = ModuleManager.RegisterModule<ConfigModule>();
        _configModule.ApiToken = PlaceholderApiToken;
        _configModule.DevelopMode = true;
        _configModule.ShowDebugLogs = true;
        _configModule.ConfigDownloadHandler += OnConfigDownloaded;
        _configModule.SetSerializer(new EngineSerializer());
        _configModule.DownloadAll(true, null);
    }

    private void OnConfigDownloaded(object? sender, ConfigServerHandlerArgs args)
    {
        var module = _configModule!;
        if (args.Success)
        {
            module.LoadConfigByName<CoworkerTemplate>("Coworkers", ExampleConfigs.Coworkers);
            module.LoadConfigByName<CarTemplate>("Cars", ExampleConfigs.Cars);
        }
        else
        {
            World.Log.Error("Could not download config: " + args.Reasons);
            module.LoadConfigFromResources<CoworkerTemplate>("Coworkers", ExampleConfigs.Coworkers);
            module.LoadConfigFromResources<CarTemplate>("Cars", ExampleConfigs.Cars);
        }

        World.Log.Info("Hello World!");
        foreach (var car in module.GetSheet<CarTemplate>(ExampleConfigs.Cars)!.ConfigItems)
        {
            World.Log.Info(car.ToString());
        }

        World.Log.Info("Coworker with id 42: " + module.GetConfig<CoworkerTemplate>(ExampleConfigs.Coworkers, 42));
    }
}
