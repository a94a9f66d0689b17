/*
 * Checks how mouse activity becomes gestures on a desktop. The host, or a hand-built snapshot,
 * feeds pointer, buttons and wheel into the world frame by frame, and the recorder notes the calls
 * that reach the mode. The left button gives a click or a move depending on time and distance,
 * while the wheel and the right button zoom, the latter also rotating. Each of these gestures
 * closes with Release.
 */
using System.Numerics;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Input;
using PawTrails.Engine.Platform;
using TouchState = Mallow.Modules.Input.Input.TouchState;

namespace PawTrails.Tests.Framework.Input;

public sealed class MouseGestureTests : IDisposable
{
    private static readonly Vector2 Start = new(400f, 300f);
    private readonly InputScene _scene = new(RuntimePlatform.LinuxPlayer);

    public void Dispose() => ModuleManager.UnregisterAllModules();

    [Fact]
    public void A_desktop_reads_gestures_from_the_mouse() => Assert.IsType<StandaloneInput>(_scene.Module.Input);

    /// <summary>
    /// The limit lies between the 0.3 and 0.6 second rows; holding longer loses the Click, but
    /// Press and Release still come.
    /// </summary>
    [Theory]
    [InlineData(0.3, new[] { "Press", "Click", "Release" })]
    [InlineData(0.6, new[] { "Press", "Release" })]
    [InlineData(2.0, new[] { "Press", "Release" })]
    public void A_mouse_click_must_be_released_within_half_a_second(double heldSeconds, string[] expected)
    {
        var host = _scene.Host;
        host.Press(Start);
        host.RunSeconds(heldSeconds);
        host.Release();

        Assert.Equal(expected, _scene.Mode.Names);
        Assert.Equal(new Vector3(Start, 0f), _scene.Mode.Gestures.First(gesture => gesture.Name == "Press").Position);
        Assert.True(_scene.Mode.Count("PositionHold") > 0);
    }

    /// <summary>
    /// The counts fit a drag in five equal steps. 50 pixels pass 10, 20, 30, 40 and 50, three of
    /// them beyond 20, so three moves; 25 pixels go beyond 20 just at the last step, so one. 15
    /// pixels stay within the limit and remain a click.
    /// </summary>
    [Theory]
    [InlineData(15f, new[] { "Press", "Click", "Release" })]
    [InlineData(25f, new[] { "Press", "Move", "Release" })]
    [InlineData(50f, new[] { "Press", "Move", "Move", "Move", "Release" })]
    public void Dragging_the_mouse_more_than_twenty_pixels_moves_instead_of_clicking(float distance, string[] expected)
    {
        var host = _scene.Host;
        host.Drag(Start, Start + new Vector2(0f, distance));

        Assert.Equal(expected, _scene.Mode.Names);
        Assert.Equal(TouchState.None, _scene.Module.Input.State);
        // The press frame and the five drag steps; the frame of the release adds none.
        Assert.Equal(6, _scene.Mode.Count("ActiveInput"));
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(-2f, -20f)]
    public void A_wheel_notch_zooms_by_ten_and_releases(float notches, float expectedZoom)
    {
        _scene.Host.MovePointer(Start);

        _scene.Host.Wheel(notches);

        // The wheel holds no button, so there is no Press, yet Release still follows to close the
        // zoom.
        Assert.Equal(["Zoom", "Release"], _scene.Mode.Names);
        Assert.Equal(expectedZoom, _scene.Mode.Single("Zoom"), 3);
    }

    [Fact]
    public void Dragging_with_the_right_button_zooms_and_rotates_until_it_is_released()
    {
        var world = _scene.Host.World;
        // Steps the world with its own snapshot, which gives the test control over the position
        // and the right button in the same frame.
        void Frame(Vector2 position, bool rightHeld)
        {
            var snapshot = new InputSnapshot { PointerPosition = position };
            if (rightHeld)
            {
                snapshot.ButtonsHeld.Add(PointerButton.Right);
            }

            world.Step(1f / 30f, snapshot);
        }

        // The first frame just sets the starting point: a single Zoom and Rotate are expected in
        // all, and they come from the second frame.
        Frame(Start, rightHeld: true);
        Frame(Start + new Vector2(10f, -20f), rightHeld: true);
        // Keeps the position unchanged so that letting go adds no further zoom or rotation.
        Frame(Start + new Vector2(10f, -20f), rightHeld: false);

        Assert.Equal(["Zoom", "Rotate", "Release"], _scene.Mode.Names);
        // The movement of (10, -20) pixels gives a zoom of 8 and a rotation of 2, compared to
        // three decimals.
        Assert.Equal(8f, _scene.Mode.Single("Zoom"), 3);
        Assert.Equal(2f, _scene.Mode.Single("Rotate"), 3);
        Assert.Equal(TouchState.None, _scene.Module.Input.State);
    }
}
