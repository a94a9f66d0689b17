/*
 * Plays looping and one-shot animations on the numbered tracks of a figure and checks its pose,
 * track entries and completion events. Each test builds its figure with Figure() and moves time on
 * through _host.RunSeconds, so lengths and times are simulated seconds. xUnit makes a new instance
 * of the class per test, so no test sees another's host.
 */
using PawTrails.Engine.Animation;
using PawTrails.Engine.Hosting;

namespace PawTrails.Tests.Engine.Motion;

public class SkeletalAnimationTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void The_chest_spawn_plays_once_over_the_idle_pose_reports_its_length_and_completes_once()
    {
        var figure = Figure();
        figure.SetAnimation(0, "idle_breath", loop: true);
        var completions = new List<string>();
        figure.Completed += entry => completions.Add(entry.Animation);

        var spawn = figure.SetAnimation(1, "spawn", loop: false);
        var ownCompletions = 0;
        spawn.Complete += _ => ownCompletions++;

        Assert.Equal(0.8f, spawn.Duration);
        // The higher track decides the pose: spawn on track 1 covers idle_breath on track 0.
        Assert.Equal(new SkeletalPose("spawn", 0f, 0.8f, 1), figure.Pose);
        _host.RunSeconds(0.5);
        Assert.False(spawn.IsComplete);
        Assert.Empty(completions);

        _host.RunSeconds(1);
        Assert.True(spawn.IsComplete);
        Assert.Equal(1, ownCompletions);
        Assert.Equal(new[] { "spawn" }, completions);
        // 1.5 s have run by now, yet a one-shot animation holds at its 0.8 s end.
        Assert.Equal(0.8f, figure.Pose!.Value.Time);

        figure.ClearTrack(1);
        Assert.Equal("idle_breath", figure.Pose!.Value.Animation);
        Assert.Null(figure.GetCurrent(1));
    }

    [Theory]
    [InlineData(1f, 2)]
    [InlineData(2f, 5)]
    [InlineData(0.5f, 1)]
    public void A_looping_walk_completes_at_every_turn_at_the_figures_time_scale(float timeScale, int turns)
    {
        var figure = Figure();
        figure.TimeScale = timeScale;
        var completions = 0;
        // The walk lasts 1 s, so 2.6 s at scale 2 make 5.2 lengths and 5 completions; at 0.5 they
        // make 1.3 and 1.
        figure.SetAnimation(0, "walk_side", loop: true).Complete += _ => completions++;

        _host.RunSeconds(2.6);

        Assert.Equal(turns, completions);
        Assert.InRange(figure.AnimationTime, 0f, 1f);
        Assert.False(figure.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void Naming_the_animation_starts_it_on_track_0_and_naming_it_again_lets_it_run_on()
    {
        var figure = Figure();
        figure.AnimationName = "walk_side";
        _host.RunSeconds(0.5);

        figure.AnimationName = "walk_side";
        // A restart would show 0 here; the range allows for the frame steps around 0.5 s.
        Assert.InRange(figure.AnimationTime, 0.45f, 0.55f);
        Assert.True(figure.GetCurrent(0)!.Loop);

        figure.AnimationName = "idle_breath";
        Assert.Equal(0f, figure.AnimationTime);
        figure.AnimationName = null;
        Assert.Null(figure.Pose);

        Assert.Throws<ArgumentException>(() => figure.SetAnimation(0, "dance", loop: true));
        Assert.Equal(new[] { "idle_breath", "walk_side", "spawn" }, figure.AnimationNames);
    }

    private SkeletalAnimation Figure() =>
        _host.World.CreateObject("Visitor").AddComponent<SkeletalAnimation>()
            .Define("idle_breath", 2f)
            .Define("walk_side", 1f)
            .Define("spawn", 0.8f);
}
