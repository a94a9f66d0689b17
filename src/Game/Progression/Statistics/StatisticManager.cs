using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Counts what happens in the park: boxes opened, visitors served and cats bred per species and level, over the
/// whole game and since the last reset. The first cat of a kind since the last reset opens the new-breed dialog,
/// and the first level-2 house cat since then brings the first visitor.
/// </summary>
public partial class StatisticManager : Component
{
    public const string BoxesKey = "boxes";
    public const string CustomersKey = "customers";

    /// <summary>The breed whose first cat since the last reset brings the visitors.</summary>
    public const string VisitorStartKey = "Cat2";

    private IInputModule? _inputmodule;
    private Cat? _cat;

    public static StatisticManager? StatisticManagerInstance { get; private set; }

    public Button? MainGameButton;
    public Button? AchievementsButton;
    public Button? ShopButton;
    public Button? SettingsButton;
    public Button? MoreDiamondsButton;
    public Button? BuyBoxesButton;

    /// <summary>The achievements list, in which each counter's item bears the counter's name.</summary>
    public SceneObject? Achievements;

    /// <summary>How often the level-2 rule brought the first visitor since the game started or the last reset.</summary>
    public int CountForInstantiatingCustomer;

    /// <summary>The level-2 rule fired: the visitor manager brings its first visitor.</summary>
    public event Action? EventInstantiateRandomCustomer;

    /// <summary>The lifetime counters.</summary>
    public IReadOnlyDictionary<string, int> Statistics => Data.Achievements;

    private static PlayerData Data => GameManager.Running.GamePlayerData;

    // The dialog may open before this manager's first frame.
    private IInputModule? InputModule => _inputmodule ??= ModuleManager.GetModule<IInputModule>();

    /// <summary>Counts a cat recorded in the savegame; <paramref name="name"/> is its species name followed by its level.</summary>
    public void RaiseStatisticsCats(string name, Cat cat, bool showNewBreedAnim)
    {
        _cat = cat;
        var data = Data;
        if (data.ResetAchievements.ContainsKey(name))
        {
            data.Achievements[name] = data.Achievements.GetValueOrDefault(name) + 1;
            data.ResetAchievements[name] += 1;
            RefreshItem(name);
        }
        else if (!FirstSinceReset(data, name, cat, showNewBreedAnim))
        {
            return;
        }

        if (CountForInstantiatingCustomer == 0)
        {
            CheckForInstantiatingCustomers();
        }
    }

    /// <summary>Counts a lifetime event such as an opened box ("boxes").</summary>
    public void RaiseStatistics(string name) => CountLifetime(name);

    /// <summary>Counts a served visitor ("customers").</summary>
    public void RaiseStatisticsServedCustomers(string name) => CountLifetime(name);

    /// <summary>The first level-2 house cat since the last reset (its count is exactly 1) brings the first visitor.</summary>
    public void CheckForInstantiatingCustomers()
    {
        foreach (var (key, count) in Data.ResetAchievements)
        {
            if (key == VisitorStartKey && count == 1)
            {
                EventInstantiateRandomCustomer?.Invoke();
                CountForInstantiatingCustomer += 1;
            }
        }
    }

    /// <summary>A new start: the counters since the last reset begin again, and so does the visitor rule.</summary>
    public void ClearResetStatistics()
    {
        Data.ResetAchievements.Clear();
        CountForInstantiatingCustomer = 0;
    }

    protected override void OnCreate() => StatisticManagerInstance = this;

    protected override void OnStart() => _inputmodule = ModuleManager.GetModule<IInputModule>();

    protected override void OnDestroy()
    {
        if (StatisticManagerInstance == this)
        {
            StatisticManagerInstance = null;
        }
    }

    /// <summary>The first cat of its kind since the last reset; false when the count ends here (a level-0 house cat with the report on).</summary>
    private bool FirstSinceReset(PlayerData data, string name, Cat cat, bool showNewBreedAnim)
    {
        if (data.Achievements.TryGetValue(name, out var count))
        {
            data.Achievements[name] = count + 1;
            RefreshItem(name);
        }
        else
        {
            data.Achievements[name] = 1;
            AchievementManager.AchievementManagerInstance?.InstantiateCatAchievements(name, cat.Data.Type, cat.Data.Level);
        }

        data.ResetAchievements[name] = 1;
        if (!showNewBreedAnim)
        {
            return true;
        }

        if (!cat.IsBigCat && cat.Level == 0)
        {
            return false;
        }

        InputModule?.PauseCurrentMode();
        cat.AllowWalking = false;
        SetDraggingOfAllCats(false);
        if (data.TutorialFinished)
        {
            foreach (var button in MenuButtons())
            {
                button?.Interactable = false;
            }
        }

        ShowNewBreedDialog(cat);
        return true;
    }

    private void CountLifetime(string name)
    {
        var counters = Data.Achievements;
        counters[name] = counters.GetValueOrDefault(name) + 1;
        RefreshItem(name);
    }

    private void RefreshItem(string name) =>
        Achievements?.FindDescendant(name, includeInactive: true)?.GetComponent<InstantiateAchievements>()?.AchievementAmount(name);

    private Button?[] MenuButtons() => [MainGameButton, AchievementsButton, ShopButton, SettingsButton, MoreDiamondsButton, BuyBoxesButton];

    private static void SetDraggingOfAllCats(bool allowed)
    {
        foreach (var cat in CatFactory.AllCats())
        {
            cat.DragHandle?.AllowDragging = allowed;
        }
    }
}
