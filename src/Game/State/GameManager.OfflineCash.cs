/// <summary>The offline earnings, offered when a saved park opens and when the game comes back from the background.</summary>
public partial class GameManager
{
    /// <summary>Works the earnings out and shows their dialog over the paused park; only with the upgrade bought.</summary>
    public void OfferOfflineCash()
    {
        if (GamePlayerData.UpgradeOfflineCash <= 0)
        {
            return;
        }

        var part = PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.OfflineCashDialog)
            ?.FindDescendant(PopupManager.OfflineCashPartName, includeInactive: true);
        if (part?.GetComponent<UpgradeOfflineCash>() is not { } offline)
        {
            World.Log.Warning("The offline earnings have no dialog to be shown in");
            return;
        }

        try
        {
            offline.CalculateOfflineCash();
        }
        catch (InvalidOperationException failure)
        {
            // Without the sheets nothing can be worked out; the dialog offers what was carried over.
            World.Log.Warning("OfferOfflineCash: " + failure.Message);
        }

        part.SetActive(true);
        _inputModule?.PauseCurrentMode();
    }
}
