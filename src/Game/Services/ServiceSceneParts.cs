using PawTrails.Engine.Scene;

/// <summary>
/// The services' part of the game scene: the payment manager with the closed diamond store and its notice in their
/// places among the dialogs, the store button on the frame, and the coupon window.
/// </summary>
public static class ServiceSceneParts
{
    /// <summary>Builds the services and returns the payment manager, for the game to start.</summary>
    public static PaymentManager Build(World world, SceneObject root, PopupManager popups, HudTemplate.Hud hud)
    {
        StoreDialogTemplates.Register(world);
        CouponWindowTemplate.Register(world);
        popups.AddPrefab(DialogTemplates.Prefab(world, PopupManager.DiamondStoreDialog, StoreDialogTemplates.StorePath));
        popups.AddPrefab(DialogTemplates.Prefab(world, PopupManager.StoreClosedDialog, StoreDialogTemplates.StoreClosedPath));
        var payments = world.CreateObject(nameof(PaymentManager), root.Transform).AddComponent<PaymentManager>();
        hud.MoreDiamonds.SceneObject.AddComponent<OpenDialogPayment>();
        return payments;
    }
}
