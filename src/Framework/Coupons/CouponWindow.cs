using System.Text.RegularExpressions;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace Mallow.Modules.Coupons;

/// <summary>
/// The window a code is typed into. The send button is enabled exactly while the field's text has the form of a code;
/// Enter in the field sends as the button would.
/// </summary>
public sealed class CouponWindow : Component
{
    public Button? closeButton { get; set; }

    public Button? sendButton { get; set; }

    public Text? sendButtonText { get; set; }

    public InputField? InputField { get; set; }

    public Text? MessageText { get; set; }

    public string controlPattern { get; set; } = CouponCode.ControlPattern;

    public void CheckCode()
    {
        sendButton?.Interactable = Regex.IsMatch(InputField?.Text ?? string.Empty, controlPattern, RegexOptions.CultureInvariant);
    }

    public void SetSendButtonAsErrorSendButton() => sendButtonText?.Value = "yes";

    /// <summary>Shows the translation of a message key, or the key itself without a language.</summary>
    public void ShowMessage(string key)
    {
        if (MessageText != null)
        {
            MessageText.Value = ModuleManager.GetModule<TranslationModule>() == null ? key : TranslationHelper.GetTranslation(key);
        }
    }

    protected override void OnCreate()
    {
        InputField?.OnValueChanged.AddListener(_ => CheckCode());
        InputField?.OnSubmit.AddListener(_ =>
        {
            if (sendButton is { IsInteractable: true })
            {
                sendButton.OnClick.Invoke();
            }
        });
    }
}
