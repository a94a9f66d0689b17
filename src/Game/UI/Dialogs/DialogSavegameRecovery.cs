/// <summary>Tells the player that the savegame could not be read, where it was kept and what the game did instead.</summary>
public class DialogSavegameRecovery : MessageDialog
{
    public const string RestoredKey = "savegame_restored_from_backup";
    public const string NewParkKey = "savegame_new_park_started";

    public void Tell(SavegameRecovery recovery)
    {
        var key = recovery.Result == SavegameRecovery.Outcome.RestoredFromPrevious ? RestoredKey : NewParkKey;
        SetText("MessageText", GameText.Translate(key, recovery.KeptAt));
    }
}
