using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The achievements screen's list: boxes opened, visitors served, then every species and level ever bred, in species
/// order and level order. It is rebuilt from the savegame at every start and every time the screen opens; cats bred
/// in between are appended as the statistics first count them.
/// </summary>
public class AchievementManager : Component, IGamePart
{
    public const string ListName = "Achievements";
    public const string ContentName = "Content";

    /// <summary>Room below the last line of the list.</summary>
    public const float ContentMargin = 50f;

    private const int HighestHouseCatLevel = 5;
    private const int HighestBigCatLevel = 6;

    private static readonly string[] FixedItems = [StatisticManager.BoxesKey, StatisticManager.CustomersKey];

    public static AchievementManager? AchievementManagerInstance { get; private set; }

    /// <summary>The height of one line, measured once from the item template.</summary>
    public static float achievementItemHeight;

    /// <summary>The lines in the list now.</summary>
    public static int achievementCount;

    public void Initialize()
    {
        var list = List();
        foreach (var item in list.Transform.Children.ToList())
        {
            World.Destroy(item.SceneObject);
        }

        achievementCount = 0;
        if (achievementItemHeight == 0f)
        {
            achievementItemHeight = AchievementTemplates.ItemHeight;
        }

        foreach (var name in FixedItems)
        {
            var item = World.Instantiate(AchievementTemplates.Achievement, list.Transform);
            item.Name = name;
            item.GetComponent<InstantiateAchievements>()!.Setup(name);
            achievementCount += 1;
        }

        if (World.Preferences.HasKey(SavegameStore.Key))
        {
            AddBredCats();
        }

        var content = SceneObject.FindDescendant(ContentName, includeInactive: true)?.GetComponent<UiRect>();
        content?.SetSizeWithCurrentAnchors(UiAxis.Vertical, achievementItemHeight * achievementCount + ContentMargin);
    }

    /// <summary>Appends the line of a species and level, when the statistics count it for the first time.</summary>
    public void InstantiateCatAchievements(string name, CatFactory.CatTypes type, int level)
    {
        var item = World.Instantiate(AchievementTemplates.Achievement, List().Transform);
        item.Name = name;
        item.GetComponent<InstantiateAchievements>()!.SetupCats(name, type, level);
        achievementCount += 1;
    }

    protected override void OnCreate() => AchievementManagerInstance = this;

    protected override void OnDestroy()
    {
        if (AchievementManagerInstance == this)
        {
            AchievementManagerInstance = null;
        }
    }

    private void AddBredCats()
    {
        var counts = GameManager.Running.GamePlayerData.Achievements;
        foreach (var type in Enum.GetValues<CatFactory.CatTypes>())
        {
            var highest = type == CatFactory.CatTypes.Cat ? HighestHouseCatLevel : HighestBigCatLevel;
            for (var level = 0; level <= highest; level++)
            {
                var key = CatSpecies.Key(type, level);
                if (counts.ContainsKey(key))
                {
                    InstantiateCatAchievements(key, type, level);
                }
            }
        }
    }

    private SceneObject List() =>
        SceneObject.FindDescendant(ListName, includeInactive: true)
        ?? throw new InvalidOperationException($"The achievements screen has no list named '{ListName}'");
}
