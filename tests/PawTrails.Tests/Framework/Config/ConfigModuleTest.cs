using Mallow.Modules.ConfigModule;

namespace PawTrails.Tests.Framework.Config;

/// <summary>Each test gets a fresh world, data folder and registered module.</summary>
public abstract class ConfigModuleTest : IDisposable
{
    protected ConfigTestWorld Test { get; } = new();

    protected ConfigModule Module => Test.Module;

    public void Dispose()
    {
        Test.Dispose();
        GC.SuppressFinalize(this);
    }
}
