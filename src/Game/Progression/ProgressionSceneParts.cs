using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The park's progress in the game scene: the quest panels and the offer of a new start on a layer of their own, just
/// below the dialogs, and the progress dialogs in their places in the popup manager's list.
/// </summary>
public static class ProgressionSceneParts
{
    public const string QuestLayerName = "QuestLayer";

    /// <summary>Over the park's frame, under the dialogs, so that a dialog can still open over a quest.</summary>
    private const int QuestLayerOrder = 45;

    public static QuestManager Build(World world, PopupManager popups, ReserveManager reserves)
    {
        foreach (var prefab in ProgressionDialogTemplates.Register(world))
        {
            popups.AddPrefab(prefab);
        }

        QuestTemplates.Register(world);
        var layer = world.CreateObject(QuestLayerName);
        layer.AddComponent<Canvas>().SortOrder = QuestLayerOrder;
        // Like the dialogs, the panels follow width and height alike.
        layer.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        layer.AddComponent<UiRect>();
        reserves.ui = layer.Transform;
        var manager = layer.AddComponent<QuestManager>();
        manager.parent = layer.Transform;
        return manager;
    }
}
