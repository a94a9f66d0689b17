using System.Numerics;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using Mallow.Modules.Translation;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

using PawTrails.Tests.Game.Shop;

namespace PawTrails.Tests.Game.Reserves;

/// <summary>
/// The real game scene in a headless host on a screen of the given size, with the shipped sheets and texts the title
/// screen would have loaded: a new park, or one started from a savegame text. <c>prepare</c> changes the player's
/// record once the park has started, before the first box comes down.
/// </summary>
public sealed class ParkScene : IDisposable
{
    /// <param name="tutorial">A new park leads through its tutorial only when asked; otherwise the tutorial is over at once.</param>
    public ParkScene(int width = 540, int height = 960, int seed = 7, string? savegame = null, Action<PlayerData>? prepare = null, bool tutorial = false)
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        var world = new World(new WorldServices { TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly) });
        world.Application.PersistentDataPath = DataFolder;
        world.Random.Reseed(seed);
        world.Screen.Resize(width, height);
        ShopPictures.AddTo(world);
        Host = new HeadlessHost(world);
        ShippedData.Register(world);
        if (savegame != null)
        {
            world.Preferences.SetString(SavegameStore.Key, savegame);
        }

        GameSceneBuilder.Register(world);
        Host.LoadScene(GameSceneBuilder.Name);
        Host.Step();
        if (savegame == null && !tutorial)
        {
            TutorialManager.TutorialManagerInstance!.FinishTutorial();
        }

        prepare?.Invoke(Data);
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pawtrails-park-").FullName;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public IInputModule Input => ModuleManager.GetModule<IInputModule>()!;

    public GameManager Game => GameManager.GameManagerInstance!;

    public PlayerData Data => Game.GamePlayerData;

    public ReserveManager Reserves => ReserveManager.Instance!;

    public GenerateBoxes Boxes => GenerateBoxes.InstanceBoxes!;

    public SceneObject BuyBoxesArea => Game.BuyBoxes!;

    public Button BuyBoxesButton => BuyBoxesArea.FindDescendant(BuyBoxes.ButtonName)!.GetComponent<Button>()!;

    public SceneObject AchievementsScreen => Game.CanvasAchievements!;

    public AchievementManager Achievements => AchievementManager.AchievementManagerInstance!;

    public IReadOnlyList<Cat> HouseCats => CatFactory.Instance!.Cats;

    /// <summary>Where the strip stands, in world units (0 with reserve 0 on screen).</summary>
    public float StripX => Reserves.Transform.Position.X;

    /// <summary>The text a savegame written now would hold.</summary>
    public string SavegameText => Data.ToSavegameText();

    /// <summary>The savegame text of a new park, changed by <paramref name="edit"/>.</summary>
    public static string Saved(Action<PlayerData> edit)
    {
        var data = PlayerData.NewGame(1);
        data.RemainingBoxes = 30;
        // Parks made for a test have their tutorial behind them unless the test brings it back.
        data.TutorialFinished = true;
        edit(data);
        return data.ToSavegameText();
    }

    /// <summary>The screen point a tap on the object's body goes to.</summary>
    public Vector2 ScreenOf(SceneObject sceneObject) =>
        Host.WorldToScreen(new Vector2(sceneObject.Transform.Position.X, sceneObject.Transform.Position.Y) + new Vector2(0f, 0.35f));

    /// <summary>Runs until so many boxes lie still on the field (their fall over), within a limit of simulated time.</summary>
    public SceneObject WaitForLyingBox(int count = 1)
    {
        Assert.True(Host.RunUntil(() => LyingBoxes().Count() >= count, maxFrames: 30 * 7 * count), "No box came down");
        return LyingBoxes().First();
    }

    public IEnumerable<SceneObject> LyingBoxes() =>
        Boxes.Boxes.Where(box => !box.IsDestroyed && box.ActiveSelf && box.GetComponent<BoxMoving>() is { Enabled: false });

    /// <summary>Taps a lying box and runs until its kitten is out and the opening is over.</summary>
    public Cat OpenBox(SceneObject box)
    {
        var before = HouseCats.ToList();
        Host.Click(ScreenOf(box));
        Assert.True(Host.RunUntil(() => box.IsDestroyed, 60), "The box did not open");
        return HouseCats.Except(before).Single();
    }

    /// <summary>A swipe that starts on an empty spot of the field and moves by (<paramref name="dx"/>, <paramref name="dy"/>) pixels.</summary>
    public void Swipe(float dx, float dy = 0f)
    {
        var start = new Vector2(World.Screen.Width / 2f, World.Screen.Height * 0.55f);
        Host.Drag(start, start + new Vector2(dx, dy), frames: 4);
    }

    /// <summary>Runs until a dialog has hidden itself, at most two seconds.</summary>
    public bool RunUntilHidden(SceneObject dialog) => Host.RunUntil(() => !dialog.ActiveSelf, 60);

    /// <summary>Presses and releases a button where it is on the screen.</summary>
    public void Click(Button button) => Host.Click(button.GetComponent<UiRect>()!.Rect.Center);

    /// <summary>Closes the video-ad notice of a rewarded-video request, which grants the reward at once.</summary>
    public void CloseVideoNotice()
    {
        Host.RunSeconds(0.5f);
        var notice = Mallow.MallowVideoAdHandler.Instance ?? throw new InvalidOperationException("No video-ad notice is shown");
        Click(notice.SceneObject.FindDescendant("btn_Close")!.GetComponent<Button>()!);
    }

    public Button Button(string name) => World.AllObjects().First(each => each.Name == name && each.GetComponent<Button>() != null).GetComponent<Button>()!;

    /// <summary>Nothing went wrong inside the game: no errors, exceptions or warnings in its log.</summary>
    public void AssertQuietLog()
    {
        var trouble = Host.LogLines.Where(line => line.Type is LogType.Error or LogType.Exception or LogType.Warning).Select(line => line.Message).ToList();
        Assert.True(trouble.Count == 0, string.Join("\n", trouble));
    }

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        Directory.Delete(DataFolder, recursive: true);
    }
}
