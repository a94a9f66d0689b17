/*
 * Runs ScriptedInput inside a HeadlessHost without a window or an executable. The host calls
 * InputFeed with each frame's snapshot; the tests pass it on to scripted.Feed, which fills in what
 * is due, and then note what the snapshot holds. The script therefore has to be hooked in before
 * RunFrames.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Window;

/// <summary>The command line's scripted presses, typing and wheel turns, fed into a headless world frame by frame.</summary>
public sealed class ScriptedInputTests
{
    [Fact]
    public void Each_item_takes_effect_in_its_own_frame_whatever_order_it_was_given_in()
    {
        var host = new HeadlessHost();
        // The size fixes the middle of the screen at (200, 400), where the pointer is expected in
        // frame 2.
        host.World.Screen.Resize(400, 800);
        var clicks = 0;
        host.World.CreateObject("Play").AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The press for frame 3 comes first on purpose. The two typings share frame 2 and are
        // joined in the order given, "ab" and "c" to "abc".
        var scripted = new ScriptedInput(host.World,
        [
            new ScriptedPress("Play", 3),
            new ScriptedTyping("ab", 2),
            new ScriptedWheel(-4f, 2),
            new ScriptedTyping("c", 2),
        ]);
        var seen = new List<(string Typed, float Wheel, Vector2? Pointer, int Clicks)>();
        host.InputFeed = snapshot =>
        {
            scripted.Feed(snapshot);
            seen.Add((snapshot.TypedText, snapshot.WheelDelta, snapshot.PointerPosition, clicks));
        };

        host.RunFrames(4);

        // Frames count from 1, so seen[0] is frame 1, which has nothing due.
        Assert.Equal(("", 0f, (Vector2?)null, 0), seen[0]);
        Assert.Equal(("abc", -4f, new Vector2(200f, 400f), 0), seen[1]);
        // The click is already counted in the entry made right after Feed, so the press does not
        // wait for a later frame. The wheel and the pointer of frame 2 are gone again.
        Assert.Equal(("", 0f, (Vector2?)null, 1), seen[2]);
        Assert.Equal(1, clicks);
        Assert.True(scripted.IsEmpty);
        Assert.Contains(host.LogLines, line => line.Message == "Pressing Play at frame 3");
    }

    /// <summary>
    /// In the first case the only button is usable but has another name, in the second the name
    /// fits but the button is locked.
    /// </summary>
    [Theory]
    [InlineData("Missing", true)]
    [InlineData("Locked", false)]
    public void A_press_on_a_button_that_is_missing_or_locked_is_reported_and_passed_over(string name, bool interactable)
    {
        var host = new HeadlessHost();
        var clicks = 0;
        var locked = host.World.CreateObject("Locked").AddComponent<Button>();
        locked.Interactable = interactable;
        locked.OnClick.AddListener(() => clicks++);
        // The typing in frame 2 shows that a failed press does not hold up the items after it.
        var scripted = new ScriptedInput(host.World, [new ScriptedPress(name, 1), new ScriptedTyping("x", 2)]);
        var typed = "";
        host.InputFeed = snapshot =>
        {
            scripted.Feed(snapshot);
            typed += snapshot.TypedText;
        };

        host.RunFrames(2);

        Assert.Equal(0, clicks);
        Assert.Equal("x", typed);
        Assert.Contains(host.LogLines, line => line.Type == LogType.Warning && line.Message == $"No button {name} to press at frame 1");
    }
}
