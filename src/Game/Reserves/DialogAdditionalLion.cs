using System.Collections;
using System.Globalization;
using System.Numerics;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The offer of one more lion for two diamonds after a new start. Whatever the answer, the next 30 boxes are on their
/// way; without the diamonds the store opens instead.
/// </summary>
public class DialogAdditionalLion : GameDialog
{
    public const long LionPrice = 2;
    public const string StopImageName = "StopImage";

    private const float StoreDelaySeconds = 0.5f;

    /// <summary>The stop sign over the confirm button when the diamonds are short.</summary>
    public Template? StopSignPrefab { get; set; }

    private static PlayerData Player => GameManager.Running.GamePlayerData;

    protected override void OnCreate()
    {
        // The confirm button keeps the listeners it has; the other two lose theirs.
        SceneObject.FindDescendant("ConfirmButton", includeInactive: true)?.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            Purchase();
            Boxes();
        });
        Bind("DeclineButton", CloseAndSendBoxes);
        Bind("CloseButton", CloseAndSendBoxes);
    }

    private static void Boxes() => Player.RemainingBoxes = ChooseCatsAfterReset.BoxesAfterReset;

    private void CloseAndSendBoxes()
    {
        CloseDialog();
        Boxes();
    }

    private void Purchase()
    {
        var data = Player;
        if (data.Premium < LionPrice)
        {
            var confirm = SceneObject.FindDescendant("ConfirmButton", includeInactive: true);
            if (StopSignPrefab != null && confirm != null)
            {
                World.Instantiate(StopSignPrefab, confirm.Transform);
            }

            StopImage()?.SetActive(true);
            StartRoutine(NoDiamonds());
            return;
        }

        data.Premium -= LionPrice;
        World.Find(HudTemplate.DiamondsTextName)?.GetComponent<Text>()?.Value = data.Premium.ToString(CultureInfo.InvariantCulture);
        CatFactory.GetFactory(CatFactory.CatTypes.Lion)!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Lion, Level = 0 }, (int)CatFactory.CatTypes.Lion, true, true);
        CloseDialog();
    }

    /// <summary>Half a second of the stop sign, then the diamond store, which brings this offer back when it closes.</summary>
    private IEnumerator NoDiamonds()
    {
        yield return new WaitSeconds(StoreDelaySeconds);
        var popups = PopupManager.PopupManagerInstance!;
        if (popups.Dialogs.TryGetValue(PopupManager.DiamondStoreDialog, out var store))
        {
            if (Player.Premium < LionPrice)
            {
                store.GetComponent<DialogPayment>()?.SetString(DialogPayment.LionAction);
            }

            popups.Show(PopupManager.DiamondStoreDialog);
        }

        CloseDialog();
        StopImage()?.SetActive(false);
    }

    private SceneObject? StopImage() => SceneObject.FindDescendant(StopImageName, includeInactive: true);
}
