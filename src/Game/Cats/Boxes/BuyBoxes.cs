using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The buy-boxes button: while boxes remain, a tap hurries the next one along.</summary>
public class BuyBoxes : Component
{
    public const string ButtonName = "ButtonBuyBoxes";

    public void OnClicked()
    {
        if (GameManager.Running.GamePlayerData.RemainingBoxes != 0)
        {
            GenerateBoxes.InstanceBoxes?.SmashBox();
            return;
        }

        // With the stock empty the tap offers a new package of boxes.
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_click);
        var dialog = PopupManager.PopupManagerInstance!.Show(PopupManager.BuyBoxesDialog);
        dialog.GetComponent<DialogBuyBoxes>()?.CalculatePackagePrice();
    }

    protected override void OnCreate()
    {
        foreach (var button in SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.Name == ButtonName)
            {
                button.OnClick.RemoveListener(OnClicked);
                button.OnClick.AddListener(OnClicked);
            }
        }
    }
}
