using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// What every dialog of the game screen shares: its buttons found by name with their listeners replaced, and the way
/// it closes — a click (even over another one), its closing animation, and the park's input back.
/// </summary>
public abstract class GameDialog : Component
{
    public const string CloseAnim = "CloseAnim";

    /// <summary>The input module, fetched before the dialog's first frame.</summary>
    protected IInputModule? InputModule { get; private set; }

    protected override void OnStart() => InputModule = ModuleManager.GetModule<IInputModule>();

    protected void CloseDialog()
    {
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_click, playTwice: true);
        GetComponent<Animator>()?.SetBool(CloseAnim, true);
        InputModule?.ContinueCurrentMode();
    }

    protected Button? Bind(string buttonName, Action onClick)
    {
        var button = SceneObject.FindDescendant(buttonName, includeInactive: true)?.GetComponent<Button>();
        if (button == null)
        {
            World.Log.Warning($"{Name} has no button \"{buttonName}\"");
            return null;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
