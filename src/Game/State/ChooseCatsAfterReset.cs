/// <summary>
/// The choice after a new start: eight random cats (then the offer of a lion), or a fresh stock of 30 boxes. The menu
/// stays locked until the choice is made.
/// </summary>
public class ChooseCatsAfterReset : GameDialog
{
    public const int BoxesAfterReset = GameManager.NewGameBoxes;

    protected override void OnCreate()
    {
        Bind("ConfirmButton", AskForRandomCats);
        Bind("DeclineButton", TakeBoxes);
        Bind("CloseButton", TakeBoxes);
    }

    /// <summary>After the random cats: the offer of one more lion.</summary>
    public void CloseCurrentPopupAskForLion() => PopupManager.PopupManagerInstance!.Show(PopupManager.AdditionalLionDialog);

    private void AskForRandomCats()
    {
        Close();
        var ads = AdvertisementManager.AdvertisementManagerInstance!;
        ads.IsWatchingAVideo = true;
        ads.ShowRewardedForRandomCats();
    }

    private void TakeBoxes()
    {
        Close();
        GameManager.Running.GamePlayerData.RemainingBoxes = BoxesAfterReset;
    }

    private void Close()
    {
        CloseDialog();
        PopupManager.PopupManagerInstance?.DeactiavteOrActivateButtonsAfterReset(true);
    }
}
