/*
 * Covers the quests that guard locked reserves: arriving at one opens its panel, and handing in
 * the top cats and the gold unlocks it. AtSnowleopardGate builds a park with reserve 2 open and a
 * reset recorded at reserve 3, Make adds cats, ArriveAt swipes to the reserve and returns the open
 * panel, and Donate finds its hand-in button. Panels come from the quest manager's list, which
 * starts at reserve 2, so reserve 3 is entry 1. The reset at reserve 3 matters, because without it
 * the offer of a new start appears there in place of the quest.
 */
using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;
using PawTrails.Tests.Game.Services;

namespace PawTrails.Tests.Game.Progression;

public sealed class QuestTests
{
    /// <summary>The Snowleopard reserve (3) asks for a top lion and a top tiger and 12 000 000 gold; a reset was made there.</summary>
    private const long SnowleopardGold = 12_000_000;

    /// <summary>
    /// Both failing rows miss by a single step, one gold or one cat level, so a check that is
    /// slightly too loose shows up here.
    /// </summary>
    public static TheoryData<string, int, int, long, bool> HandIns => new()
    {
        { "everything there, gold exactly enough", 6, 6, SnowleopardGold, true },
        { "gold one short", 6, 6, SnowleopardGold - 1, false },
        { "the tiger only at level 5", 6, 5, SnowleopardGold, false },
    };

    [Theory]
    [MemberData(nameof(HandIns))]
    public void A_hand_in_opens_the_reserve_only_with_every_top_cat_and_the_gold(string situation, int lionLevel, int tigerLevel, long gold, bool opens)
    {
        using var park = AtSnowleopardGate(gold);
        var lion = Make(park, CatFactory.CatTypes.Lion, lionLevel);
        var tiger = Make(park, CatFactory.CatTypes.Tiger, tigerLevel);
        var panel = ArriveAt(park, 3);
        // Taken before the hand-in, so the later check asks only for a change of one overlay and
        // does not depend on how many reserves there are.
        var overlays = park.Reserves.QuestGround.Count;

        // The top cats earn every second, so the gold is set in the very moment of the hand-in.
        park.Data.Money = gold;
        // The money is compared before any further frame is run, so income cannot blur the exact
        // amounts: 0 after a success, the full sum after a refusal.
        Donate(panel).OnClick.Invoke();
        Assert.Equal(opens ? 0m : gold, park.Data.Money);
        park.Host.RunSeconds(1.5f);

        Assert.True(opens == park.Data.Reserves![3].Unlocked, situation);
        Assert.Equal(!opens, panel.ActiveSelf);
        Assert.Equal(opens, lion.IsDestroyed && tiger.IsDestroyed);
        // The lion lives in reserve 1 and the tiger in reserve 2. A successful hand-in must remove
        // them from the saved lists too, or they would come back on the next load.
        Assert.Equal(opens ? 0 : 1, park.Data.Reserves[1].Cats.Count);
        Assert.Equal(opens ? 0 : 1, park.Data.Reserves[2].Cats.Count);
        Assert.Equal(opens ? overlays - 1 : overlays, park.Reserves.QuestGround.Count);
        Assert.Equal(opens, ShopManager.ShopManagerInstance!.Upgrades["ReserveUpgrade3"].ActiveSelf);
        if (!opens)
        {
            // A refusal leaves the panel open and must play the stop sign's state. The search
            // includes inactive objects so that a hidden sign fails on its state and not on a
            // null.
            Assert.Equal(InstantiateQuest.NotFulfilledState, panel.FindDescendant(InstantiateQuest.StopImageName, includeInactive: true)!.GetComponent<PawTrails.Engine.Animation.Animator>()!.CurrentStateName);
        }
    }

