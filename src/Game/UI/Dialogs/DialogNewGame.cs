using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Scene;

/// <summary>Asks before the park is given up for a new one; only the confirmation restarts the game.</summary>
public class DialogNewGame : Component
{
    private IInputModule? _inputmodule;

    protected override void OnCreate()
    {
        DialogClosing.Bind(SceneObject, "CloseButton", Decline);
        DialogClosing.Bind(SceneObject, "DeclineButton", Decline);
        DialogClosing.Bind(SceneObject, "ConfirmButton", Confirm);
    }

    protected override void OnStart() => _inputmodule = ModuleManager.GetModule<IInputModule>();

    private void Decline() => DialogClosing.Close(SceneObject, _inputmodule);

    private void Confirm() => GameManager.GameManagerInstance?.RestartGame();
}
