/*
 * Plays animator controllers on a headless host and checks which state is current, what the tracks
 * write, when events fire and what is logged. Animated puts a Swatch and an Animator on a new
 * object and assigns the controller; the test then sets parameters and lets the host run frames,
 * in which transitions are taken and clips move on. The swatch serves as the observer, through its
 * colour and its count of cues. A controller starts in the first state added to it, so the order
 * of the AddState calls matters.
 */
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Engine.Motion;

public class AnimatorTests
{
    /// <summary>
    /// Must equal the host's step length, since it turns an event's time into a number of frames.
    /// </summary>
    private const float Frame = 1f / 30f;

    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_dialog_scales_in_past_full_size_and_settles_fully_opaque()
    {
        var (dialog, animator, swatch) = Animated("Dialog_Settings", DialogController());

        // No step has run yet: the first values of the opening clip must be in place at once, or
        // the dialog would flash at full size.
        Assert.Equal(0f, swatch.Color.A);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
        var largest = 0f;
        // The scale is sampled inside the condition so that the peak between start and end is
        // caught. Ease.OutBack overshoots its target, whereas an ease without overshoot would
        // never pass 1.
        _host.RunUntil(() =>
        {
            largest = System.Math.Max(largest, dialog.Transform.LocalScale.X);
            return animator.IsInState("Shown");
        });

        Assert.True(largest > 1.02f, $"the scale peaked at {largest}");
        // Shown has no clip, so the exact end values of the opening clip must have been written
        // and must remain.
        Assert.Equal(1f, swatch.Color.A);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
    }