    [Fact]
    public void An_opened_reserve_stays_open_after_a_restart_and_the_strip_slides_past_it()
    {
        string savegame;
        using (var park = AtSnowleopardGate(SnowleopardGold))
        {
            // Two top tigers stand ready, but the quest takes one of each kind. The one made first
            // is used up, and the other must survive both the hand-in and the restart.
            var older = Make(park, CatFactory.CatTypes.Tiger, 6);
            var younger = Make(park, CatFactory.CatTypes.Tiger, 6);
            Make(park, CatFactory.CatTypes.Lion, 6);
            park.Click(Donate(ArriveAt(park, 3)));
            park.Host.RunSeconds(1f);

            Assert.True(older.IsDestroyed);
            Assert.False(younger.IsDestroyed);
            Assert.Equal([3], AttributionRecord.Levels(park.DataFolder, "level_achieved"));
            // Saved and read while the park is still alive. The first park is disposed before the
            // second is built, because cats and managers are reached through statics.
            park.Game.SaveGame();
            savegame = park.SavegameText;
        }

        using var again = new ParkScene(savegame: savegame);
        // Cats loaded from the savegame are not placed by ProgressionPark.Make, so they have to be
        // moved out of the swipes' way here.
        foreach (var cat in CatFactory.AllCats())
        {
            ProgressionPark.Rest(cat);
        }

        Assert.True(again.Data.Reserves![3].Unlocked);
        Assert.Single(again.Data.Reserves[2].Cats);
        Assert.Equal(11, again.Reserves.QuestGround.Count);
        // Four swipes lead from reserve 0 over 1, 2 and 3 to 4. Had reserve 3 still been locked,
        // its quest would have held the strip there and the index would end at 3.
        for (var reserve = 1; reserve <= 4; reserve++)
        {
            again.Swipe(ProgressionPark.SwipeLeft);
            again.Host.RunSeconds(1f);
        }

        Assert.Equal(4, again.Reserves.CurrentReserveIndex);
        Assert.True(Panel(again, 4).ActiveSelf);
    }

    [Theory]
    [InlineData(2, "TigerReserve")]
    [InlineData(4, "BlackLionReserve")]
    public void Arriving_at_a_locked_even_reserve_opens_its_quest_and_holds_the_park(int reserve, string panelName)
    {
        using var park = AtSnowleopardGate(0, data =>
        {
            // Opens the reserves from 2 up to the one before the target and locks the rest. For
            // target 4 that opens 2 and 3; for target 2 it opens none, overriding the reserve 2
            // that the gate had opened.
            for (var index = 2; index < PlayerData.ReserveCount; index++)
            {
                data.Reserves![index].Unlocked = index < reserve;
            }
        });

        var panel = ArriveAt(park, reserve);

        Assert.Equal(panelName, panel.Name);
        Assert.Same(panel, QuestManager.QuestInstance!.Quests[reserve - 2]);
        // An open quest must swallow the swipe, so the strip stays put. Once the panel is closed,
        // the swipe back works and lands one reserve lower.
        park.Swipe(ProgressionPark.SwipeLeft);
        park.Host.RunSeconds(1f);
        Assert.Equal(reserve, park.Reserves.CurrentReserveIndex);
        park.Click(park.Button("CloseButton"));
        park.Host.RunSeconds(1f);
        Assert.False(panel.ActiveSelf);
        park.Swipe(-ProgressionPark.SwipeLeft);
        park.Host.RunSeconds(1f);
        Assert.Equal(reserve - 1, park.Reserves.CurrentReserveIndex);
    }

    [Fact]
    public void Arriving_at_a_locked_odd_reserve_before_a_reset_there_offers_the_new_start_instead()
    {
        // Takes back the reset that AtSnowleopardGate records, which is what turns the quest at
        // reserve 3 into the offer of a new start.
        using var park = AtSnowleopardGate(0, data => data.Reserves![3].Reset = false);

        // Three swipes, a second apart, go from reserve 0 to reserve 3. ArriveAt cannot be used,
        // as it demands an open quest panel.
        park.Swipe(ProgressionPark.SwipeLeft);
        park.Host.RunSeconds(1f);
        park.Swipe(ProgressionPark.SwipeLeft);
        park.Host.RunSeconds(1f);
        park.Swipe(ProgressionPark.SwipeLeft);
        park.Host.RunSeconds(1f);

        Assert.Equal(3, park.Reserves.CurrentReserveIndex);
        Assert.False(Panel(park, 3).ActiveSelf);
        Assert.NotNull(ProgressionPark.ResetOffer(park));
    }

