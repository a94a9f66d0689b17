using System.Collections;
using Mallow.Modules.Core;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

public partial class GameManager
{
    private Routine? _saveRoutine;

    // Set when the park could not start from its savegame: the half-built park must never be saved.
    private bool _startFailed;

    // Set when the game starts. Before, the record is a blank one, not the park: leaving in the frame that built the
    // scene (the game quit right after play was pressed) has nothing to save and keeps the savegame as it is.
    private bool _begun;

    /// <summary>Stamps the save time and writes the record under "Savegame".</summary>
    public void SaveGame()
    {
        if (_startFailed || !_begun)
        {
            return;
        }

        GamePlayerData.savedTime = World.Clock.UtcNow;
        SaveNotice?.Tell(_savegame.Write(GamePlayerData));
    }

    /// <summary>Replaces the record with the saved one; reports an unreadable savegame and what took its place.</summary>
    public SavegameRecovery? LoadGame()
    {
        var load = _savegame.Load();
        if (load.Data != null)
        {
            GamePlayerData = load.Data;
        }

        return load.Recovery;
    }

    /// <summary>Leaving the game for the background or for good: the time is noted for the offline earnings.</summary>
    public void SaveOnLeaving()
    {
        GamePlayerData.LogoutTime = World.Clock.UtcNow;
        SaveGame();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SaveOnLeaving();
        }
        else if (AdvertisementManager.AdvertisementManagerInstance?.IsWatchingAVideo != true)
        {
            // While a video is under way its reward or its failure comes first; the earnings wait for the next return.
            OfferOfflineCash();
        }

        AttributionHandler.Instance.OnAppPauseChanged(paused);
    }

    protected override void OnQuit() => SaveOnLeaving();

    /// <summary>
    /// A park that could not start from its savegame is thrown away whole: the savegame is treated as unreadable, and
    /// the scene is built again, from the previous good save or as a new park, which then tells the player.
    /// </summary>
    private void StartOverWithout(Exception failure)
    {
        _startFailed = true;
        World.Log.Exception(failure, "GameManager: the park could not start from the savegame");
        _savegame.HandOver(_savegame.Reject(failure.GetType().Name).Recovery!);
        ModuleManager.UnregisterWhere(module => module is Component { SceneObject.KeepsAcrossLoads: false });
        World.Scenes.Load(GameSceneBuilder.Name);
    }

    private void RestartSaveRoutine()
    {
        StopRoutine(_saveRoutine);
        _saveRoutine = StartRoutine(SaveRoutine());
    }

    // Real time, so that a paused game (time scale 0) still saves.
    private IEnumerator SaveRoutine()
    {
        yield return new WaitRealSeconds(saveDelay);
        SaveGame();
        RestartSaveRoutine();
    }
}
