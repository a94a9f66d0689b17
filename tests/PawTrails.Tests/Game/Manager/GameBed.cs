using System.Globalization;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;
using PawTrails.Tests.TestBed;

namespace PawTrails.Tests.Game.Manager;

/// <summary>
/// The real "Game" scene with all the painted art, stored preferences in the bed's data folder and the language
/// loaded as the title screen would leave it. Each <see cref="Start"/> is a fresh process on the same data folder.
/// </summary>
public sealed class GameBed() : SceneBed("pawtrails-game-", StartTime)
{
    public static readonly DateTime StartTime = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    private static readonly SceneBedOptions Process = new() { Art = SceneArt.Painted, FilePreferences = true, GameScene = true };

    /// <summary>Starts the game scene as a new process would and runs its first frame; <paramref name="beforeFirstFrame"/> may change the built scene first.</summary>
    /// <param name="tutorial">A new park leads through its tutorial only when asked; otherwise the tutorial is over at once.</param>
    public GameManager Start(DateTime? now = null, CultureInfo? culture = null, Action<World>? beforeFirstFrame = null, bool tutorial = false)
    {
        StartScene(
            Process with
            {
                Now = now ?? StartTime,
                Device = Device(culture),
                ShippedData = true,
                EndTutorialOfNewPark = !tutorial,
                StandInScenes = new Dictionary<string, Action<World>> { [GameManager.LoadingSceneName] = world => world.CreateObject("TitleScreen") },
            },
            GameSceneBuilder.Name,
            beforeFirstFrame);
        return Game;
    }

    /// <summary>Starts as the executable does, on the title screen, and runs until its play button shows.</summary>
    public void StartFromTitle()
    {
        StartProcess(Process with { Now = StartTime, Device = Device(null), TitleScene = true });
        Host.LoadScene(LoadingScene.SceneName);
        Host.RunUntil(() => World.Find(LoadingScene.PlayButtonName)?.ActiveInHierarchy == true, 60);
    }

    private static DeviceInfo Device(CultureInfo? culture) =>
        new() { Culture = culture ?? CultureInfo.GetCultureInfo("en-US"), ApplicationVersion = "1.2.3" };
}
