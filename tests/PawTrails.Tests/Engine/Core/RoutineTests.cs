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
    [InlineData("object deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("object destroyed")]
    [InlineData("stopped by its owner")]
    public void A_routine_stops_with_its_object_and_does_not_come_back(string how)
    {
        var world = _host.World;
        var parent = world.CreateObject("Park");
        var cat = world.CreateObject("Cat", parent.Transform);
        var owner = cat.AddComponent<Holder>();
        var ticks = 0;
        var routine = owner.StartRoutine(EveryFrame(() => ticks++));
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
}
