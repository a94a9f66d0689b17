/*
 * Builds the quest panel and the three kinds of cell that make up its row of conditions: cat, gold
 * and plus. Register stores each under its own path; the panel is made with an empty grid, and the
 * cells are separate templates sized to fit it. InstantiateQuest sits on the panel's root, and the
 * name constants shared with it are how the parts can be found again. Ticks and the stop sign
 * start inactive, and the stop sign's clip switches it off again when it ends.
 */
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The quest panel and the pieces of its condition row: a cat portrait with its count and tick, the plus between two
/// conditions and the gold with its amount.
/// </summary>
public static class QuestTemplates
{
    public const string CatConditionPath = "CatQuestConditionPrefab";
    public const string GoldConditionPath = "GoldQuestConditionPrefab";
    public const string PlusPath = "PlusPrefab";

    public const string PictureName = "Picture";
    public const string CountTextName = "CountText";
    public const string TickName = "Tick";
    public const string GoldConditionName = "GoldCondition";
    public const string ReserveImageName = "ReserveImage";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// Size of one place in the tray, used both by the grid and by the root of each condition
    /// template, so that a piece is laid out at the size the grid gives it.
    /// </summary>
    private static readonly Vector2 Cell = new(150f, 200f);

    private static AnimatorController StopController { get; } = BuildStopController();

    public static void Register(World world)
    {
        world.Templates.Register(QuestManager.QuestPrefabPath, BuildPanel);
        world.Templates.Register(CatConditionPath, BuildCatCondition);
        world.Templates.Register(GoldConditionPath, BuildGoldCondition);
        world.Templates.Register(PlusPath, BuildPlus);
    }

    /// <summary>
    /// Portrait, sentence, tray and button are placed from the panel's top or bottom edge, so a
    /// change to its height of 1240 alters the gap between the tray and the button. The sentence
    /// label is handed to the component directly, while the grid, the button and the stop sign
    /// carry names from InstantiateQuest.
    /// </summary>
    private static void BuildPanel(SceneObject root)
    {
        var quest = root.AddComponent<InstantiateQuest>();
        var panel = DialogFrame.Build(root, new Vector2(940f, 1240f), null);
        var portrait = UiKit.At(panel, ReserveImageName, Top, new Vector2(0f, -190f), new Vector2(250f, 250f));
        portrait.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
        UiKit.Picture(portrait, null, preserveAspect: true).RaycastTarget = false;
        var sentence = UiKit.Element(panel, "QuestTextArea", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -420f), new Vector2(-120f, 170f));
        quest.QuestText = UiKit.Label(sentence, "QuestText", string.Empty, 48f, ArtPalette.Ink);
        quest.QuestText.RaycastTarget = false;

        var tray = UiKit.At(panel, "ConditionTray", Top, new Vector2(0f, -720f), new Vector2(860f, 440f));
        UiKit.Picture(tray, "UI/sp_panel", ArtPalette.Brown.WithAlpha(0.12f)).RaycastTarget = false;
        // The padding leaves 820 by 400 of the tray: before any spacing, that is room for five
        // cells of 150 across and two rows of 200.
        var grid = UiKit.Fill(tray, InstantiateQuest.GridName, new UiPadding(20f, 20f, 20f, 20f)).AddComponent<GridLayoutGroup>();
        grid.CellSize = Cell;
        grid.ChildAlignment = UiAlignment.MiddleCenter;

