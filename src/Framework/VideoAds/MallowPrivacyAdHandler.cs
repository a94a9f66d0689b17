using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace Mallow;

/// <summary>
/// The privacy window with one switch for non-personalised ads. The choice is stored as "True" or "False" and
/// written only when it changes; nothing else in the game reads it.
/// </summary>
public class MallowPrivacyAdHandler : Component
{
    protected override void OnStart()
    {
        if (SceneObject.FindDescendant("NonPersonalizedAds", includeInactive: true)?.GetComponent<Toggle>() is { } toggle)
        {
            toggle.OnValueChanged.RemoveAllListeners();
            toggle.OnValueChanged.AddListener(SwitchChanged);
            toggle.IsOn = StoredChoice();
        }

        if (SceneObject.FindDescendant("Label", includeInactive: true)?.GetComponent<Text>() is { } label)
        {
            label.Value = MallowVideoAdHandler.NonPersonalizedAdsTranslation;
        }

        SceneObject.FindDescendant("btn_Close", includeInactive: true)?.GetComponent<Button>()?.OnClick.AddListener(() => World.Destroy(SceneObject));
    }

    private void SwitchChanged(bool value)
    {
        if (StoredChoice() == value)
        {
            return;
        }

        World.Preferences.SetString(MallowVideoAdHandler.PlayerPrefsKeyNonPersonalized, value ? "True" : "False");
        World.Preferences.Save();
    }

    // Anything but "true" in any case reads as off.
    private bool StoredChoice() =>
        string.Equals(World.Preferences.GetString(MallowVideoAdHandler.PlayerPrefsKeyNonPersonalized, "false"), "true", StringComparison.OrdinalIgnoreCase);
}
