using System.Collections;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Engine.Core;

public sealed class RoutineTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);

    [Theory]
    [InlineData(false, 1f, 10)]
    [InlineData(false, 0.5f, 20)]
    [InlineData(false, 2f, 5)]
    [InlineData(true, 0.5f, 10)]
    [InlineData(true, 2f, 10)]
    [InlineData(true, 0f, 10)]
    public void A_wait_of_one_second_follows_the_time_scale_unless_it_is_real_time(bool realTime, float timeScale, long resumedInFrame)
    {
        _host.World.Time.TimeScale = timeScale;
        var owner = _host.World.CreateObject("Timer").AddComponent<Holder>();
        long? resumed = null;

        owner.StartRoutine(WaitThen(realTime ? new WaitRealSeconds(1f) : new WaitSeconds(1f), () => resumed = _host.World.Time.FrameCount));
        _host.RunUntil(() => resumed != null, maxFrames: 40);

        Assert.Equal(resumedInFrame, resumed);
    }

    [Theory]
    [InlineData(0d, 1)]
    [InlineData(-5d, 1)]
    [InlineData(0.55d, 6)]
    [InlineData(1.25d, 13)]
    public void A_wait_until_a_moment_of_game_time_resumes_in_the_first_later_frame_that_reaches_it(double moment, long resumedInFrame)
    {
        var owner = _host.World.CreateObject("Timer").AddComponent<Holder>();
        long? resumed = null;

        owner.StartRoutine(WaitThen(new WaitUntilGameTime { Moment = moment }, () => resumed = _host.World.Time.FrameCount));
        _host.RunUntil(() => resumed != null, maxFrames: 40);

        Assert.Equal(resumedInFrame, resumed);
    }

    [Fact]
    public void Routines_waiting_for_their_times_keep_them_when_routines_listed_before_them_end()
    {
        var world = _host.World;
        var owner = world.CreateObject("Timer").AddComponent<Holder>();
        var journal = new List<string>();
        var keptWait = new WaitUntilGameTime();
        IEnumerator Twice()
        {
            keptWait.Moment = 0.35d;
            yield return keptWait;
            journal.Add($"kept wait {world.Time.FrameCount}");
            keptWait.Moment = 0.75d;
            yield return keptWait;
            journal.Add($"kept wait again {world.Time.FrameCount}");
        }

        void Start(string name, float seconds) =>
            owner.StartRoutine(WaitThen(new WaitSeconds(seconds), () => journal.Add($"{name} {world.Time.FrameCount}")));
        Start("first", 0.05f);
        Start("second", 0.25f);
        Start("third", 0.12f);
        owner.StartRoutine(Twice());
        Start("fifth", 0.55f);
        Start("sixth", 0.15f);

        _host.RunFrames(10);

        Assert.Equal(
            "first 1, third 2, sixth 2, second 3, kept wait 4, fifth 6, kept wait again 8",
            string.Join(", ", journal));
    }

    [Theory]
    [InlineData("object deactivated", false)]
    [InlineData("parent deactivated", false)]
    [InlineData("object destroyed", false)]
    [InlineData("stopped by its owner", false)]
    [InlineData("object deactivated", true)]
    [InlineData("object destroyed", true)]
    public void A_routine_stops_with_its_object_and_does_not_come_back(string how, bool waitingForTime)
    {
        var world = _host.World;
        var parent = world.CreateObject("Park");
        var cat = world.CreateObject("Cat", parent.Transform);
        var owner = cat.AddComponent<Holder>();
        var ticks = 0;
        var routine = owner.StartRoutine(waitingForTime ? WaitThen(new WaitSeconds(100f), () => ticks++) : EveryFrame(() => ticks++));
        _host.RunFrames(3);
        var before = ticks;

        switch (how)
        {
            case "object deactivated":
                cat.SetActive(false);
                break;
            case "parent deactivated":
                parent.SetActive(false);
                break;
            case "object destroyed":
                world.Destroy(cat);
                break;
            default:
                owner.StopAllRoutines();
                break;
        }

        _host.RunFrames(3);
        cat.SetActive(true);
        parent.SetActive(true);
        _host.RunFrames(3);

        Assert.Equal(before, ticks);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Switching_an_object_off_stops_its_running_routine_after_others_of_it_ended_were_stopped_or_threw()
    {
        var world = _host.World;
        var cat = world.CreateObject("Cat");
        var owner = cat.AddComponent<Holder>();
        var ticks = 0;
        var running = owner.StartRoutine(EveryFrame(() => ticks++));
        var ended = owner.StartRoutine(WaitThen(new WaitSeconds(0.1f), () => { }));
        var thrown = owner.StartRoutine(WaitThen(new WaitSeconds(0.1f), () => throw new InvalidOperationException("hairball")));
        var stopped = owner.StartRoutine(EveryFrame(() => { }));
        _host.RunFrames(3);
        stopped.Stop();
        stopped.Stop();
        _host.Step();
        Assert.False(ended.IsRunning || thrown.IsRunning || stopped.IsRunning);

        cat.SetActive(false);
        var before = ticks;
        _host.RunFrames(3);

        Assert.False(running.IsRunning);
        Assert.Equal(before, ticks);
    }

    [Fact]
    public void Each_wait_resumes_in_its_phase_of_the_frame_and_frames_without_such_waits_pass_over_it()
    {
        var world = _host.World;
        world.Time.FixedDeltaTime = 0.05f;
        var journal = new List<string>();
        world.CreateObject("Timer").AddComponent<Holder>().StartRoutine(Waits(
            journal, new WaitFixedStep(), new WaitFixedStep(), new WaitEndOfFrame(), null, new WaitSeconds(0.25f), new WaitEndOfFrame(), new WaitFixedStep()));

        _host.RunFrames(6);

        Assert.Equal(
            "frame 0: started; frame 1: fixed step; frame 1: fixed step; frame 1: end of frame; frame 2: frame; "
            + "frame 5: frame; frame 5: end of frame; frame 6: fixed step",
            string.Join("; ", journal));
    }

    [Fact]
    public void A_routine_whose_owner_is_destroyed_in_a_fixed_step_has_stopped_by_the_updates()
    {
        var world = _host.World;
        var cat = world.CreateObject("Cat");
        var routine = cat.AddComponent<Holder>().StartRoutine(EveryFrame(() => { }));
        _host.RunFrames(2);
        var watcher = world.CreateObject("Watcher").AddComponent<RunningWatcher>();
        watcher.Watched = routine;
        world.CreateObject("Stray").AddComponent<DestroysInFixedStep>().Victim = cat;

        _host.Step();
        _host.Step();

        Assert.Equal([false, false], watcher.SeenRunning);
    }

    private IEnumerator Waits(List<string> journal, params Wait?[] waits)
    {
        void Note(string what) => journal.Add($"frame {_host.World.Time.FrameCount}: {what}");
        Note("started");
        foreach (var wait in waits)
        {
            yield return wait;
            Note(wait switch
            {
                WaitFixedStep => "fixed step",
                WaitEndOfFrame => "end of frame",
                _ => "frame",
            });
        }
    }

    private static IEnumerator WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator EveryFrame(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class Holder : Component
    {
    }

    private sealed class RunningWatcher : Component
    {
        public Routine? Watched { get; set; }

        public List<bool> SeenRunning { get; } = new();

        protected override void OnUpdate() => SeenRunning.Add(Watched!.IsRunning);
    }

    private sealed class DestroysInFixedStep : Component
    {
        public SceneObject? Victim { get; set; }

        protected override void OnFixedUpdate() => World.Destroy(Victim!);
    }
}
