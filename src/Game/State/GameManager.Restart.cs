using Mallow.Modules.Core;
using PawTrails.Engine.Scene;

public partial class GameManager
{
    public const string LoadingSceneName = "LoadingScene";

    /// <summary>
    /// Starts over with a new park: every module is let go and the ones kept across scenes (translation and
    /// configuration) are destroyed with their objects, the savegame is deleted and the loading scene comes again.
    /// </summary>
    public void RestartGame()
    {
        var keptModuleObjects = ModuleManager.Modules.Values
            .OfType<Component>()
            .Select(module => module.SceneObject)
            .Where(owner => owner.KeepsAcrossLoads)
            .Distinct()
            .ToList();
        ModuleManager.UnregisterAllModules();
        foreach (var owner in keptModuleObjects)
        {
            World.Destroy(owner);
        }

        StopRoutine(_saveRoutine);
        _savegame.Delete();
        World.Scenes.Load(LoadingSceneName);
    }
}
