using System.Numerics;
using Mallow.Modules.Input;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;

/// <summary>
/// Builds the scene "Game": the camera and the park's background, the services (input, sound), the frame of the park
/// screen, the shop and achievements screens, the dialogs and the effect layer, the game manager, which takes over at
/// the first frame, the park itself (reserves, boxes, cats, achievements, statistics) and the error reporting. The
/// managers a game starts are registered with the game manager in their start order; the game manager is made before
/// the park, so that the park's parts can follow its screen changes from the moment they are made.
/// </summary>
public static class GameSceneBuilder
{
    public const string Name = "Game";
    public const string ParkBackgroundSprite = "sp_park_background";

    // Canvases from the bottom up: the screens over the park, the frame, the dialogs, the effects over everything.
    private const int ScreensOrder = 5;
    private const int FrameOrder = 10;
    private const int DialogsOrder = 50;
    private const int EffectsOrder = 60;

    // The camera shows 10 world units upright and, at the widest proportions the viewport allows (3:4), 7.5 across.
    private const float ViewHeight = 10f;
    private const float WidestWidth = ViewHeight * 3f / 4f;

    public static void Register(World world)
    {
        DialogTemplates.Register(world);
        EffectTemplates.Register(world);
        RewardTemplates.Register(world);
        RaveTemplates.Register(world);
        world.Scenes.Register(Name, Build);
    }

    private static void Build(World world)
    {
        InterfaceScale.Apply(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        // In front of the park, so that what it sees lies at a positive depth.
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var background = ParkBackground(world);
        world.CreateObject("InputModule").AddComponent<InputModule>();
        world.CreateObject("SoundManager").AddComponent<SoundManager>();

        var shop = ScreenCanvasTemplate.Build(world, "CanvasShop", "shop_title", GameManager.UpgradesListName, ScreensOrder);
        var achievements = ScreenCanvasTemplate.Build(world, "CanvasAchievements", "achievements_title", "Achievements", ScreensOrder);
        var frame = OverlayCanvas(world, "UI", FrameOrder);
        var hud = HudTemplate.Build(frame);
        var popupLayer = OverlayCanvas(world, "PopupManager", DialogsOrder);

        // Dialogs follow width and height alike, so a tall one still fits on a wide window and a wide one on a narrow.
        popupLayer.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0.5f;
        var popups = popupLayer.AddComponent<PopupManager>();
        var effects = OverlayCanvas(world, "EffectLayer", EffectsOrder);
        effects.AddComponent<EffectLayer>();
        var saveNotice = SaveProblemNoticeTemplate.Build(effects);
        RewardTemplates.Build(effects);

        var manager = world.CreateObject("GameManager").AddComponent<GameManager>();
        manager.backgroundGame = background;
        manager.CanvasShop = shop;
        manager.CanvasAchievements = achievements;
        manager.BuyBoxes = hud.BuyBoxesArea;
        manager.Coins = hud.Coins;
        manager.Notes = hud.Notes;
        manager.Diamonds = hud.Diamonds;
        manager.ShopButton = hud.Shop;
        manager.SaveNotice = saveNotice;

        popups.Prefabs = DialogTemplates.Prefabs(world);
        popups.BuyDiamondsButton = hud.MoreDiamonds;
        popups.HomeButton = hud.Home;
        popups.AchievementButton = hud.Achievements;
        popups.ShopButton = hud.Shop;
        popups.BuyBoxesButton = hud.BuyBoxes;

        hud.Home.OnClick.AddListener(manager.OnOpenGame);
        hud.Shop.OnClick.AddListener(manager.OnOpenShop);
        hud.Achievements.OnClick.AddListener(manager.OnOpenAchievements);
        hud.Settings.OnClick.AddListener(manager.OnOpenSettings);

        var park = world.CreateObject("Park");
        var reserves = ReserveSceneParts.Build(world, park);
        var boxes = BoxSceneParts.Build(world, park, reserves, hud.BuyBoxesArea);
        CatSceneParts.Build(world, park, reserves);
        var shopManager = ShopSceneParts.Build(world, park, shop, hud, reserves);
        var customers = CustomerSceneParts.Build(world, reserves);
        var achievementList = AchievementSceneParts.Build(world, achievements);
        StatisticSceneParts.Build(world, park, popups, hud, achievements);
        var payments = ServiceSceneParts.Build(world, park, popups, hud);
        var quests = ProgressionSceneParts.Build(world, popups, reserves);
        TutorialSceneParts.Build(world, frame, shop);

        // The order a game starts its managers in; the visitors and the quests go after the reserves.
        shopManager.PricesChanged += manager.OnUpgradePricesChanged;
        manager.AddPart(popups);
        manager.AddPart(boxes);
        manager.AddPart(shopManager);
        manager.AddPart(payments);
        manager.AddPart(achievementList);
        manager.AddPart(reserves);
        manager.AddPart(customers);
        manager.AddPart(quests);

        // After the game manager, so that the error reports carry the player id of the game that has just begun.
        world.CreateObject("ErrorLayer").AddComponent<ErrorLayer>();
    }

    private static SceneObject ParkBackground(World world)
    {
        var background = world.CreateObject("BackgroundGame");
        var sprite = world.Sprites.Get(ParkBackgroundSprite);
        if (sprite != null)
        {
            var renderer = background.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = -1000;
            var size = sprite.WorldSize;
            var scale = System.Math.Max(ViewHeight / size.Y, WidestWidth / size.X);
            background.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        return background;
    }

    private static SceneObject OverlayCanvas(World world, string name, int sortOrder)
    {
        var holder = world.CreateObject(name);
        holder.AddComponent<Canvas>().SortOrder = sortOrder;
        holder.AddComponent<CanvasScaler>();
        holder.AddComponent<UiRect>();
        return holder;
    }
}
