/*
 * Lays out the settings dialog inside the panel that DialogFrame.Build returns, from the two
 * switches at the top down to the version line. The rows hang from the panel's top centre at fixed
 * offsets, so y grows more negative downwards and nothing moves by itself when a row is added or
 * resized. Small helpers build the switches, entries and information buttons. Several button names
 * are constants of Settings, the component added to the dialog once the children exist.
 */
using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Math;
using PawTrails.Engine.UI;

/// <summary>
/// The settings dialog: two big switches, the number format, the interface size, the park's export and import side by side, three
/// information buttons, the way to a new park and the version line.
/// </summary>
public static class SettingsDialogTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 EntrySize = new(620f, 110f);
    /// <summary>
    /// Two halves of 300 with their positions 320 apart leave a gap of 20 and cover 300 + 320 = 620
    /// together, the width of EntrySize. Change the sizes and the offsets of -160 and 160 together,
    /// or the pair no longer lines up with the entries above.
    /// </summary>
    private static readonly Vector2 HalfEntrySize = new(300f, 110f);

    public static void Build(SceneObject dialog)
    {
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 1600f), "dialog_settings_title");
        Switch(panel, "MusicButton", Settings.MusicOn, "dialog_settings_music", -190f);
        Switch(panel, "SoundButton", Settings.SoundOnSprite, "dialog_settings_sound", 190f);
        // The entry rows step down by 120 at a height of 110, which leaves 10 between them; the
        // information rows below step by 115 at a height of 104, which leaves 11.
        Entry(panel, Settings.NumberFormatButtonName, "settings_numbers", new Vector2(0f, -580f), EntrySize, "UI/sp_button_green");
        Entry(panel, Settings.InterfaceSizeButtonName, "settings_interface_size", new Vector2(0f, -700f), EntrySize, "UI/sp_button_green");
        Entry(panel, Settings.ExportButtonName, "settings_export", new Vector2(-160f, -820f), HalfEntrySize, "UI/sp_button_green");
        Entry(panel, Settings.ImportButtonName, "settings_import", new Vector2(160f, -820f), HalfEntrySize, "UI/sp_button_green");
        Information(panel, "DataProtectionButton", "dialog_settings_dataprotection", -950f);
        Information(panel, "ConditionsButton", "dialog_settings_conditions", -1065f);
        Information(panel, "ImprintButton", "dialog_settings_imprint", -1180f);
        UiKit.TextButton(panel, Settings.NewGameButtonName, Top, new Vector2(0f, -1320f), new Vector2(560f, 120f), "UI/sp_button_red", "reset_confirm");
        UiKit.Label(panel, "VersionText", string.Empty, 36f, ArtPalette.Brown, UiAlignment.LowerCenter, new UiPadding(0f, 0f, 0f, 44f)).RaycastTarget = false;
        dialog.AddComponent<Settings>();
    }

    /// <summary>
    /// The caption is a sibling under the switch, not its child, so it lies outside the button's
    /// own picture. Its position is 150 below the button's; half of each height, 110 + 35, takes up
    /// 145 of that and leaves a gap of 5.
    /// </summary>
    private static void Switch(SceneObject panel, string name, string sprite, string labelKey, float x)
    {
        var button = UiKit.At(panel, name, Top, new Vector2(x, -300f), new Vector2(220f, 220f));
        UiKit.Picture(button, sprite, preserveAspect: true);
        button.AddComponent<Button>();
        var label = UiKit.At(panel, name + "Label", Top, new Vector2(x, -450f), new Vector2(340f, 70f));
        UiKit.Translated(label, "Label", labelKey, 46f, ArtPalette.Ink).RaycastTarget = false;
    }

    private static void Entry(SceneObject panel, string name, string labelKey, Vector2 position, Vector2 size, string background)
    {
        var button = UiKit.Button(panel, name, Top, position, size, background);
        // The label ignores the pointer, so that a tap on the words reaches the button behind
        // them.
        UiKit.Translated(button.SceneObject, "Label", labelKey, 42f, Color.White, inset: new UiPadding(20f, 20f, 10f, 16f)).RaycastTarget = false;
    }

    private static void Information(SceneObject panel, string name, string labelKey, float y)
    {
        var button = UiKit.Button(panel, name, Top, new Vector2(0f, y), new Vector2(620f, 104f), "UI/sp_button_orange");
        var icon = UiKit.At(button.SceneObject, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(72f, 72f));
        UiKit.Picture(icon, "UI/sp_icon_info", preserveAspect: true).RaycastTarget = false;
        // The left inset of 120 keeps the words clear of the icon, which is centred 70 from the
        // button's left edge and, at 72 wide, ends at 106.
        UiKit.Translated(button.SceneObject, "Label", labelKey, 44f, Color.White, inset: new UiPadding(120f, 30f, 10f, 16f)).RaycastTarget = false;
    }
}