    [Fact]
    public void CloseAnim_plays_the_closing_state_whose_end_hides_the_dialog_and_showing_it_again_opens_it_afresh()
    {
        var (dialog, animator, swatch) = Animated("Dialog_Settings", DialogController());
        // One second is well past the opening clip of 0.3 seconds, so closing begins from Shown.
        _host.RunSeconds(1);

        animator.SetBool("CloseAnim", true);
        _host.Step();
        Assert.Equal("Close", animator.CurrentStateName);
        _host.RunSeconds(0.15);
        // About half of the 0.3 second clip has played, so alpha is near 0.5; the wide range
        // allows for a frame more or less.
        Assert.InRange(swatch.Color.A, 0.3f, 0.7f);
        Assert.True(dialog.ActiveSelf);

        _host.RunSeconds(0.2);
        Assert.False(dialog.ActiveSelf);
        // The event at the clip's end switches the object off, yet the last alpha value must still
        // have been written.
        Assert.Equal(0f, swatch.Color.A);

        dialog.SetActive(true);
        Assert.Equal("DialogFadeIn", animator.CurrentStateName);
        // Had CloseAnim stayed true, the transition from any state would close the dialog again as
        // soon as it was shown.
        Assert.False(animator.GetBool("CloseAnim"));
        Assert.Equal(0f, swatch.Color.A);
        _host.RunSeconds(1);
        Assert.Equal("Shown", animator.CurrentStateName);
        Assert.True(dialog.ActiveSelf);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_the_state_returns_at_its_clip_end()
    {
        var controller = new AnimatorController("Visitor");
        controller.AddState("StandStill", new AnimationClip("stand", 1f, loop: true));
        controller.AddState("JumpAround", new AnimationClip("jump", 0.5f));
        controller.AddState("Cheer", new AnimationClip("cheer", 0.5f));
        controller.AddTransition("StandStill", "JumpAround").OnTrigger("JumpAround");
        controller.AddTransition("JumpAround", "StandStill").AfterExitTime();
        // Both conditions must hold, which lets the test set the trigger while Happy is still
        // false.
        controller.AddTransition("StandStill", "Cheer").OnTrigger("Cheer").WhenTrue("Happy");
        var (_, animator, _) = Animated("Visitor", controller);
        _host.Step();

        animator.SetTrigger("JumpAround");
        _host.Step();
        Assert.Equal("JumpAround", animator.CurrentStateName);
        // The transition uses the trigger up; left set, it would start another jump after the
        // return to StandStill.
        Assert.False(animator.IsTriggerSet("JumpAround"));

        _host.RunSeconds(0.6);
        Assert.Equal("StandStill", animator.CurrentStateName);

        animator.SetTrigger("Cheer");
        _host.RunFrames(5);
        Assert.Equal("StandStill", animator.CurrentStateName);
        // Five frames without a matching transition do not use the trigger up. It still works once
        // Happy becomes true.
        Assert.True(animator.IsTriggerSet("Cheer"));
        animator.SetBool("Happy", true);
        _host.Step();
        Assert.Equal("Cheer", animator.CurrentStateName);

        animator.Play("StandStill");
        animator.SetTrigger("JumpAround");
        // The trigger is withdrawn before any step could act on it, so the state must not change.
        animator.ResetTrigger("JumpAround");
        _host.Step();
        Assert.Equal("StandStill", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(true, "Pressed")]
    [InlineData(false, "Idle")]
    public void A_bool_leads_to_the_state_for_its_value(bool clicked, string expected)
    {
        var controller = new AnimatorController("Hand");
        controller.AddState("Idle", new AnimationClip("pulse", 0.6f, loop: true));
        controller.AddState("Pressed", new AnimationClip("press", 0.3f));
        controller.AddTransition("Idle", "Pressed").WhenTrue("ClickAnim");
        controller.AddTransition("Pressed", "Idle").WhenFalse("ClickAnim");
        var (_, animator, _) = Animated("Hand", controller);

        animator.SetBool("ClickAnim", true);
        _host.Step();
        // Both rows are in Pressed by now. The false row must return to Idle although the 0.3
        // second clip has barely begun, as that transition has no exit time.
        animator.SetBool("ClickAnim", clicked);
        _host.RunFrames(3);

        Assert.Equal(expected, animator.CurrentStateName);
        Assert.Equal(clicked, animator.GetBool("ClickAnim"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_timed_event_fires_once_when_the_clip_passes_its_time_at_any_speed(float speed)
    {
        var clip = new AnimationClip("open", 1f).Event(0.5f, nameof(Swatch.OnCue));
        var controller = new AnimatorController("Box");
        controller.AddState("Open", clip);
        var (_, animator, swatch) = Animated("BoxHandler", controller);
        animator.Speed = speed;
        // Real seconds until the event. At speed 2 that is 0.25 seconds or 7.5 frames: the cast
        // gives 7, so six frames run without a cue, and two more make eight, which is past the
        // event.
        var due = 0.5f / speed;

        _host.RunFrames((int)(due / Frame) - 1);
        Assert.Equal(0, swatch.Cues);
        _host.RunFrames(2);
        Assert.Equal(1, swatch.Cues);

        // The clip does not loop, so running on for long past its end, even faster, must not fire
        // the event again.
        animator.Speed = speed * 3f;
        _host.RunSeconds(2);
        Assert.Equal(1, swatch.Cues);
    }

    [Fact]
    public void Events_of_a_looping_clip_fire_once_per_turn_and_the_clip_start_counts_as_a_turn()
    {
        var turns = 0;
        var clip = new AnimationClip("pulse", 0.5f, loop: true).Event(0f, _ => turns++).Event(0.25f, nameof(Swatch.OnCue));
        var controller = new AnimatorController("ShopButton");
        controller.AddState("shop_upgrade_available", clip);
        var (_, _, swatch) = Animated("ShopButton", controller);

        _host.RunSeconds(1.1);

        // Turns begin at 0, 0.5 and 1.0 seconds, which makes three. The cue falls at 0.25 and
        // 0.75, and the next, at 1.25, lies beyond the 1.1 seconds run.
        Assert.Equal(3, turns);
        Assert.Equal(2, swatch.Cues);
    }

    [Fact]
    public void Asking_every_frame_for_the_state_that_plays_lets_it_run_on_and_a_given_time_restarts_it()
    {
        var controller = new AnimatorController("ShopButton");
        // Added first, and so the starting state, which makes the first Play call below a real
        // change of state.
        controller.AddState("shop_upgrade_idle");
        controller.AddState("shop_upgrade_available", new AnimationClip("pulse", 1f, loop: true)
            .Add(Tracks.Scale().Key(0f, Vector3.One).Key(0.5f, new Vector3(1.2f)).Key(1f, Vector3.One)));
        var (button, animator, _) = Animated("ShopButton", controller);

        for (var frame = 0; frame < 9; frame++)
        {
            animator.Play("shop_upgrade_available");
            _host.Step();
        }

        // Nine frames of 1/30 second make 0.3 seconds. If each Play restarted the state, its time
        // would never get past a single frame.
        Assert.InRange(animator.StateTime, 0.29f, 0.31f);
        // At 0.3 of the 0.5 seconds between the keys the scale is 1 + 0.2 * 0.6 = 1.12.
        Assert.InRange(button.Transform.LocalScale.X, 1.11f, 1.13f);

        // Giving a time restarts even the state that is playing, and its pose is applied without
        // waiting for a step.
        animator.Play("shop_upgrade_available", 0f);
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void Tracks_reach_children_by_path_and_custom_setters_receive_the_tweened_value()
    {
        var fill = 0f;
        var clip = new AnimationClip("gauge", 1f)
            .Tween(Tracks.Position("Panel/Hand"), Vector3.Zero, new Vector3(2f, 0f, 0f))
            .Tween(Tracks.Rotation("Panel"), 0f, 90f, Ease.InOutSine)
            .Tween(Tracks.Custom(value => fill = value), 0f, 1f, start: 0.5f);
        var controller = new AnimatorController("Gauge");
        controller.AddState("Fill", clip);
        var (root, _, _) = Animated("Gauge", controller);
        // Panel and Hand are created after the controller was assigned, so the track paths must
        // also find children added later.
        var panel = _host.World.CreateObject("Panel", root.Transform);
        var hand = _host.World.CreateObject("Hand", panel.Transform);

        _host.RunSeconds(0.5);
        Assert.InRange(hand.Transform.LocalPosition.X, 0.95f, 1.05f);
        // Ease.InOutSine is symmetric and passes through exactly half its way at half time, hence
        // 45 degrees.
        Assert.InRange(panel.Transform.LocalRotation, 44f, 46f);
        // This tween only starts at 0.5 seconds, so its setter has received nothing noticeably
        // above zero.
        Assert.Equal(0f, fill, 3);

        _host.RunSeconds(1);
        Assert.Equal(new Vector3(2f, 0f, 0f), hand.Transform.LocalPosition);
        Assert.Equal(90f, panel.Transform.LocalRotation);
        Assert.Equal(1f, fill);
    }

    [Fact]
    public void Faulty_events_and_unknown_names_are_logged_and_the_animation_goes_on()
    {
        // The first event throws, the second names a method nobody answers to, and the third shows
        // that neither stops later events.
        var clip = new AnimationClip("rave", 1f)
            .Event(0.1f, nameof(Swatch.Explode))
            .Event(0.2f, "OnRaveStartEnded")
            .Event(0.3f, nameof(Swatch.OnCue));
        var controller = new AnimatorController("Rave");
        controller.AddState("Start", clip);
        var (_, animator, swatch) = Animated("Rave", controller);

        _host.RunSeconds(0.5);
        animator.Play("Missing");
        animator.SetBool("EndRave", true);
        // Set twice on purpose: the unknown parameter must be logged only once.
        animator.SetBool("EndRave", true);

        Assert.Equal(1, swatch.Cues);
        var lines = _host.LogLines;
        Assert.Contains(lines, line => line.Type == LogType.Exception && line.Message.Contains("boom"));
        Assert.Contains(lines, line => line.Type == LogType.Warning && line.Message.Contains("'OnRaveStartEnded'"));
        Assert.Contains(lines, line => line.Type == LogType.Warning && line.Message.Contains("'Missing'"));
        Assert.Single(lines, line => line.Message.Contains("'EndRave'"));
        Assert.Equal("Start", animator.CurrentStateName);
    }

    [Fact]
    public void Controllers_refuse_a_parameter_used_as_two_kinds_and_transitions_to_unknown_states()
    {
        var controller = new AnimatorController("Dialog");
        controller.AddState("Open");
        // This use makes CloseAnim a bool, so asking for it as a trigger afterwards is refused.
        controller.AddTransition("Open", "Open").WhenTrue("CloseAnim");

        Assert.Throws<ArgumentException>(() => controller.AddTransition("Open", "Open").OnTrigger("CloseAnim"));
        // The target must already have been added; the mistake surfaces while building, not while
        // playing.
        Assert.Throws<ArgumentException>(() => controller.AddTransition("Open", "Closed"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("short", 0.5f).Event(0.6f, "Late"));
    }

    /// <summary>
    /// Builds a dialog that opens, rests in Shown and closes from any state once CloseAnim is true.
    /// The closing clip hides its own object through an event at its very end, so nobody else has
    /// to switch it off.
    /// </summary>
    private static AnimatorController DialogController()
    {
        const float length = 0.3f;
        var fadeIn = new AnimationClip("DialogFadeIn", length)
            .Tween(Tracks.Alpha(), 0f, 1f)
            .Tween(Tracks.Scale(), Vector3.Zero, Vector3.One, Ease.OutBack);
        var close = new AnimationClip("CloseAnim", length)
            .Tween(Tracks.Alpha(), 1f, 0f)
            .Tween(Tracks.Scale(), Vector3.One, Vector3.Zero, Ease.InBack)
            .Event(length, dialog => dialog.SetActive(false));
        var controller = new AnimatorController("Dialog");
        controller.AddState("DialogFadeIn", fadeIn);
        controller.AddState("Shown");
        controller.AddState("Close", close);
        controller.AddTransition("DialogFadeIn", "Shown").AfterExitTime();
        controller.AddAnyStateTransition("Close").WhenTrue("CloseAnim");
        return controller;
    }

    private (SceneObject Owner, Animator Animator, Swatch Swatch) Animated(string name, AnimatorController controller)
    {
        var owner = _host.World.CreateObject(name);
        var swatch = owner.AddComponent<Swatch>();
        var animator = owner.AddComponent<Animator>();
        // Assigning the controller enters its first state at once, so callers can read the
        // starting pose without a step.
        animator.Controller = controller;
        return (owner, animator, swatch);
    }
}