        UiKit.TextButton(panel, InstantiateQuest.DonateButtonName, Bottom, new Vector2(0f, 140f), new Vector2(440f, 150f), "UI/sp_button_green", "quest_donate");
        var stop = UiKit.At(panel, InstantiateQuest.StopImageName, Bottom, new Vector2(290f, 140f), new Vector2(130f, 130f));
        UiKit.Picture(stop, CatEffectTemplates.StopSprite, preserveAspect: true).RaycastTarget = false;
        // The animator sits on the sign itself, which is why the clip's tracks have no path. The
        // sign stays inactive until something switches it on.
        stop.AddComponent<Animator>().Controller = StopController;
        stop.SetActive(false);
    }

    /// <summary>
    /// The portrait has no sprite and the count no text yet, since both depend on the quest. The
    /// fitter is there because cat pictures differ in proportion: the height stays 130 and the
    /// width follows.
    /// </summary>
    private static void BuildCatCondition(SceneObject root)
    {
        root.AddComponent<UiRect>().SizeDelta = Cell;
        var picture = UiKit.At(root, PictureName, Top, new Vector2(0f, -72f), new Vector2(130f, 130f));
        picture.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
        UiKit.Picture(picture, null).RaycastTarget = false;
        var count = UiKit.At(root, "Count", Bottom, new Vector2(0f, 28f), new Vector2(150f, 56f));
        UiKit.Label(count, CountTextName, string.Empty, 40f, ArtPalette.Brown).RaycastTarget = false;
        Tick(root);
    }

    /// <summary>
    /// The picture is the same for each quest, so it is set here and needs no fitter. The amount's
    /// area is 200 wide, 50 more than the cell, to give long numbers room.
    /// </summary>
    private static void BuildGoldCondition(SceneObject root)
    {
        root.AddComponent<UiRect>().SizeDelta = Cell;
        var picture = UiKit.At(root, PictureName, Top, new Vector2(0f, -72f), new Vector2(110f, 110f));
        UiKit.Picture(picture, "sp_icon_gold_0", preserveAspect: true).RaycastTarget = false;
        var amount = UiKit.At(root, "Amount", Bottom, new Vector2(0f, 28f), new Vector2(200f, 56f));
        UiKit.Label(amount, InstantiateQuest.GoldAmountTextName, string.Empty, 40f, ArtPalette.Gold.Darker(0.75f)).RaycastTarget = false;
        Tick(root);
    }

    private static void BuildPlus(SceneObject root)
    {
        root.AddComponent<UiRect>().SizeDelta = Cell;
        // The bottom inset of 50 lifts the plus towards the height of the pictures beside it, away
        // from the line of counts.
        UiKit.Label(root, "PlusText", "+", 90f, ArtPalette.Brown, inset: new UiPadding(0f, 0f, 0f, 50f)).RaycastTarget = false;
    }

    /// <summary>The tick at the top right of a condition, shown while the player has what it asks for.</summary>
    private static void Tick(SceneObject condition)
    {
        // Called last by both condition builders, so the tick is drawn over the picture whose
        // corner it covers. It starts inactive, so a new condition counts as unmet until the tick
        // is switched on.
        var tick = UiKit.At(condition, TickName, Vector2.One, new Vector2(-26f, -26f), new Vector2(62f, 62f));
        UiKit.Picture(tick, GuideArt.TickSprite, preserveAspect: true).RaycastTarget = false;
        tick.SetActive(false);
    }

    /// <summary>The stop sign pops up beside the hand-in button, wobbles and fades away again.</summary>
    private static AnimatorController BuildStopController()
    {
        const float seconds = 1.1f;
        // The sign is full size at 0.25 seconds, tilts 12 each way until 0.55, and fades from 0.75
        // to 1.1. The event at the end switches the object off, returning it to the inactive state
        // it was built in; without it an invisible sign would stay active.
        var clip = new AnimationClip(InstantiateQuest.NotFulfilledState, seconds)
            .Add(Tracks.Scale().Key(0f, new Vector3(0.3f, 0.3f, 1f)).Key(0.25f, Vector3.One, Ease.OutBack).Key(seconds, Vector3.One))
            .Add(Tracks.Rotation().Key(0.25f, 0f).Key(0.35f, 12f).Key(0.45f, -12f).Key(0.55f, 0f))
            .Add(Tracks.Alpha().Key(0f, 1f).Key(0.75f, 1f).Key(seconds, 0f))
            .Event(seconds, stop => stop.SetActive(false));
        var controller = new AnimatorController("QuestStop");
        controller.AddState(InstantiateQuest.NotFulfilledState, clip);
        return controller;
    }
}
