using System.Globalization;
using System.Numerics;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// One quest panel: the reserve it opens, one top-level cat of each species asked for, the gold, and the hand-in
/// button. A hand-in with everything there pays, takes the cats out of the park and opens the reserve for good; a
/// hand-in that falls short only shows the stop sign.
/// </summary>
public class InstantiateQuest : GameDialog
{
    public const string GridName = "GridLayoutGroup";
    public const string GoldAmountTextName = "GoldAmountText";
    public const string DonateButtonName = "DonateButton";
    public const string StopImageName = "StopImage";
    public const string NotFulfilledState = "quest_not_fullfilled";

    /// <summary>The level a handed-in cat must have.</summary>
    public const int HandInLevel = CatFactory.TopLevel;

    private const string UnlockSentenceKey = "quest_unlock_cat";
    private const string CatPlaceholder = "%%CAT%%";
    private static readonly Vector2 CrowdedSpacing = new(0f, 10f);

    private readonly List<CatFactory.CatTypes> _required = new();
    private long _gold;

    /// <summary>The unlock sentence.</summary>
    public Text? QuestText { get; set; }

    /// <summary>The species to hand in, in the sheet's order.</summary>
    public IReadOnlyList<CatFactory.CatTypes> RequiredCats => _required;

    public long Gold => _gold;

    private static PlayerData Player => GameManager.Running.GamePlayerData;

    /// <summary>The translation key of a species' name, as the language data knows it.</summary>
    public static string SpeciesKey(CatFactory.CatTypes species) => species switch
    {
        CatFactory.CatTypes.Snowleopard => "snowleo",
        CatFactory.CatTypes.TigerSnowleopard => "snowtiger",
        _ => species.ToString(),
    };

    public void Setup(CatFactory.CatTypes questname)
    {
        QuestText?.Value = TranslationHelper.GetTranslation(UnlockSentenceKey).Replace(CatPlaceholder, TranslationHelper.GetTranslation(SpeciesKey(questname)));
        var position = (int)questname - QuestsConfigSheet.FirstQuestReserve;
        if (position is < 0 or >= QuestsConfigSheet.RowCount)
        {
            return;
        }

        ShowReservePortrait(questname);

        if (ReadQuest(position))
        {
            GenerateConditions(_required.Count + 1);
        }

        Bind("CloseButton", CloseQuest);
        var donate = Bind(DonateButtonName, () => CheckQuestConditions(_required, _gold, null, questname));
        // A quest the sheet cannot describe is never handed in for nothing.
        donate?.Interactable = _required.Count > 0;
        SceneObject.SetActive(false);
    }

    /// <summary>The hand-in: the first level-6 cat of each species asked for, and the gold; all or nothing.</summary>
    public void CheckQuestConditions(List<CatFactory.CatTypes> types, long money, Button? button, CatFactory.CatTypes unlockedReserveName)
    {
        var taken = TakeCats(types);
        if (taken.Count != types.Count || Player.Money < money)
        {
            ShowStopImage();
            return;
        }

        var reserves = ReserveManager.Instance!;
        var reserveIndex = reserves.CurrentReserveIndex;
        AttributionHandler.Instance.TrackLevel(AttributionHandler.Events.level_achieved, reserveIndex);
        if (reserves.QuestGround.FirstOrDefault() is { } overlay)
        {
            reserves.QuestGround.RemoveAt(0);
            World.Destroy(overlay);
        }

        foreach (var cat in taken)
        {
            CatRoster.Instance!.Remove(cat);
        }

        Player.Money -= money;
        Player.Reserves![reserveIndex].Unlocked = true;
        // The new reserve's area upgrade joins the shop.
        ShopManager.ShopManagerInstance?.Upgrades.GetValueOrDefault(ShopCatalogue.ReserveEntryPrefix + reserveIndex.ToString(CultureInfo.InvariantCulture))?.SetActive(true);
        CloseQuest();
    }

    /// <summary>Each time the panel opens it shows what the player has of what is asked.</summary>
    protected override void OnEnable() => ShowWhatIsThere();

