/*
 * Registers and builds the two dialogs that deal with earnings and purchases;
 * DialogTemplates.Register calls in here, and its Prefabs lists both paths. Each builder has
 * DialogFrame make the panel, fills it with pictures, labels and buttons, and adds the dialog's
 * own component after those children exist. Amounts and costs start as empty labels, named by
 * constants of the component classes. The offline dialog sits one level deeper than the other,
 * inside a holder.
 */
using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The offline-earnings dialog (a shell holding "Dialog_OfflineCash", shown only when there is something to collect)
/// and the box-package dialog: the cream panel of the game's kit, a big picture of what is on offer, its text and
/// its buttons.
/// </summary>
public static class EconomyDialogTemplates
{
    public const string OfflineCashPath = "Popups/Dialog_OfflineEarnings";
    public const string BuyBoxesPath = "Popups/Dialog_BuyBoxes";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 WideButton = new(340f, 150f);

    public static void Register(World world)
    {
        world.Templates.Register(OfflineCashPath, BuildOfflineCash);
        world.Templates.Register(BuyBoxesPath, BuildBuyBoxes);
    }

    /// <summary>
    /// The holder is the registered template and fills its parent; the visible dialog is a child
    /// named by PopupManager. The frame, its animation and UpgradeOfflineCash all go on that child,
    /// not on the holder.
    /// </summary>
    private static void BuildOfflineCash(SceneObject holder)
    {
        holder.AddComponent<UiRect>().SetAnchors(Vector2.Zero, Vector2.One);
        holder.GetComponent<UiRect>()!.SizeDelta = Vector2.Zero;
        var dialog = UiKit.Fill(holder, PopupManager.OfflineCashPartName);
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 980f), "dialog_offlinecash_title");
        DialogFrame.Paragraph(panel, "OfflineText", "dialog_offlinecash_text", 190f, 140f);
        UiKit.Picture(UiKit.At(panel, "CoinImage", Top, new Vector2(-240f, -450f), new Vector2(170f, 170f)), "sp_icon_gold_0", preserveAspect: true).RaycastTarget = false;
        // Shares the height of -450 with the coin, so picture and amount stand on one line; move
        // both together.
        var amount = UiKit.At(panel, "Amount", Top, new Vector2(100f, -450f), new Vector2(440f, 150f));
        UiKit.Label(amount, UpgradeOfflineCash.OfflineCashTextName, string.Empty, 96f, ArtPalette.Gold.Darker(0.35f), UiAlignment.MiddleLeft).RaycastTarget = false;
        UiKit.TextButton(panel, UpgradeOfflineCash.DoubleCashButtonName, Bottom, new Vector2(-200f, 140f), WideButton, "UI/sp_button_orange", "dialog_offlinecash_double");
        UiKit.TextButton(panel, UpgradeOfflineCash.ConfirmButtonName, Bottom, new Vector2(200f, 140f), WideButton, "UI/sp_button_green", "dialog_offlinecash_collect");
        dialog.AddComponent<UpgradeOfflineCash>();
        // Only the inner dialog is switched off. The holder is left active, so showing the
        // earnings means activating this child.
        dialog.SetActive(false);
    }

    private static void BuildBuyBoxes(SceneObject dialog)
    {
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 1000f), "dialog_purchase_more_chests_title");
        DialogFrame.Paragraph(panel, "PackageText", "dialog_purchase_more_chests_text", 190f, 140f);
        UiKit.Picture(UiKit.At(panel, "PackageImage", Top, new Vector2(0f, -480f), new Vector2(300f, 260f)), "UI/sp_icon_box", preserveAspect: true).RaycastTarget = false;
        var costs = UiKit.At(panel, "Costs", Top, new Vector2(0f, -690f), new Vector2(760f, 110f));
        UiKit.Label(costs, DialogBuyBoxes.CostsTextName, string.Empty, 64f, ArtPalette.Ink).RaycastTarget = false;
        var buy = UiKit.TextButton(panel, DialogBuyBoxes.ConfirmButtonName, Bottom, new Vector2(0f, 140f), new Vector2(420f, 150f), "UI/sp_button_green", "button_buy");
        // Lies on top of the buy button as its child and starts hidden. It takes no pointer hits,
        // so when shown it does not by itself catch a tap meant for the button.
        var stop = UiKit.At(buy.SceneObject, DialogBuyBoxes.StopImageName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f));
        UiKit.Picture(stop, "sp_stop_0", preserveAspect: true).RaycastTarget = false;
        stop.SetActive(false);
        dialog.AddComponent<DialogBuyBoxes>();
    }
}
