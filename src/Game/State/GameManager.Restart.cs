using Mallow.Modules.Core;
using PawTrails.Engine.Scene;

public partial class GameManager
{
    public const string LoadingSceneName = "LoadingScene";

    /// <summary>
    /// Starts over with a new park: every module is let go and the ones kept across scenes (translation and
    /// configuration) are destroyed with their objects, the savegame is deleted and the loading scene comes again.
    /// </summary>
    public void RestartGame() => StartAgain(_savegame.Delete);

    /// <summary>Starts again with an exported park in place of this one, which is kept as a file first.</summary>
    public void ImportPark(ExportedPark park)
    {
        // Replaced first: should the disk refuse it, this park simply goes on.
        new ParkImport(World.Preferences, World.Application.PersistentDataPath).Replace(park, World.Clock.UtcNow);
        StartAgain(changeSavegame: null);
    }

    /// <summary>Lets every module go, changes the savegame while nothing can write it any more, and loads the title screen.</summary>
    private void StartAgain(Action? changeSavegame)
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
        changeSavegame?.Invoke();
        World.Scenes.Load(LoadingSceneName);
    }
}
