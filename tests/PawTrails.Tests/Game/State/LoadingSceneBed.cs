using PawTrails.Engine.Scene;
using PawTrails.Tests.TestBed;

namespace PawTrails.Tests.Game.State;

/// <summary>
/// The real "LoadingScene" with the game's shipped texts (any of which a test may replace or take away), preferences
/// in memory, and a stand-in "Game" scene that counts how often it was opened.
/// </summary>
public sealed class LoadingSceneBed() : SceneBed("pawtrails-loading-", new SceneBedOptions().Now)
{
    public int GameScenesOpened { get; private set; }

    /// <summary>Opens the loading scene and runs until the sheets are in (or a second has passed).</summary>
    public LoadingSceneBed Start()
    {
        Open();
        Host.RunUntil(() => Scene.SheetsLoaded, maxFrames: 30);
        return this;
    }

    /// <summary>Opens the loading scene without running a frame.</summary>
    public void Open()
    {
        StartProcess(new SceneBedOptions
        {
            Screen = (1080, 1920),
            TitleScene = true,
            StandInScenes = new Dictionary<string, Action<World>> { [LoadingScene.GameSceneName] = _ => GameScenesOpened++ },
        });
        Host.LoadScene(LoadingScene.SceneName);
    }
}
