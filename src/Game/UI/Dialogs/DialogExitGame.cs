using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Scene;

/// <summary>The exit dialog: confirming saves the park and quits, declining or closing only closes.</summary>
public class DialogExitGame : Component
{
    private IInputModule? _inputmodule;

    protected override void OnCreate()
    {
        DialogClosing.Bind(SceneObject, "CloseButton", CloseExit);
        DialogClosing.Bind(SceneObject, "DeclineButton", CloseExit);
        DialogClosing.Bind(SceneObject, "ConfirmButton", Exit);
    }

    protected override void OnStart() => _inputmodule = ModuleManager.GetModule<IInputModule>();

    private void CloseExit() => DialogClosing.Close(SceneObject, _inputmodule);

    private void Exit()
    {
        GameManager.GameManagerInstance?.SaveOnLeaving();
        _inputmodule?.ContinueCurrentMode();
        World.Application.Quit();
    }
}
