using System.Collections;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

/// <summary>
/// The diamond store (dialog 6). The store is closed: whenever the dialog is shown it hides itself at once and the
/// store-closed notice takes its place, so that a press on a store button is never ignored; closing the notice gives
/// the park its input back (or returns to the additional-lion dialog when the store was opened from there).
/// </summary>
public class DialogPayment : GameDialog
{
    public const string LionAction = "lion";

    private string? _popupaction;
    private bool _enabledBefore;

    /// <summary>The list area the packages would go into.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>"lion" when the store was opened from the additional-lion dialog.</summary>
    public string? Popupaction => _popupaction;

    public void SetString(string s) => _popupaction = s;

    /// <summary>Closes the store; unless told otherwise, goes back to the additional-lion dialog it was opened from.</summary>
    public void Close(bool noLionPopup)
    {
        if (!noLionPopup)
        {
            ReturnToLionDialog();
        }

        CloseDialog();
    }

    public void OnlyClose() => CloseDialog();

    /// <summary>Shows the additional-lion dialog again when the store was opened from it, and forgets that.</summary>
    public void ReturnToLionDialog()
    {
        if (_popupaction != LionAction)
        {
            return;
        }

        _popupaction = string.Empty;
        if (PopupManager.PopupManagerInstance is { } popups && popups.Dialogs.ContainsKey(PopupManager.AdditionalLionDialog))
        {
            popups.Show(PopupManager.AdditionalLionDialog);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Bind("CloseButton", () => Close(noLionPopup: false));
    }

    protected override void OnEnable()
    {
        // The copy made at the game's start is enabled once before the popup manager hides it; that is no opening.
        if (!_enabledBefore)
        {
            _enabledBefore = true;
            return;
        }

        if (PopupManager.PopupManagerInstance is not { } popups)
        {
            return;
        }

        popups.StartRoutine(HideAndTell(popups));
    }

    private IEnumerator HideAndTell(PopupManager popups)
    {
        yield return WaitEndOfFrame.Instance;
        SceneObject.SetActive(false);
        popups.Show(PopupManager.StoreClosedDialog);
    }
}
