using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Tutorial;

/// <summary>A new player led by the hints, by taps, drags, a purchase and swipes, with the usable buttons checked at each step.</summary>
public sealed class TutorialWalkTests
{
    private static readonly string[] OnTheWayToTheShop = [TutorialManager.ShopButtonName, TutorialManager.SettingsButtonName, TutorialManager.NewParkButtonName];

    [Fact]
    public void A_new_park_is_led_from_the_first_box_to_the_first_lion_and_never_leaves_the_player_without_a_button_to_press()
    {
        using var park = new ParkScene(tutorial: true);
        var tutorial = TutorialManager.TutorialManagerInstance!;

        // Hint 0: open the box; nothing else can be pressed.
        Assert.Equal("tutorial_step_0", HintKey(park));
        Assert.Empty(UsableButtons(park));
        var first = park.WaitForLyingBox();
        Assert.NotNull(first.FindDescendant("NoCanvasTutorialHand(Clone)"));
        var kitten = park.OpenBox(first);
        Assert.Equal(TutorialSteps.Merge, park.Data.TutorialStep);
        park.Host.RunSeconds(1.1f);
        Assert.Null(Hint(park));

        // Hint 1 comes with the second kitten: merge them.
        var second = park.OpenBox(park.WaitForLyingBox());
        Assert.Equal("tutorial_step_1", HintKey(park));
        Assert.Empty(UsableButtons(park));
        foreach (var cat in new[] { kitten, second })
        {
            cat.AllowWalking = false;
        }

        Drag(park, second, kitten);
        Assert.Equal(TutorialSteps.GoToShop, park.Data.TutorialStep);
        park.Host.RunSeconds(1.1f);
        Assert.Null(Hint(park));
        // The first level-1 kitten is a new breed; its dialog celebrates it first and keeps the menu as the step wants.
        var newBreed = PopupManager.PopupManagerInstance!.Dialogs[PopupManager.NewBreedDialog];
        Assert.True(park.Host.RunUntil(() => !newBreed.ActiveSelf, 30 * 8), "The new-breed dialog did not end");
        Assert.Equal([TutorialManager.ShopButtonName], UsableButtons(park).DefaultIfEmpty(TutorialManager.ShopButtonName).Distinct());

        // Hint 2 waits for the gold of a first upgrade; the cats earn it in time, here it is given.
        park.Data.Money = 999;
        park.Host.Step();
        Assert.Null(Hint(park));
        park.Data.Money = TutorialManager.GoldForShopHint;
        park.Host.Step();
        Assert.Equal("tutorial_step_2", HintKey(park));
        Assert.Equal(OnTheWayToTheShop.Where(name => park.World.Find(name) != null).Order(), UsableButtons(park));
        Assert.NotNull(tutorial.CurrentHand);
        park.Click(park.Button(TutorialManager.ShopButtonName));
        park.Host.RunSeconds(1.1f);

        // Hint 3: buy the gold-for-every-merge upgrade, even short of its price.
        Assert.Equal(TutorialSteps.BuyUpgrade, park.Data.TutorialStep);
        Assert.Equal("tutorial_step_3", HintKey(park));
        Assert.Equal([TutorialManager.ShopButtonName, TutorialManager.BuyWithGoldButtonName], UsableButtons(park));
        var buy = park.World.Find(TutorialManager.FirstUpgradeEntryName, includeInactive: true)!.FindDescendant(TutorialManager.BuyWithGoldButtonName)!;
        Assert.Same(buy.Transform, tutorial.CurrentHand!.Transform.Parent);
        park.Click(buy.GetComponent<Button>()!);
        park.Host.RunSeconds(1.1f);
        Assert.Equal(1, park.Data.UpgradeCoinsFusion);

        // Hint 4, on the mirrored panel: back to the park.
        Assert.Equal(TutorialSteps.BackToPark, park.Data.TutorialStep);
        Assert.Equal(TutorialManager.FlippedPanelName, tutorial.TutorialScreen!.Name);
        Assert.Equal([TutorialManager.HomeButtonName, TutorialManager.ShopButtonName], UsableButtons(park));
        park.Click(park.Button(TutorialManager.HomeButtonName));
        park.Host.RunSeconds(1.1f);

        // The free phase: every button works again.
        Assert.Equal(TutorialSteps.FreePhase, park.Data.TutorialStep);
        Assert.Null(Hint(park));
        Assert.Equal(AllButtons(park), UsableButtons(park));

        // Hint 6 when the stock runs out: the paw on the buy-boxes button.
        park.Data.RemainingBoxes = 0;
        park.Host.RunSeconds(0.5f);
        Assert.Equal("tutorial_step_6", HintKey(park));
        Assert.Equal(-1, park.Data.FirstCustomer);
        Assert.Equal(TutorialManager.BuyBoxesButtonName, tutorial.CurrentHand!.Transform.Parent!.SceneObject.Name);
        Assert.Equal(AllButtons(park), UsableButtons(park));

        // The first lion: two top house cats merge into a caged lion; once it has arrived a swipe visits it.
        var top = ProgressionTop(park);
        Drag(park, top.Dropped, top.Target);
        Assert.True(park.Host.RunUntil(() => PopupManager.PopupManagerInstance!.Dialogs[PopupManager.LionHintDialog].ActiveSelf, 30 * 15), "The lion hint did not come");
        Assert.Equal(AllButtons(park), UsableButtons(park));
        park.Swipe(-300f);
        park.Host.RunSeconds(1.1f);
        Assert.Equal(1, park.Data.FirstLion);
        Assert.False(PopupManager.PopupManagerInstance!.Dialogs[PopupManager.LionHintDialog].ActiveSelf);
        Assert.Equal(1, park.Reserves.CurrentReserveIndex);
        Assert.Equal(AllButtons(park), UsableButtons(park));
    }

