using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The diamond store, which hides itself while it is closed, the notice that takes its place, and the confirmation of
/// diamonds that have come in.
/// </summary>
public static class StoreDialogTemplates
{
    public const string StorePath = "Popups/Dialog_Payment";
    public const string StoreClosedPath = "Popups/Dialog_StoreClosed";
    public const string PaymentSuccessfullPath = "Popups/Dialog_PaymentSuccessfull";
    public const string CouponButtonName = "CouponButton";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Register(World world)
    {
        world.Templates.Register(StorePath, BuildStore);
        world.Templates.Register(StoreClosedPath, BuildStoreClosed);
        world.Templates.Register(PaymentSuccessfullPath, BuildPaymentSuccessfull);
    }

    private static void BuildStore(SceneObject dialog)
    {
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 1200f), "dialog_shop_diamonds_title");
        var content = UiKit.Element(panel, "Content", Vector2.Zero, Vector2.One, new Vector2(0f, -60f), new Vector2(-120f, -320f));
        content.AddComponent<VerticalLayoutGroup>();
        dialog.AddComponent<DialogPayment>().Content = content;
    }

    private static void BuildStoreClosed(SceneObject dialog)
    {
        dialog.AddComponent<DialogStoreClosed>();
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 900f), "dialog_shop_diamonds_title");
        UiKit.Picture(UiKit.At(panel, "DiamondImage", Top, new Vector2(0f, -250f), new Vector2(170f, 170f)), "UI/sp_icon_diamond", preserveAspect: true).RaycastTarget = false;
        DialogFrame.Paragraph(panel, "NoticeText", DialogStoreClosed.TextKey, 360f, 200f);
        var coupon = UiKit.TextButton(panel, CouponButtonName, Bottom, new Vector2(0f, 290f), new Vector2(560f, 130f), "UI/sp_button_orange", "coupon_button");
        coupon.SceneObject.AddComponent<CouponRedeemItem>();
        UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(0f, 130f), new Vector2(340f, 130f), "UI/sp_button_green", "button_ok");
#if DEBUG
        DeveloperDiamonds(panel);
#endif
    }

    private static void BuildPaymentSuccessfull(SceneObject dialog)
    {
        dialog.AddComponent<PaymentSuccessfull>();
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 760f), "dialog_shop_diamonds_title");
        UiKit.Picture(UiKit.At(panel, "DiamondImage", Top, new Vector2(0f, -250f), new Vector2(170f, 170f)), "UI/sp_icon_diamond", preserveAspect: true).RaycastTarget = false;
        var holder = UiKit.Element(panel, "RewardTextArea", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -440f), new Vector2(-140f, 160f));
        UiKit.Label(holder, PaymentSuccessfull.RewardTextName, string.Empty, 54f, ArtPalette.Ink).RaycastTarget = false;
        UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(0f, 130f), new Vector2(340f, 130f), "UI/sp_button_green", "button_ok");
    }

#if DEBUG
    /// <summary>A small developer's button in a corner of the notice, only in debug builds.</summary>
    private static void DeveloperDiamonds(SceneObject panel)
    {
        var button = UiKit.Button(panel, "DiamondsCheatButton", Vector2.Zero, new Vector2(90f, 90f), new Vector2(110f, 110f), "UI/sp_button_round", "UI/sp_icon_diamond", 0.6f);
        var cheat = button.SceneObject.AddComponent<DiamondsCheat>();
        cheat.AmountDiamondsText = panel.World.Find(HudTemplate.DiamondsTextName)?.GetComponent<Text>();
    }
#endif
}
