using PawTrails.Engine.Scene;

/// <summary>
/// The quests of the locked reserves: one panel per reserve 2 to 14, created hidden at the start of the game, in
/// species order, and opened by the reserve manager when the strip arrives at a locked reserve.
/// </summary>
public class QuestManager : Component, IGamePart
{
    public const string QuestPrefabPath = "QuestPrefab";

    /// <summary>The panels' object names by position (species value − 2).</summary>
    public static readonly IReadOnlyList<string> PanelNames =
    [
        "TigerReserve", "SnowleopardReserve", "BlackLionReserve", "CheetahReserve", "WhiteLynxReserve",
        "BlackPantherReserve", "WhiteCheetahReserve", "LynxReserve", "TigerSnowleopardReserve", "WhiteTigerReserve",
        "BlackCheetahReserve", "WhiteLionReserve", "LigerReserve",
    ];

    private readonly List<SceneObject> _quests = new();

    public static QuestManager? QuestInstance { get; private set; }

    /// <summary>The interface container the panels are placed under.</summary>
    public Transform? parent { get; set; }

    /// <summary>The panels, the quest of reserve i at position i − 2.</summary>
    public IReadOnlyList<SceneObject> Quests => _quests;

    /// <summary>The quest panel of a reserve, or none for a reserve without a quest.</summary>
    public SceneObject? QuestOf(int reserveIndex)
    {
        var position = reserveIndex - QuestsConfigSheet.FirstQuestReserve;
        return position >= 0 && position < _quests.Count ? _quests[position] : null;
    }

    /// <summary>Once per game start, last of the managers.</summary>
    public void Initialize()
    {
        var template = World.Templates.Load(QuestPrefabPath) ?? throw new InvalidOperationException($"The template \"{QuestPrefabPath}\" is not registered");
        for (var position = 0; position < PanelNames.Count; position++)
        {
            var panel = World.Instantiate(template, parent);
            panel.Name = PanelNames[position];
            panel.GetComponent<InstantiateQuest>()!.Setup((CatFactory.CatTypes)(position + QuestsConfigSheet.FirstQuestReserve));
            _quests.Add(panel);
        }
    }

    protected override void OnCreate() => QuestInstance = this;

    protected override void OnDestroy()
    {
        if (QuestInstance == this)
        {
            QuestInstance = null;
        }
    }
}
