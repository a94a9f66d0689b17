using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Scene;

/// <summary>Ends an object from its animation: destroy it, switch it off, or give the park its input back.</summary>
public class DestroyGameObject : Component
{
    private IInputModule? _inputModule;

    public void DestroyObject() => World.Destroy(SceneObject);

    public void DeactivateGameObject() => SceneObject.SetActive(false);

    public void ContinueInputMode() => _inputModule?.ContinueCurrentMode();

    protected override void OnStart() => _inputModule = ModuleManager.GetModule<IInputModule>();
}
