/*
 * Checks how a desktop input module switches between mouse and finger. The module starts with the
 * mouse and swaps its Input object when the other device is used, provided the world reports a
 * touch screen. The order of gestures shows which one was at work: a finger gives Press, Release,
 * Click, the mouse Press, Click, Release.
 */
using System.Numerics;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Input;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Framework.Input;

public sealed class DesktopTouchScreenTests : IDisposable
{
    private static readonly Vector2 Spot = new(250f, 150f);

    public void Dispose() => ModuleManager.UnregisterAllModules();

    [Theory]
    [InlineData(true, new[] { "Press", "Release", "Click" })]
    [InlineData(false, new string[0])]
    public void A_desktop_follows_a_finger_only_when_it_has_a_touch_screen(bool touchSupported, string[] expected)
    {
        var scene = new InputScene(RuntimePlatform.WindowsPlayer, touchSupported);

        Tap(scene.Host);

        Assert.Equal(expected, scene.Mode.Names);
        Assert.Equal(touchSupported, scene.Module.Input is MobileInput);
    }

    [Fact]
    public void After_a_finger_the_mouse_takes_over_again_with_its_first_press()
    {
        var scene = new InputScene(RuntimePlatform.LinuxPlayer, touchSupported: true);
        Tap(scene.Host);
        // Drops the finger's gestures so that the assertion sees the mouse click alone.
        scene.Mode.Gestures.Clear();

        scene.Host.Click(Spot);

        Assert.IsType<StandaloneInput>(scene.Module.Input);
        Assert.Equal(["Press", "Click", "Release"], scene.Mode.Names);
    }

    [Fact]
    public void A_paused_mode_stays_paused_when_the_desktop_switches_to_the_finger()
    {
        var scene = new InputScene(RuntimePlatform.LinuxPlayer, touchSupported: true);
        // The pause is set while the mouse is in use, so the switch has to carry it over to the
        // finger's input.
        scene.Module.PauseCurrentMode();

        Tap(scene.Host);
        Assert.Empty(scene.Mode.Names);

        scene.Module.ContinueCurrentMode();
        Tap(scene.Host);
        Assert.Equal(["Press", "Release", "Click"], scene.Mode.Names);
    }

    /// <summary>
    /// Runs one more frame after the one that ends the touch, so that a gesture raised late is
    /// recorded before the caller checks.
    /// </summary>
    private static void Tap(HeadlessHost host)
    {
        host.Touch(0, Spot, TouchPhase.Began);
        host.Step();
        host.Touch(0, Spot, TouchPhase.Ended);
        host.Step();
        host.Step();
    }
}
