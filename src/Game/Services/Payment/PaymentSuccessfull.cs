using System.Globalization;
using PawTrails.Engine.UI;

/// <summary>
/// Confirms diamonds that have come in and celebrates them when the player answers: a diamond pops up, diamonds rain
/// and burst, and the counter shows the new count. The store being closed, they come from a coupon. They are
/// credited and saved when they come, before this dialog asks anything, so a game closed in between loses none.
/// </summary>
public class PaymentSuccessfull : GameDialog
{
    public const string TextKey = "dialog_payment_successfull_main_text";
    public const string RewardTextName = "RewardTextBeginning";
    public const string DiamondAnimationPath = "PaymentSuccessfullDiamondAnimation";

    private int _diamonds;

    /// <summary>The diamonds this confirmation tells of.</summary>
    public int Diamonds => _diamonds;

    public void SetupText(int diamonds)
    {
        _diamonds = diamonds;
        if (SceneObject.FindDescendant(RewardTextName, includeInactive: true)?.GetComponent<Text>() is { } text)
        {
            text.Value = GameText.Translate(TextKey, diamonds.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnCreate()
    {
        Bind("CloseButton", Confirm);
        Bind("ConfirmButton", Confirm);
    }

    private void Confirm()
    {
        CloseDialog();
        RewardAnimations.PaymentDiamond(World);
        EffectLayer.Instance?.DiamondRain();
        if (World.Find(UpdateDiamondTextfield.DiamondsTextName)?.GetComponent<Text>() is { } count)
        {
            count.Value = GameManager.Running.GamePlayerData.Premium.ToString(CultureInfo.InvariantCulture);
        }

        if (RewardParticles.Instance is { } particles)
        {
            particles.StartRoutine(particles.StartDiamondParticleSystem());
        }

        // The store's notice asked for diamonds; with them in, it has had its answer, and the lion offer the store
        // was opened from (if it was) comes back, holding the park again.
        if (PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.StoreClosedDialog)?.GetComponent<DialogStoreClosed>() is { } notice)
        {
            notice.Dismiss();
        }
    }
}