    [Fact]
    public void Every_panel_shows_its_sentence_its_top_cats_and_its_gold()
    {
        using var park = new ParkScene(savegame: ParkScene.Saved(data => data.RemainingBoxes = 0));
        var quests = QuestManager.QuestInstance!.Quests;

        Assert.Equal(QuestManager.PanelNames, quests.Select(panel => panel.Name));
        Assert.All(quests, panel => Assert.False(panel.ActiveSelf));
        // Entry 1 belongs to reserve 3 and entry 8 to reserve 10. The sentences must carry the
        // translated cat name, with no placeholder left in them.
        Assert.Contains("Snow leopard", Sentence(quests[1]));
        Assert.Contains(TranslationOf("snowtiger"), Sentence(quests[8]));
        Assert.DoesNotContain("%%CAT%%", Sentence(quests[0]));

        var whiteLion = quests[11].GetComponent<InstantiateQuest>()!;
        Assert.Equal([CatFactory.CatTypes.Lion, CatFactory.CatTypes.BlackLion, CatFactory.CatTypes.WhiteTiger, CatFactory.CatTypes.BlackCheetah], whiteLion.RequiredCats);
        // Four required cats, each followed by a plus sign, and the gold at the end make nine
        // children. The order matters, since the gold text is read from the last one.
        var row = Grid(quests[11]).Transform.Children.Select(child => child.SceneObject).ToList();
        Assert.Equal(["Lion", "PlusPrefab(Clone)", "BlackLion", "PlusPrefab(Clone)", "WhiteTiger", "PlusPrefab(Clone)", "BlackCheetah", "PlusPrefab(Clone)", QuestTemplates.GoldConditionName], row.Select(each => each.Name));
        Assert.Equal(park.Game.FormatCash(120_000_000_000), row[^1].FindDescendant(InstantiateQuest.GoldAmountTextName, includeInactive: true)!.GetComponent<Text>()!.Value);
        // The long row of entry 11 gets a vertical gap of 10, while the first two panels have
        // none.
        Assert.Equal(new Vector2(0f, 10f), Grid(quests[11]).GetComponent<GridLayoutGroup>()!.Spacing);
        Assert.Equal(Vector2.Zero, Grid(quests[0]).GetComponent<GridLayoutGroup>()!.Spacing);
        Assert.Equal(Vector2.Zero, Grid(quests[1]).GetComponent<GridLayoutGroup>()!.Spacing);
        park.AssertQuietLog();
    }

    [Fact]
    public void An_open_panel_ticks_off_what_the_player_already_has()
    {
        using var park = AtSnowleopardGate(SnowleopardGold);
        // Only the lion and the gold are in place, so the tiger's tick must stay off and its
        // counter read 0/1.
        Make(park, CatFactory.CatTypes.Lion, 6);

        var panel = ArriveAt(park, 3);

        Assert.True(Tick(panel, "Lion"));
        Assert.False(Tick(panel, "Tiger"));
        Assert.True(Tick(panel, QuestTemplates.GoldConditionName));
        Assert.Equal("0/1", Grid(panel).FindDescendant("Tiger")!.FindDescendant(QuestTemplates.CountTextName)!.GetComponent<Text>()!.Value);
    }

    /// <summary>A park past the tutorial with reserve 2 open and a reset made at reserve 3.</summary>
    private static ParkScene AtSnowleopardGate(long gold, Action<PlayerData>? more = null) =>
        ProgressionPark.PastTheTutorial(data =>
        {
            // The caller's changes run last and so can override the gate's own settings, as the
            // tests for other reserves do.
            data.Money = gold;
            data.Reserves![2].Unlocked = true;
            data.Reserves[3].Reset = true;
            more?.Invoke(data);
        });

    private static Cat Make(ParkScene park, CatFactory.CatTypes type, int level) => ProgressionPark.Make(type, level);

    /// <summary>Slides to <paramref name="reserve"/> and returns its quest panel, which must have opened on arrival.</summary>
    private static SceneObject ArriveAt(ParkScene park, int reserve)
    {
        ProgressionPark.SlideTo(park, reserve);
        var panel = Panel(park, reserve);
        Assert.True(panel.ActiveSelf, "The quest did not open on arrival");
        return panel;
    }

    private static SceneObject Panel(ParkScene park, int reserve) => ProgressionPark.QuestPanel(reserve);

    private static Button Donate(SceneObject panel) => panel.FindDescendant(InstantiateQuest.DonateButtonName)!.GetComponent<Button>()!;

    private static SceneObject Grid(SceneObject panel) => panel.FindDescendant(InstantiateQuest.GridName, includeInactive: true)!;

    /// <summary>
    /// A tick that is off is an inactive object, so the search has to include inactive ones.
    /// Otherwise an unmet condition would end in a null and not in false.
    /// </summary>
    private static bool Tick(SceneObject panel, string condition) =>
        Grid(panel).FindDescendant(condition, includeInactive: true)!.FindDescendant(QuestTemplates.TickName, includeInactive: true)!.ActiveSelf;

    private static string Sentence(SceneObject panel) => panel.GetComponent<InstantiateQuest>()!.QuestText!.Value;

    private static string TranslationOf(string key) => Mallow.Modules.Translation.TranslationHelper.GetTranslation(key);
}
