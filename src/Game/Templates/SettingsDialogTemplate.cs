using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Math;
using PawTrails.Engine.UI;

/// <summary>The settings dialog: two big switches, three information buttons, the way to a new park and the version line.</summary>
public static class SettingsDialogTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(SceneObject dialog)
    {
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 1270f), "dialog_settings_title");
        Switch(panel, "MusicButton", Settings.MusicOn, "dialog_settings_music", -190f);
        Switch(panel, "SoundButton", Settings.SoundOnSprite, "dialog_settings_sound", 190f);
        Information(panel, "DataProtectionButton", "dialog_settings_dataprotection", -640f);
        Information(panel, "ConditionsButton", "dialog_settings_conditions", -790f);
        Information(panel, "ImprintButton", "dialog_settings_imprint", -940f);
        UiKit.TextButton(panel, Settings.NewGameButtonName, Top, new Vector2(0f, -1100f), new Vector2(560f, 130f), "UI/sp_button_red", "reset_confirm");
        UiKit.Label(panel, "VersionText", string.Empty, 36f, ArtPalette.Brown, UiAlignment.LowerCenter, new UiPadding(0f, 0f, 0f, 44f)).RaycastTarget = false;
        dialog.AddComponent<Settings>();
    }

    private static void Switch(SceneObject panel, string name, string sprite, string labelKey, float x)
    {
        var button = UiKit.At(panel, name, Top, new Vector2(x, -330f), new Vector2(240f, 240f));
        UiKit.Picture(button, sprite, preserveAspect: true);
        button.AddComponent<Button>();
        var label = UiKit.At(panel, name + "Label", Top, new Vector2(x, -490f), new Vector2(340f, 70f));
        UiKit.Translated(label, "Label", labelKey, 46f, ArtPalette.Ink).RaycastTarget = false;
    }

    private static void Information(SceneObject panel, string name, string labelKey, float y)
    {
        var button = UiKit.Button(panel, name, Top, new Vector2(0f, y), new Vector2(620f, 124f), "UI/sp_button_orange");
        var icon = UiKit.At(button.SceneObject, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(80f, 80f));
        UiKit.Picture(icon, "UI/sp_icon_info", preserveAspect: true).RaycastTarget = false;
        UiKit.Translated(button.SceneObject, "Label", labelKey, 46f, Color.White, inset: new UiPadding(120f, 30f, 10f, 16f)).RaycastTarget = false;
    }
}