    private bool ReadQuest(int position)
    {
        var sheet = ModuleManager.GetModule<IConfigModule>()?.GetSheet<QuestsConfigSheet, QuestsConfigItem>((int)ConfigSheetIds.Quests);
        try
        {
            if (sheet == null || position >= sheet.ConfigItems.Count)
            {
                throw new FormatException("the quests sheet has no row " + position.ToString(CultureInfo.InvariantCulture));
            }

            _required.AddRange(sheet.GetQuestCats(position));
            _gold = sheet.GetQuestGold(position);
            return true;
        }
        catch (FormatException failure)
        {
            _required.Clear();
            World.Log.Warning($"InstantiateQuest.Setup({Name}): {failure.Message}");
            return false;
        }
    }

    /// <summary>The newcomer the reserve is opened for, at the top of the panel.</summary>
    private void ShowReservePortrait(CatFactory.CatTypes species)
    {
        UiKit.ShowSprite(SceneObject.FindDescendant(QuestTemplates.ReserveImageName, includeInactive: true), World.Sprites.Get(CatArt.SpriteName(species, 0)));
    }

    /// <summary>The condition row: cat, plus, cat, plus, …, gold.</summary>
    private void GenerateConditions(int count)
    {
        var grid = SceneObject.FindDescendant(GridName, includeInactive: true)!;
        var catTemplate = World.Templates.Load(QuestTemplates.CatConditionPath)!;
        var plusTemplate = World.Templates.Load(QuestTemplates.PlusPath)!;
        var goldTemplate = World.Templates.Load(QuestTemplates.GoldConditionPath)!;
        foreach (var species in _required)
        {
            var condition = World.Instantiate(catTemplate, grid.Transform);
            condition.Name = species.ToString();
            UiKit.ShowSprite(condition.FindDescendant(QuestTemplates.PictureName, includeInactive: true), World.Sprites.Get(CatArt.SpriteName(species, HandInLevel)));

            World.Instantiate(plusTemplate, grid.Transform);
        }

        var gold = World.Instantiate(goldTemplate, grid.Transform);
        gold.Name = QuestTemplates.GoldConditionName;
        gold.AddComponent<AspectRatioFitter>();
        gold.FindDescendant(GoldAmountTextName, includeInactive: true)!.GetComponent<Text>()!.Value = GameManager.FormatCash(_gold, World.Device.Culture);
        if (count >= 4)
        {
            grid.GetComponent<GridLayoutGroup>()!.Spacing = CrowdedSpacing;
        }
    }

    /// <summary>Ticks off each cat and the gold the player has now, and counts the top-level cats of each species.</summary>
    private void ShowWhatIsThere()
    {
        if (GameManager.GameManagerInstance == null || _required.Count == 0)
        {
            return;
        }

        var grid = SceneObject.FindDescendant(GridName, includeInactive: true)!;
        foreach (var species in _required.Distinct())
        {
            var owned = CatFactory.GetFactory(species)?.Cats.Count(cat => !cat.IsDestroyed && cat.Data.Level == HandInLevel) ?? 0;
            var needed = _required.Count(each => each == species);
            var condition = grid.FindDescendant(species.ToString(), includeInactive: true);
            condition?.FindDescendant(QuestTemplates.CountTextName, includeInactive: true)?.GetComponent<Text>()?.Value =
                System.Math.Min(owned, needed).ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
            condition?.FindDescendant(QuestTemplates.TickName, includeInactive: true)?.SetActive(owned >= needed);
        }

        grid.FindDescendant(QuestTemplates.GoldConditionName, includeInactive: true)?.FindDescendant(QuestTemplates.TickName, includeInactive: true)
            ?.SetActive(Player.Money >= _gold);
    }

    private static List<Cat> TakeCats(List<CatFactory.CatTypes> types)
    {
        var taken = new List<Cat>();
        foreach (var species in types)
        {
            var cat = CatFactory.GetFactory(species)?.Cats.FirstOrDefault(each => !each.IsDestroyed && each.Data.Level == HandInLevel && !taken.Contains(each));
            if (cat != null)
            {
                taken.Add(cat);
            }
        }

        return taken;
    }

    private void ShowStopImage()
    {
        var stop = SceneObject.FindDescendant(StopImageName, includeInactive: true);
        if (stop == null)
        {
            return;
        }

        stop.SetActive(true);
        stop.GetComponent<Animator>()?.Play(NotFulfilledState);
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_missed);
    }

    private void CloseQuest() => CloseDialog();
}
