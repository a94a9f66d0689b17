using Mallow.Modules.Input;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>How every dialog of the game screen closes: a click (even over another one), its closing animation, and the park's input back.</summary>
public static class DialogClosing
{
    public const string CloseAnim = "CloseAnim";

    public static void Close(SceneObject dialog, IInputModule? input)
    {
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_click, playTwice: true);
        dialog.GetComponent<Animator>()?.SetBool(CloseAnim, true);
        input?.ContinueCurrentMode();
    }

    /// <summary>Replaces the listeners of the named button below the dialog with one.</summary>
    public static Button? Bind(SceneObject dialog, string buttonName, Action onClick)
    {
        var button = dialog.FindDescendant(buttonName, includeInactive: true)?.GetComponent<Button>();
        if (button == null)
        {
            dialog.World.Log.Warning($"{dialog.Name} has no button \"{buttonName}\"");
            return null;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
