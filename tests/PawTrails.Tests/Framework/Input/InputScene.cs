/*
 * Builds the world for the input tests: it clears the static module registry, sets platform and
 * touch support, then adds, registers and starts the module. The scene has no Dispose, so the test
 * classes unregister the modules themselves.
 */
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Framework.Input;

/// <summary>A headless world with a registered input module running a recording mode.</summary>
public sealed class InputScene
{
    public InputScene(RuntimePlatform platform, bool touchSupported = false)
    {
        ModuleManager.UnregisterAllModules();
        Host = new HeadlessHost(new World(new WorldServices { Device = new DeviceInfo { Platform = platform } }));
        Host.World.Input.TouchSupported = touchSupported;
        Module = Host.World.CreateObject("InputModule").AddComponent<InputModule>();
        ModuleManager.RegisterModule<IInputModule>(Module);
        // Mode is set by its initializer, which runs before the constructor body, so it is ready
        // here.
        Module.StartMode(Mode);
    }

    public HeadlessHost Host { get; }

    public InputModule Module { get; }

    public GestureRecorder Mode { get; } = new();
}
