using PawTrails.Engine.UI;

/// <summary>Tells the player that the savegame could not be read, where it was kept and what the game did instead.</summary>
public class DialogSavegameRecovery : GameDialog
{
    public const string RestoredKey = "savegame_restored_from_backup";
    public const string NewParkKey = "savegame_new_park_started";

    protected override void OnCreate()
    {
        Bind("CloseButton", CloseDialog);
        Bind("ConfirmButton", CloseDialog);
    }

    public void Tell(SavegameRecovery recovery)
    {
        var key = recovery.Result == SavegameRecovery.Outcome.RestoredFromPrevious ? RestoredKey : NewParkKey;
        if (SceneObject.FindDescendant("MessageText", includeInactive: true)?.GetComponent<Text>() is { } message)
        {
            message.Value = GameText.Translate(key, recovery.KeptAt);
        }
    }
}
