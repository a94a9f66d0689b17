using System.Collections;
using PawTrails.Engine.Routines;

public partial class GameManager
{
    private Routine? _saveRoutine;

    /// <summary>Stamps the save time and writes the record under "Savegame".</summary>
    public void SaveGame()
    {
        GamePlayerData.savedTime = World.Clock.UtcNow;
        _savegame.Write(GamePlayerData);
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
    }

    protected override void OnQuit() => SaveOnLeaving();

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
