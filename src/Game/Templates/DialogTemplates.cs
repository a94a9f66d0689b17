/*
 * Registers a builder for each dialog path and later turns the registered templates into the
 * position list for the popup manager. Register must run before Prefabs, since each entry is
 * loaded from the world's template registry. Most of the builders here follow one path: add the
 * dialog's component, let DialogFrame.Build make the frame, then fill the panel it returns.
 * Objects and texts are named by fixed strings or by constants of the dialog classes, so a rename
 * has to be made on both sides.
 */
using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The dialogs of the game screen, registered under "Popups/" and listed in the order of their positions for the
/// popup manager. A dialog that joins the game registers its template here and takes its position in <see cref="Prefabs"/>.
/// </summary>
public static class DialogTemplates
{
    public const string SettingsPath = "Popups/Dialog_Settings";
    public const string ExitGamePath = "Popups/Dialog_ExitGame";
    public const string NewGamePath = "Popups/Dialog_NewGame";
    public const string SavegameRecoveryPath = "Popups/Dialog_SavegameRecovery";
    public const string InformationPath = "Popups/Dialog_Information";
    public const string ImportParkPath = "Popups/Dialog_ImportPark";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// Two of these fit side by side in AnswerButtons: the centres are 400 apart and each button is
    /// 340 wide, which leaves a gap of 60.
    /// </summary>
    private static readonly Vector2 WideButton = new(340f, 150f);

    public static void Register(World world)
    {
        // Prefabs also lists the offline-cash and box-package dialogs, whose paths are registered
        // by this call. Without it, building the list would throw at its first entry.
        EconomyDialogTemplates.Register(world);
        world.Templates.Register(SettingsPath, SettingsDialogTemplate.Build);
        world.Templates.Register(ExitGamePath, BuildExitGame);
        world.Templates.Register(NewGamePath, BuildNewGame);
        world.Templates.Register(SavegameRecoveryPath, BuildSavegameRecovery);
        world.Templates.Register(InformationPath, BuildInformation);
        world.Templates.Register(ImportParkPath, BuildImportPark);
    }

    /// <summary>The templates by position, in order.</summary>
    public static IReadOnlyList<DialogPrefab> Prefabs(World world) =>
    [
        Prefab(world, PopupManager.OfflineCashDialog, EconomyDialogTemplates.OfflineCashPath),
        Prefab(world, PopupManager.BuyBoxesDialog, EconomyDialogTemplates.BuyBoxesPath),
        Prefab(world, PopupManager.SettingsDialog, SettingsPath),
        Prefab(world, PopupManager.ExitDialog, ExitGamePath),
        Prefab(world, PopupManager.NewGameDialog, NewGamePath),
        Prefab(world, PopupManager.SavegameRecoveryDialog, SavegameRecoveryPath),
        Prefab(world, PopupManager.InformationDialog, InformationPath),
        Prefab(world, PopupManager.ImportParkDialog, ImportParkPath),
    ];

    /// <summary>The registered template of a dialog at its position; a template that is not registered is an error.</summary>
    public static DialogPrefab Prefab(World world, int position, string path) =>
        new(position, world.Templates.Load(path) ?? throw new InvalidOperationException($"The dialog template \"{path}\" is not registered"));

