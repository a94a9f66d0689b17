/// <summary>The offline earnings, offered when a saved park opens and when the game comes back from the background.</summary>
public partial class GameManager
{
    /// <summary>
    /// Works the earnings out and shows their dialog over the paused park; only with the upgrade bought and something
    /// to collect (a clock set back, or a park without cats, has nothing to offer and keeps the park going).
    /// </summary>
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

        offline.CalculateOfflineCash();
        var due = offline.OfferedCash > 0;
        part.SetActive(due);
        if (due)
        {
            _inputModule?.PauseCurrentMode();
        }
    }
}
