/*
 * Checks how pointer presses, drags and releases reach components implementing IPointerHandler.
 * The host plays the input in world coordinates, and PointerRecorder components on a small cat and
 * on the ground beneath it write down the calls they get. The tests compare those texts, so both
 * the receiver and the order of calls count. Further private components throw, count frames or
 * claim the press for the UI.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Input;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Pointer;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Engine.WorldSide;

public sealed class PointerDeliveryTests
{
    private readonly HeadlessHost _host = Stage.NewHost();
    private readonly PointerRecorder _cat;
    private readonly PointerRecorder _ground;

    /// <summary>
    /// Ground covers -0.8..0.8 on both axes and Cat 0.3..0.7. Cat's higher order puts it on top
    /// where they overlap, so a press at (0.5, 0.5) is Cat's.
    /// </summary>
    public PointerDeliveryTests()
    {
        var ground = Stage.Thing(_host.World, "Ground");
        Stage.Collider(ground, 1.6f, 1.6f);
        Stage.Picture(ground);
        _ground = ground.AddComponent<PointerRecorder>();
        var cat = Stage.Thing(_host.World, "Cat", 0.5f, 0.5f);
        Stage.Collider(cat, 0.4f, 0.4f, Stage.Cats);
        Stage.Picture(cat, order: 1);
        _cat = cat.AddComponent<PointerRecorder>();
    }

    [Fact]
    public void A_press_drag_and_release_go_to_the_object_pressed_even_after_the_pointer_left_it()
    {
        _host.PressAtWorld(new Vector2(0.5f, 0.5f));
        _host.DragToWorld(new Vector2(-0.5f, -0.5f), frames: 3);
        _host.Release();

        // One drag call per frame, then up. The release happened over Ground, so no button call
        // follows, and Ground hears nothing of it.
        Assert.Equal("down,drag,drag,drag,up", _cat.Calls);
        Assert.Equal(string.Empty, _ground.Calls);
    }

    [Fact]
    public void A_release_over_the_pressed_collider_counts_as_a_button_press()
    {
        _host.ClickAtWorld(new Vector2(0.5f, 0.5f));
        _host.ClickAtWorld(new Vector2(-0.5f, -0.5f));

        Assert.Equal("down,up,up as button", _cat.Calls);
        Assert.Equal("down,up,up as button", _ground.Calls);
    }

    [Fact]
    public void A_press_that_starts_off_every_collider_reaches_nobody_when_dragged_over_one()
    {
        // 0.9 lies beyond Ground's edge at 0.8, so the press has no receiver, and dragging onto
        // Cat does not give it one.
        _host.PressAtWorld(new Vector2(0.9f, -0.9f));
        _host.DragToWorld(new Vector2(0.5f, 0.5f));
        _host.Release();

        Assert.Equal(string.Empty, _cat.Calls + _ground.Calls);
    }

    [Fact]
    public void A_press_the_ui_took_is_not_handed_to_the_world()
    {
        // Where the UI system runs: after the world's picture is composed, before pointer delivery.
        _host.World.InsertSystem(1, new PressTakingUi(_host.World));

        _host.PressAtWorld(new Vector2(0.5f, 0.5f));
        _host.DragToWorld(new Vector2(0.6f, 0.5f));
        _host.Release();

        Assert.Equal(string.Empty, _cat.Calls + _ground.Calls);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_and_the_frame_go_on()
    {
        var cat = _cat.SceneObject;
        cat.AddComponent<ThrowingHandler>();
        // Added after the throwing handler, so its calls show that delivery continues past the
        // exception.
        var second = cat.AddComponent<PointerRecorder>();
        var framesCounted = cat.AddComponent<FrameCounter>();
        _host.Step();

        _host.ClickAtWorld(new Vector2(0.5f, 0.5f));

        Assert.Equal("down,up,up as button", _cat.Calls);
        Assert.Equal("down,up,up as button", second.Calls);
        Assert.Equal(3, framesCounted.Updates);
        Assert.Contains(_host.LogLines, line => line.Type == LogType.Exception && line.StackTrace.Contains("ThrowingHandler.OnPointerDown on 'Cat'"));
    }

    [Fact]
    public void Disabled_handlers_hear_nothing_and_a_destroyed_object_stops_hearing()
    {
        _cat.Enabled = false;
        _host.ClickAtWorld(new Vector2(0.5f, 0.5f));
        // Ground stays silent too: Cat's collider still takes the press although its handler is
        // disabled.
        Assert.Equal(string.Empty, _cat.Calls + _ground.Calls);

        _cat.Enabled = true;
        _host.PressAtWorld(new Vector2(0.5f, 0.5f));
        _host.World.Destroy(_cat.SceneObject);
        // The drag ends over Ground, which must not inherit the press of the destroyed object.
        _host.DragToWorld(new Vector2(0f, 0f));
        _host.Release();

        Assert.Equal("down", _cat.Calls);
        Assert.Equal(string.Empty, _ground.Calls);
    }

    private sealed class PointerRecorder : Component, IPointerHandler
    {
        private readonly List<string> _calls = new();

        public string Calls => string.Join(",", _calls);

        public void OnPointerDown() => _calls.Add("down");

        public void OnPointerDrag() => _calls.Add("drag");

        public void OnPointerUp() => _calls.Add("up");

        public void OnPointerUpAsButton() => _calls.Add("up as button");
    }

    /// <summary>
    /// Only the press throws; the other handlers are empty because the interface requires them.
    /// </summary>
    private sealed class ThrowingHandler : Component, IPointerHandler
    {
        public void OnPointerDown() => throw new InvalidOperationException("paw slipped");

        public void OnPointerDrag()
        {
        }

        public void OnPointerUp()
        {
        }

        public void OnPointerUpAsButton()
        {
        }
    }

    private sealed class FrameCounter : Component
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }

    private sealed class PressTakingUi(World world) : IWorldSystem
    {
        /// <summary>
        /// Set anew on each frame, so the flag is true only on the frame of the press. That must be
        /// enough to keep the following drag and release from the world as well.
        /// </summary>
        public void AfterInput() => world.Input.PressTakenByUi = world.Input.WentDown(PointerButton.Left);
    }
}
