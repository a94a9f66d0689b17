using PawTrails.Engine.Scene;

/// <summary>
/// The park's progress in the game scene: the quest manager with its panels among the dialogs, the offer of a new
/// start under the same layer, and the progress dialogs in their places in the popup manager's list.
/// </summary>
public static class ProgressionSceneParts
{
    public static QuestManager Build(World world, PopupManager popups, ReserveManager reserves)
    {
        var joining = ProgressionDialogTemplates.Register(world).ToList();
        var positions = joining.Select(prefab => prefab.Position).ToHashSet();
        popups.Prefabs = popups.Prefabs.Where(prefab => !positions.Contains(prefab.Position)).Concat(joining).OrderBy(prefab => prefab.Position).ToList();
        reserves.ui = popups.Transform;
        QuestTemplates.Register(world);
        var manager = world.CreateObject(nameof(QuestManager), popups.Transform).AddComponent<QuestManager>();
        manager.parent = popups.Transform;
        return manager;
    }
}
