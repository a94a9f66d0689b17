/// <summary>
/// Tells the player that the diamond store is closed and where diamonds come from, with a way to a coupon. Closing it
/// gives the park its input back, or returns to the additional-lion dialog the store was opened from.
/// </summary>
public class DialogStoreClosed : GameDialog
{
    public const string TextKey = "store_closed_notice";

    protected override void OnCreate()
    {
        Bind("CloseButton", Close);
        Bind("ConfirmButton", Close);
    }

    private void Close()
    {
        CloseDialog();
        if (PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.DiamondStoreDialog)?.GetComponent<DialogPayment>() is { } store)
        {
            store.ReturnToLionDialog();
        }
    }
}
