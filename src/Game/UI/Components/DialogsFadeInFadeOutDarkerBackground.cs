using PawTrails.Engine.Scene;

/// <summary>The dimming layer behind a dialog, shown and hidden by the dialog's animation; the special chest brings its own.</summary>
public class DialogsFadeInFadeOutDarkerBackground : Component
{
    public const string DarkerBackgroundName = "DarkerBackgroundImage";
    public const string SpecialChestDialogName = "Dialog_SpecialChest";

    public void OnAnimationEventFadeIn() => ShowDarkerBackground(true);

    public void OnAnimationEventFadeOut() => ShowDarkerBackground(false);

    private void ShowDarkerBackground(bool shown)
    {
        if (Name == SpecialChestDialogName)
        {
            return;
        }

        SceneObject.FindDescendant(DarkerBackgroundName, includeInactive: true)?.SetActive(shown);
    }
}
