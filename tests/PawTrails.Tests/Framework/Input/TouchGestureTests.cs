/*
 * Drives the mobile touch input through a headless scene and checks which gestures, values and
 * states come out. A test queues finger positions with Touch and then calls Step, which processes
 * them, so touches queued before one Step belong to the same frame. One finger is tried for taps
 * and drags, two fingers for turning and zooming. The name lists are compared whole, so an extra,
 * missing or misplaced gesture fails a test too.
 */
using System.Numerics;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Input;
using PawTrails.Engine.Platform;
using TouchState = Mallow.Modules.Input.Input.TouchState;

namespace PawTrails.Tests.Framework.Input;

public sealed class TouchGestureTests : IDisposable
{
    private static readonly Vector2 Start = new(100f, 200f);
    private readonly InputScene _scene = new(RuntimePlatform.Android);

    /// <summary>
    /// xUnit builds a new instance, and so a new scene, for each case, but the module registry is
    /// static and has to be emptied between them.
    /// </summary>
    public void Dispose() => ModuleManager.UnregisterAllModules();

    [Fact]
    public void A_phone_reads_gestures_from_the_touch_screen() => Assert.IsType<MobileInput>(_scene.Module.Input);

    [Theory]
    [InlineData(15, 0, new[] { "Press", "Release", "Click" })]
    [InlineData(15, 90, new[] { "Press", "Release", "Click" })]
    [InlineData(20, 0, new[] { "Press", "Release", "Click" })]
    [InlineData(25, 0, new[] { "Press", "Move", "Release" })]
    [InlineData(40, 0, new[] { "Press", "Move", "Move", "Move", "Move", "Release" })]
    public void A_finger_that_stays_within_twenty_pixels_taps_however_long_it_is_held(int wander, int heldFrames, string[] expected)
    {
        var host = _scene.Host;
        host.Touch(0, Start, TouchPhase.Began);
        host.Step();
        host.RunFrames(heldFrames);
        // Steps of 5 pixels: a wander of 40 gives 8 moves, and those at 25, 30, 35 and 40 pass the
        // limit, hence four Move entries. At exactly 20 the touch still ends in a Click.
        var steps = wander / 5;
        for (var step = 1; step <= steps; step++)
        {
            host.Touch(0, Start + new Vector2(5f * step, 0f), TouchPhase.Moved);
            host.Step();
        }

        host.Touch(0, Start + new Vector2(wander, 0f), TouchPhase.Ended);
        host.Step();
        host.RunFrames(2);

        var mode = _scene.Mode;
        Assert.Equal(expected, mode.Names);
        Assert.Equal(new Vector3(Start, 0f), mode.Gestures.First(gesture => gesture.Name == "Press").Position);
        Assert.Equal(new Vector3(Start.X + wander, Start.Y, 0f), mode.Gestures.Last(gesture => gesture.Name == "Release").Position);
        Assert.Equal(heldFrames, mode.Count("PositionHold"));
        // One frame for touching down, one per held frame, one per move and one for lifting: 15
        // pixels with 90 held frames make 1 + 90 + 3 + 1 = 95. The two idle frames afterwards must
        // add nothing.
        Assert.Equal(1 + heldFrames + steps + 1, mode.Count("ActiveInput"));
        Assert.Equal(TouchState.None, _scene.Module.Input.State);
    }

    /// <summary>
    /// From 350 to 10 degrees the plain difference is -340, but the short way round is 20. The last
    /// two rows do not cross the seam and keep their plain difference.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(90f, 120f, 30f)]
    [InlineData(200f, 170f, -30f)]
    public void A_two_finger_twist_turns_by_the_small_angle_even_across_the_seam(float fromDegrees, float toDegrees, float expected)
    {
        var host = _scene.Host;
        var centre = new Vector2(300f, 300f);
        host.Touch(0, Around(centre, fromDegrees), TouchPhase.Began);
        // The first finger circles this one at a fixed 80 pixels, so the distance never changes
        // and Zoom has to stay 0.
        host.Touch(1, centre, TouchPhase.Began);
        host.Step();

        host.Touch(0, Around(centre, toDegrees), TouchPhase.Moved);
        host.Step();

        Assert.Equal(expected, _scene.Mode.Single("Rotate"), 3);
        Assert.Equal(0f, _scene.Mode.Single("Zoom"), 3);
        Assert.Equal(TouchState.Zoom, _scene.Module.Input.State);
    }

    /// <summary>
    /// Going from 100 to 150 pixels apart is 50 more, and a tenth of that is 5. Both fingers stay
    /// at the same height, so Rotate has to be 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 150f, 5f)]
    [InlineData(150f, 100f, -5f)]
    public void Spreading_two_fingers_zooms_in_by_a_tenth_of_the_pixels(float fromDistance, float toDistance, float expected)
    {
        var host = _scene.Host;
        host.Touch(0, new Vector2(100f, 100f), TouchPhase.Began);
        host.Touch(1, new Vector2(100f + fromDistance, 100f), TouchPhase.Began);
        host.Step();

        host.Touch(1, new Vector2(100f + toDistance, 100f), TouchPhase.Moved);
        host.Step();

        Assert.Equal(expected, _scene.Mode.Single("Zoom"), 3);
        Assert.Equal(0f, _scene.Mode.Single("Rotate"), 3);
    }

    [Fact]
    public void Lifting_both_fingers_releases_once_and_the_next_finger_taps_again()
    {
        var host = _scene.Host;
        host.Touch(0, new Vector2(100f, 100f), TouchPhase.Began);
        host.Touch(1, new Vector2(200f, 100f), TouchPhase.Began);
        host.Step();
        host.Touch(1, new Vector2(260f, 100f), TouchPhase.Moved);
        host.Step();
        host.Touch(0, new Vector2(100f, 100f), TouchPhase.Ended);
        host.Touch(1, new Vector2(260f, 100f), TouchPhase.Ended);
        host.Step();
        // A frame without touches, in which the Release must not be repeated.
        host.Step();

        host.Touch(0, new Vector2(50f, 50f), TouchPhase.Began);
        host.Step();
        host.Touch(0, new Vector2(50f, 50f), TouchPhase.Ended);
        host.Step();

        // Two fingers landing together give no Press, and lifting them gives no Click; only the
        // later single finger produces both.
        Assert.Equal(["Zoom", "Rotate", "Release", "Press", "Release", "Click"], _scene.Mode.Names);
        Assert.Equal(new Vector3(100f, 100f, 0f), _scene.Mode.Gestures.First(gesture => gesture.Name == "Release").Position);
    }

    private static Vector2 Around(Vector2 centre, float pairDegrees)
    {
        // The pair's angle is measured from the first finger towards the second, so the first sits opposite.
        var radians = (pairDegrees - 180f) * MathF.PI / 180f;
        // For 90 degrees the offset is (0, -80): the first finger lies at a smaller y, and the way
        // from it to the centre is (0, 80), which is 90 degrees again.
        return centre + 80f * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