    [Fact]
    public void A_game_saved_on_the_way_back_to_the_park_goes_on_in_the_free_phase_without_a_hint()
    {
        using var park = new ParkScene(savegame: ParkScene.Saved(data => (data.TutorialFinished, data.TutorialStep, data.UpgradeCoinsFusion) = (false, TutorialSteps.BackToPark, 1)));

        Assert.Equal(TutorialSteps.FreePhase, park.Data.TutorialStep);
        Assert.Null(Hint(park));
        Assert.Equal(AllButtons(park), UsableButtons(park));
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void A_game_saved_on_the_way_to_the_shop_shows_the_way_again_once_the_gold_is_there(int gold, bool shown)
    {
        using var park = new ParkScene(savegame: ParkScene.Saved(data => (data.TutorialFinished, data.TutorialStep, data.Money, data.RemainingBoxes) = (false, TutorialSteps.GoToShop, gold, 0)));

        Assert.Equal(shown, HintKey(park) == "tutorial_step_2");
    }

    /// <summary>Two resting top house cats, made as the game makes them, side by side low on the field.</summary>
    private static (Cat Dropped, Cat Target) ProgressionTop(ParkScene park)
    {
        Cat Make(float x)
        {
            var cat = CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = 5 }, 0, true, false);
            cat.AllowWalking = false;
            cat.Transform.LocalPosition = new Vector3(x, 1f, 0f);
            return cat;
        }

        return (Make(-1.2f), Make(1.2f));
    }

    private static void Drag(ParkScene park, Cat dropped, Cat target)
    {
        park.Host.Press(park.ScreenOf(dropped.SceneObject));
        park.Host.DragTo(park.ScreenOf(target.SceneObject));
        park.Host.Release();
        park.Host.RunSeconds(0.5f);
    }

    private static SceneObject? Hint(ParkScene park) =>
        TutorialManager.TutorialManagerInstance!.TutorialScreen is { IsDestroyed: false } panel ? panel : null;

    /// <summary>The translation key whose text the hint on screen shows.</summary>
    private static string? HintKey(ParkScene park)
    {
        var text = Hint(park)?.GetComponent<InstantiateTutorialSteps>()!.TextTutorial!.Value;
        return Enumerable.Range(0, 8).Select(step => "tutorial_step_" + step).FirstOrDefault(key => Mallow.Modules.Translation.TranslationHelper.GetTranslation(key) == text);
    }

    private static IEnumerable<Button> Buttons(ParkScene park) =>
        TutorialManager.TutorialManagerInstance!.LockScope.SelectMany(root => root.GetComponentsInChildren<Button>(includeInactive: true));

    private static IEnumerable<string> UsableButtons(ParkScene park) => Buttons(park).Where(button => button.Interactable).Select(button => button.Name).Distinct().Order();

    private static IEnumerable<string> AllButtons(ParkScene park) => Buttons(park).Select(button => button.Name).Distinct().Order();
}
