using PawTrails.Engine.Scene;

/// <summary>
/// The statistics' part of the game scene: the statistic manager with the menu buttons the new-breed dialog holds and
/// the achievements list it refreshes, and the new-breed dialog in its place among the dialogs.
/// </summary>
public static class StatisticSceneParts
{
    public static StatisticManager Build(World world, SceneObject root, PopupManager popups, HudTemplate.Hud hud, SceneObject achievements)
    {
        var template = NewBreedDialogTemplate.Register(world);
        popups.Prefabs = popups.Prefabs
            .Where(prefab => prefab.Position != PopupManager.NewBreedDialog)
            .Append(new DialogPrefab(PopupManager.NewBreedDialog, template))
            .OrderBy(prefab => prefab.Position)
            .ToList();
        var statistics = world.CreateObject(nameof(StatisticManager), root.Transform).AddComponent<StatisticManager>();
        statistics.MainGameButton = hud.Home;
        statistics.AchievementsButton = hud.Achievements;
        statistics.ShopButton = hud.Shop;
        statistics.SettingsButton = hud.Settings;
        statistics.MoreDiamondsButton = hud.MoreDiamonds;
        statistics.BuyBoxesButton = hud.BuyBoxes;
        statistics.Achievements = achievements;
        return statistics;
    }
}
