using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace PawTrails;

/// <summary>
/// A button to press by its object's name once the given frame has begun, whatever scene is open. A button that is
/// missing or cannot be pressed then is reported and passed over.
/// </summary>
public sealed record ScriptedPress(string ButtonName, long Frame) : IScriptedInput
{
    /// <summary>Reads "NAME@FRAME" items separated by commas.</summary>
    public static bool TryParseList(string text, out IReadOnlyList<ScriptedPress> presses) =>
        ScriptedFrames.TryParseList(text, (name, frame) => new ScriptedPress(name.Trim(), frame), out presses);

    public void Apply(World world, InputSnapshot snapshot, long frame)
    {
        var button = world.FindAllComponents<Button>().FirstOrDefault(candidate => candidate.Name == ButtonName);
        if (button is { IsInteractable: true })
        {
            world.Log.Info($"Pressing {ButtonName} at frame {frame}");
            button.OnClick.Invoke();
        }
        else
        {
            world.Log.Warning($"No button {ButtonName} to press at frame {frame}");
        }
    }
}
