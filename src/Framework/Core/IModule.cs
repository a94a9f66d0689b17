namespace Mallow.Modules.Core;

/// <summary>A service module: registered once in <see cref="ModuleManager"/> and fetched by the type it was registered under.</summary>
public interface IModule
{
    void OnRegister();

    void OnGameInitialized();

    void Dispose();
}
