using System.Globalization;
using System.Numerics;
using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;

namespace PawTrails;

/// <summary>Notches of the mouse wheel to turn, over the middle of the screen, once the given frame has begun.</summary>
public sealed record ScriptedWheel(float Notches, long Frame) : IScriptedInput
{
    /// <summary>Reads "NOTCHES@FRAME" items separated by commas; notches may be negative (down the list) but not zero.</summary>
    public static bool TryParseList(string text, out IReadOnlyList<ScriptedWheel> wheels)
    {
        wheels = [];
        if (!ScriptedFrames.TryParseList(text, (notches, frame) => (Notches: notches, Frame: frame), out var items))
        {
            return false;
        }

        var list = new List<ScriptedWheel>();
        foreach (var (notches, frame) in items)
        {
            if (!float.TryParse(notches, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var turn)
                || turn == 0f || !float.IsFinite(turn))
            {
                return false;
            }

            list.Add(new ScriptedWheel(turn, frame));
        }

        wheels = list;
        return true;
    }

    public void Apply(World world, InputSnapshot snapshot, long frame)
    {
        world.Log.Info($"Turning the wheel {Notches} notches at frame {frame}");
        snapshot.WheelDelta += Notches;
        snapshot.PointerPosition = new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f);
    }
}
