using PawTrails.Engine.Animation;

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

    /// <summary>Closes the notice if it is still shown, as its OK would.</summary>
    public void Dismiss()
    {
        if (SceneObject.ActiveSelf && GetComponent<Animator>()?.GetBool(CloseAnim) != true)
        {
            Close();
        }
    }

    private void Close()
    {
        CloseDialog();
        ReturnToLionDialog();
    }

    private static void ReturnToLionDialog()
    {
        if (PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.DiamondStoreDialog)?.GetComponent<DialogPayment>() is { } store)
        {
            store.ReturnToLionDialog();
        }
    }
}
