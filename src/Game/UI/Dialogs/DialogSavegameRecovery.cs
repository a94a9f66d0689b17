using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>Tells the player that the savegame could not be read, where it was kept and what the game did instead.</summary>
public class DialogSavegameRecovery : Component
{
    public const string RestoredKey = "savegame_restored_from_backup";
    public const string NewParkKey = "savegame_new_park_started";

    private IInputModule? _inputmodule;

    protected override void OnCreate()
    {
        DialogClosing.Bind(SceneObject, "CloseButton", Close);
        DialogClosing.Bind(SceneObject, "ConfirmButton", Close);
    }

    protected override void OnStart() => _inputmodule = ModuleManager.GetModule<IInputModule>();

    public void Tell(SavegameRecovery recovery)
    {
        var key = recovery.Result == SavegameRecovery.Outcome.RestoredFromPrevious ? RestoredKey : NewParkKey;
        if (SceneObject.FindDescendant("MessageText", includeInactive: true)?.GetComponent<Text>() is { } message)
        {
            message.Value = GameText.Translate(key, recovery.KeptAt);
        }
    }

    private void Close() => DialogClosing.Close(SceneObject, _inputmodule);
}
