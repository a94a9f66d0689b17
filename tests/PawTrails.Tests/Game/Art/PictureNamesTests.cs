/*
 * Builds the loading scene and the park in a headless host, plays them for a while and then
 * expects the world's list of missed sprite names to be empty. Each test takes a fresh world from
 * NewHost, registers the scene builder, loads the scene by name and runs frames, so lookups made
 * during play count as well as those made while building. Modules and translation data are reached
 * through static classes, so they are cleared both before a host is built and in Dispose.
 */
using System.Numerics;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Game.Art;

/// <summary>Every picture name the title screen and the park ask for, while they are built and played, names a painted picture.</summary>
public sealed class PictureNamesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pawtrails-pictures-").FullName;

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_title_screen_asks_for_no_picture_that_is_not_painted()
    {
        var host = NewHost();
        LoadingSceneBuilder.Register(host.World);
        host.LoadScene(LoadingScene.SceneName);
        host.RunFrames(60);

        Assert.Empty(host.World.Sprites.MissedNames);
    }

    [Fact]
    public void The_park_its_screens_dialogs_boxes_and_every_cat_ask_for_no_picture_that_is_not_painted()
    {
        var host = NewHost();
        ShippedData.Register(host.World);
        GameSceneBuilder.Register(host.World);
        host.LoadScene(GameSceneBuilder.Name);
        host.Step();
        var game = GameManager.Running;
        // Walking CatArt.All covers each listed species and level without a second list that would
        // have to be kept in step.
        foreach (var (species, level) in CatArt.All)
        {
            CatFactory.GetFactory(species)!.GenerateCat(Vector3.Zero, new CatData { Type = species, Level = level }, (int)species, false, false);
        }

        // RunUntil gives up after 600 frames, so a missing box fails here with a message and not
        // as an index error on the next line.
        Assert.True(host.RunUntil(() => GenerateBoxes.InstanceBoxes!.Boxes.Count > 0, maxFrames: 30 * 20), "no box came down");
        var box = GenerateBoxes.InstanceBoxes!.Boxes[0];
        host.RunFrames(30 * 3);
        // The click point is worked out after the 90 frames, so it follows the box to wherever it
        // has come to rest.
        host.Click(host.WorldToScreen(new Vector2(box.Transform.Position.X, box.Transform.Position.Y + 0.3f)));
        host.RunFrames(30 * 3);
        game.OnOpenShop();
        game.OnOpenAchievements();
        game.OnOpenSettings();
        game.OnOpenGame();
        host.RunFrames(30);

        Assert.Empty(host.World.Sprites.MissedNames);
    }

    [Fact]
    public void The_visitors_their_bubbles_effects_rave_rewards_and_dialogs_ask_for_no_picture_that_is_not_painted()
    {
        var host = NewHost();
        ShippedData.Register(host.World);
        GameSceneBuilder.Register(host.World);
        host.LoadScene(GameSceneBuilder.Name);
        host.Step();
        var world = host.World;
        var parent = world.CreateObject("Visitors").Transform;
        // Visitor templates are numbered from 0, so prefix plus index reaches each one. Both
        // bubble icons are shown on each visitor.
        for (var index = 0; index < CustomerManager.TemplateCount; index++)
        {
            var customer = world.Instantiate(world.Templates.Load(CustomerManager.TemplatePrefix + index)!, parent).GetComponent<Customer>()!;
            customer.ShowVideoIcon();
            customer.ShowRewardIcon(CustomerManager.VideoRewardType.Diamonds);
        }

        world.Instantiate(world.Templates.Load(Customer.WrongCatAnimationPath)!, parent);
        world.Instantiate(world.Templates.Load(Customer.NotesAnimationPath)!, parent);
        EffectLayer.Instance!.StartRave();
        RewardAnimations.GoldReward(world, UpdateGoldTextfield.AnimationType.OfflineCash, 100);
        RewardAnimations.FreeDiamonds(world);
        PopupManager.PopupManagerInstance!.Show(PopupManager.BuyBoxesDialog);
        // The effects started above get 150 frames to play, so names they ask for along the way
        // are recorded too.
        host.RunFrames(30 * 5);

        Assert.Empty(world.Sprites.MissedNames);
    }

    private HeadlessHost NewHost()
    {
        // Dispose only cleans up after this class, so leftovers from other tests are cleared here
        // first.
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        var world = new World(new WorldServices { TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly) });
        world.Application.PersistentDataPath = _folder;
        world.Screen.Resize(1080, 1920);
        // Art is registered before a scene is loaded, so names asked for during building can
        // already be found.
        GameArt.Register(world);
        return new HeadlessHost(world);
    }
}