    /// <summary>
    /// The paragraph starts 220 below the panel's top and is 240 high, so it ends at 460 of 760 and
    /// leaves the lower part for the buttons. Its centre is placed at -220 - 240 / 2 = -340.
    /// </summary>
    private static void BuildExitGame(SceneObject dialog)
    {
        dialog.AddComponent<DialogExitGame>();
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 760f), "dialog_exit_title");
        DialogFrame.Paragraph(panel, "ExitText", "dialog_exit_text", 220f, 240f);
        AnswerButtons(panel, confirmKey: "dialog_exit_confirm", declineKey: "dialog_exit_decline");
    }

    /// <summary>
    /// Same panel size, paragraph place and button row as the exit dialog; only the component, the
    /// text keys and the paragraph's name differ.
    /// </summary>
    private static void BuildNewGame(SceneObject dialog)
    {
        dialog.AddComponent<DialogNewGame>();
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 760f), "reset_title");
        DialogFrame.Paragraph(panel, "NewGameText", "dialog_newgame_text", 220f, 240f);
        AnswerButtons(panel, confirmKey: "button_yes", declineKey: "button_no");
    }

    /// <summary>
    /// A null title key makes DialogFrame leave out the title, and the info picture takes its place
    /// at the top. The message is a plain label that starts empty, not a translated one, because no
    /// key for it is known here.
    /// </summary>
    private static void BuildSavegameRecovery(SceneObject dialog)
    {
        dialog.AddComponent<DialogSavegameRecovery>();
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 820f), null);
        UiKit.Picture(UiKit.At(panel, "InfoImage", Top, new Vector2(0f, -150f), new Vector2(150f, 150f)), "UI/sp_icon_info", preserveAspect: true);
        // 300 high and centred 420 below the top, so it covers 270 to 570 of the panel's 820. The
        // width is 900 - 140 = 760.
        var holder = UiKit.Element(panel, "MessageArea", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -420f), new Vector2(-140f, 300f));
        UiKit.Label(holder, "MessageText", string.Empty, 46f, ArtPalette.Ink).RaycastTarget = false;
        UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(0f, 130f), WideButton, "UI/sp_button_green", "button_ok");
    }

    /// <summary>A tall page of text under a title, read to the end and closed with OK.</summary>
    private static void BuildInformation(SceneObject dialog)
    {
        dialog.AddComponent<DialogInformation>();
        var panel = DialogFrame.Build(dialog, new Vector2(940f, 1400f), null);
        // DialogFrame can only title a panel from a translation key, so null is passed above and
        // this label stands in with the same size, alignment and padding. Its text starts empty
        // and is reached through the name constant.
        UiKit.Label(panel, DialogInformation.TitleTextName, string.Empty, 72f, ArtPalette.Ink, UiAlignment.UpperCenter, new UiPadding(150f, 150f, 70f, 0f)).RaycastTarget = false;
        // Covers 250 to 1150 of the panel's 1400, which leaves the title above it and the OK
        // button below it clear.
        var holder = UiKit.Element(panel, "MessageArea", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -700f), new Vector2(-130f, 900f));
        UiKit.Label(holder, DialogInformation.MessageTextName, string.Empty, 44f, ArtPalette.Ink, UiAlignment.UpperLeft).RaycastTarget = false;
        UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(0f, 130f), WideButton, "UI/sp_button_green", "button_ok");
    }

    /// <summary>
    /// The title is translated, while the message starts empty under a name that DialogImportPark
    /// supplies. Its area is 400 high and centred at 380, so it runs from 180 to 580 of 900.
    /// </summary>
    private static void BuildImportPark(SceneObject dialog)
    {
        dialog.AddComponent<DialogImportPark>();
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 900f), "settings_import");
        var holder = UiKit.Element(panel, "MessageArea", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -380f), new Vector2(-140f, 400f));
        UiKit.Label(holder, DialogImportPark.MessageTextName, string.Empty, 44f, ArtPalette.Ink).RaycastTarget = false;
        AnswerButtons(panel, confirmKey: "settings_import_confirm", declineKey: "button_no");
    }

    /// <summary>Confirm on the right in red (it ends something), decline on the left in green (the way back).</summary>
    private static void AnswerButtons(SceneObject panel, string confirmKey, string declineKey)
    {
        // The names stay the same whatever the keys say, so each dialog built through this method
        // has a DeclineButton and a ConfirmButton to look up.
        UiKit.TextButton(panel, "DeclineButton", Bottom, new Vector2(-200f, 130f), WideButton, "UI/sp_button_green", declineKey);
        UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(200f, 130f), WideButton, "UI/sp_button_red", confirmKey);
    }
}
