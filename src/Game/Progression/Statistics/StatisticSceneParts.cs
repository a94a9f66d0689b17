using PawTrails.Engine.Scene;

/// <summary>The statistics' part of the game scene: the statistic manager and the new-breed dialog in its place among the dialogs.</summary>
public static class StatisticSceneParts
{
    public static StatisticManager Build(World world, SceneObject root, PopupManager popups)
    {
        var template = NewBreedDialogTemplate.Register(world);
        popups.Prefabs = popups.Prefabs
            .Where(prefab => prefab.Position != PopupManager.NewBreedDialog)
            .Append(new DialogPrefab(PopupManager.NewBreedDialog, template))
            .OrderBy(prefab => prefab.Position)
            .ToList();
        return world.CreateObject(nameof(StatisticManager), root.Transform).AddComponent<StatisticManager>();
    }
}
