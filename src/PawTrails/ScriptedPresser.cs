using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace PawTrails;

/// <summary>
/// Presses buttons by name at given frames, whatever scene is open, so a run can look at the game beyond its first
/// screen (the title's play button, then the settings). A button that is missing or cannot be pressed then is
/// reported and passed over.
/// </summary>
public sealed class ScriptedPresser : Component
{
    private readonly Queue<ScriptedPress> _due = new();

    public static void Start(World world, IEnumerable<ScriptedPress> presses)
    {
        var list = presses.OrderBy(press => press.Frame).ToList();
        if (list.Count == 0)
        {
            return;
        }

        var holder = world.CreateObject("ScriptedPresser");
        world.Scenes.Keep(holder);
        var presser = holder.AddComponent<ScriptedPresser>();
        foreach (var press in list)
        {
            presser._due.Enqueue(press);
        }
    }

    protected override void OnUpdate()
    {
        while (_due.TryPeek(out var press) && Time.FrameCount >= press.Frame)
        {
            _due.Dequeue();
            var button = World.FindAllComponents<Button>().FirstOrDefault(candidate => candidate.Name == press.ButtonName);
            if (button is { IsInteractable: true })
            {
                World.Log.Info($"Pressing {press.ButtonName} at frame {Time.FrameCount}");
                button.OnClick.Invoke();
            }
            else
            {
                World.Log.Warning($"No button {press.ButtonName} to press at frame {Time.FrameCount}");
            }
        }
    }
}
