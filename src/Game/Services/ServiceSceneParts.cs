using PawTrails.Engine.Scene;

/// <summary>
/// The services' part of the game scene: the payment manager with the closed diamond store, its notice and the
/// confirmation of diamonds in their places among the dialogs, the store button on the frame, the coupon window, and
/// the rewarded videos (their manager, the video bridge, the notice, the reward clip and the dialog for a video that
/// could not be shown), and the rating dialog with its prompt.
/// </summary>
public static class ServiceSceneParts
{
    /// <summary>Builds the services and returns the payment manager, for the game to start.</summary>
    public static PaymentManager Build(World world, SceneObject root, PopupManager popups, HudTemplate.Hud hud)
    {
        StoreDialogTemplates.Register(world);
        CouponWindowTemplate.Register(world);
        VideoAdTemplates.Register(world);
        RatingDialogTemplate.Register(world);
        popups.AddPrefab(DialogTemplates.Prefab(world, PopupManager.DiamondStoreDialog, StoreDialogTemplates.StorePath));
        popups.AddPrefab(DialogTemplates.Prefab(world, PopupManager.VideoFailedDialog, VideoAdTemplates.VideoFailedPath));
        popups.AddPrefab(DialogTemplates.Prefab(world, PopupManager.StoreClosedDialog, StoreDialogTemplates.StoreClosedPath));
        popups.AddPrefab(DialogTemplates.Prefab(world, PopupManager.RatingDialog, RatingDialogTemplate.Path));
        popups.AddPrefab(DialogTemplates.Prefab(world, PopupManager.PaymentSuccessfullDialog, StoreDialogTemplates.PaymentSuccessfullPath));
        var payments = world.CreateObject(nameof(PaymentManager), root.Transform).AddComponent<PaymentManager>();
        world.CreateObject(nameof(AdvertisementManager), root.Transform).AddComponent<AdvertisementManager>();
        VideoAdTemplates.BuildBridge(world, root);
        world.CreateObject(nameof(RatingPrompt), root.Transform).AddComponent<RatingPrompt>();
        hud.MoreDiamonds.SceneObject.AddComponent<OpenDialogPayment>();
        return payments;
    }
}
