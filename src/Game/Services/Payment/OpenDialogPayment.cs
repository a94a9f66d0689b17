using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>On a button that opens the diamond store, such as the plus beside the diamonds.</summary>
public class OpenDialogPayment : Component
{
    public void OpenPopup()
    {
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_click);
        PopupManager.PopupManagerInstance?.Show(PopupManager.DiamondStoreDialog);
    }

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(OpenPopup);
}
