/*
 * Covers the life of an input mode in the module: start, pause, continue and abort. The tests
 * click through the headless host and read what the GestureRecorder wrote down, gestures in one
 * list and life cycle calls in another. A paused mode stays current and still gets its updates,
 * while an aborted one is ended and forgotten. The scene has already started a mode called "mode",
 * which is why its life cycle begins with "mode Start".
 */
using System.Numerics;
using Mallow.Modules.Core;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Framework.Input;

public sealed class InputModeTests : IDisposable
{
    private static readonly Vector2 Spot = new(120f, 80f);
    private readonly InputScene _scene = new(RuntimePlatform.LinuxPlayer);

    public void Dispose() => ModuleManager.UnregisterAllModules();

    /// <summary>
    /// Pauses are not counted: one continue undoes two pauses. A continue without a pause must not
    /// connect the mode a second time, or one click would be recorded twice.
    /// </summary>
    [Theory]
    [InlineData("pause", 0)]
    [InlineData("pause continue", 1)]
    [InlineData("pause pause continue", 1)]
    [InlineData("continue continue", 1)]
    [InlineData("pause continue pause", 0)]
    [InlineData("pause continue continue pause continue", 1)]
    public void Pausing_stops_delivery_and_continuing_resumes_it_without_duplicates(string steps, int expectedClicks)
    {
        foreach (var step in steps.Split(' '))
        {
            if (step == "pause")
            {
                _scene.Module.PauseCurrentMode();
            }
            else
            {
                _scene.Module.ContinueCurrentMode();
            }
        }

        _scene.Host.Click(Spot);

        var mode = _scene.Mode;
        Assert.Equal(expectedClicks, mode.Count("Click"));
        Assert.Equal(expectedClicks, mode.Count("Press"));
        Assert.Equal(expectedClicks, mode.Count("Release"));
        Assert.Equal(expectedClicks, mode.Count("ActiveInput"));
        Assert.Same(mode, _scene.Module.CurrentInputMode);
        // A click takes two frames, and the mode is updated in both even while paused.
        Assert.Equal(2, mode.Count("Update"));
    }

    [Fact]
    public void The_mode_hears_about_its_pauses_and_continues()
    {
        _scene.Module.PauseCurrentMode();
        _scene.Module.PauseCurrentMode();
        _scene.Module.ContinueCurrentMode();

        // The second pause changes nothing about delivery but is still reported to the mode.
        Assert.Equal(["mode Start", "mode Pause", "mode Pause", "mode Continue"], _scene.Mode.Lifecycle);
    }

    [Fact]
    public void Starting_a_second_mode_ends_the_first_before_the_second_starts_and_only_the_second_hears_gestures()
    {
        var lifecycle = new List<string>();
        var first = new GestureRecorder("first", lifecycle);
        var second = new GestureRecorder("second", lifecycle);
        _scene.Module.AbortCurrentMode();
        _scene.Module.StartMode(first);

        _scene.Module.StartMode(second);
        _scene.Host.Click(Spot);

        // Both recorders write to one shared list, which is what makes the order between the two
        // modes visible.
        Assert.Equal(["first Start", "first End", "second Start"], lifecycle);
        Assert.Same(second, _scene.Module.CurrentInputMode);
        Assert.Empty(first.Gestures);
        Assert.Equal(["Press", "Click", "Release"], second.Names);
    }

    [Fact]
    public void Starting_the_running_mode_again_keeps_it_hearing_each_gesture_once()
    {
        // The module ends and starts the mode even though it is the same object. If the restart
        // left the old connection in place, each gesture would come twice.
        _scene.Module.StartMode(_scene.Mode);

        _scene.Host.Click(Spot);

        Assert.Equal(["mode Start", "mode End", "mode Start"], _scene.Mode.Lifecycle);
        Assert.Equal(["Press", "Click", "Release"], _scene.Mode.Names);
    }

    [Fact]
    public void An_aborted_mode_is_ended_and_hears_nothing_more_even_after_continue()
    {
        _scene.Module.AbortCurrentMode();
        // With no mode running, continue, pause and a second abort must neither throw nor reach
        // the old mode.
        _scene.Module.ContinueCurrentMode();
        _scene.Module.PauseCurrentMode();
        _scene.Module.AbortCurrentMode();

        _scene.Host.Click(Spot);

        Assert.Null(_scene.Module.CurrentInputMode);
        Assert.Equal(["mode Start", "mode End"], _scene.Mode.Lifecycle);
        // Even the frame updates are missing here, unlike for a paused mode.
        Assert.Empty(_scene.Mode.Gestures);
    }

    [Fact]
    public void The_mode_updates_every_frame_after_that_frame_s_gestures()
    {
        _scene.Host.Click(Spot);

        // Two frames: the button goes down in the first (ActiveInput, Press, Update) and comes up
        // in the second (Click, Release, Update).
        Assert.Equal(["ActiveInput", "Press", "Update", "Click", "Release", "Update"], _scene.Mode.Gestures.Select(gesture => gesture.Name));
    }
}
