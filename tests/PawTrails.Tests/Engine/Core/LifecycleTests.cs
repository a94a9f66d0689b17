using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Engine.Core;

public sealed class LifecycleTests
{
    // Tests run one at a time, so one journal serves them all.
    private static readonly List<string> Journal = new();
    private readonly HeadlessHost _host = new();

    public LifecycleTests()
    {
        Journal.Clear();
    }

    [Fact]
    public void A_component_is_created_and_enabled_at_once_and_started_before_its_first_update()
    {
        Track(_host.World.CreateObject("Cat"));
        Journal.Add("-- frame 1");
        _host.Step();
        Journal.Add("-- frame 2");
        _host.Step();

        Assert.Equal(
            ["cat create", "cat enable", "-- frame 1", "cat start", "cat update", "cat late", "-- frame 2", "cat update", "cat late"],
            Journal);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_in_the_next_frame()
    {
        var box = _host.World.CreateObject("Box");
        box.AddComponent<Spawner>().Spawn = () => Track(_host.World.CreateObject("Kitten"));
        _host.Step();
        Journal.Add("-- frame 2");
        _host.Step();

        Assert.Equal(["kitten create", "kitten enable", "-- frame 2", "kitten start", "kitten update", "kitten late"], Journal);
    }

    [Fact]
    public void A_component_enabled_during_a_frame_gets_its_first_update_in_the_next_frame()
    {
        var world = _host.World;
        var switcher = world.CreateObject("Switch").AddComponent<Spawner>();
        var cat = Track(world.CreateObject("Cat"));
        cat.Enabled = false;
        _host.Step();
        Journal.Clear();
        switcher.Spawn = () => cat.Enabled = true;
        _host.Step();
        Journal.Add("-- next frame");
        _host.Step();

        Assert.Equal(["cat enable", "-- next frame", "cat start", "cat update", "cat late"], Journal);
    }

    [Fact]
    public void Starts_go_in_the_order_components_were_added_and_those_switched_on_too_late_start_next_frame()
    {
        var world = _host.World;
        var early = Track(world.CreateObject("Early"));
        var starter = world.CreateObject("Starter").AddComponent<StartSwitcher>();
        var victim = Track(world.CreateObject("Victim"));
        var late = Track(world.CreateObject("Late"));
        early.Enabled = false;
        late.Enabled = false;
        starter.OnStarting = () =>
        {
            early.Enabled = true;
            late.Enabled = true;
            victim.Enabled = false;
            Track(world.CreateObject("Newcomer"));
        };
        Journal.Clear();
        _host.Step();
        Journal.Add("-- frame 2");
        _host.Step();
        Journal.Add("-- frame 3");
        victim.Enabled = true;
        _host.Step();

        Assert.Equal(
            [
                "early enable", "late enable", "victim disable", "newcomer create", "newcomer enable",
                "late start", "late update", "late late",
                "-- frame 2", "early start", "newcomer start",
                "early update", "late update", "newcomer update", "early late", "late late", "newcomer late",
                "-- frame 3", "victim enable", "victim start",
                "early update", "victim update", "late update", "newcomer update", "early late", "victim late", "late late", "newcomer late",
            ],
            Journal);
    }

    [Fact]
    public void A_component_gets_the_per_frame_calls_its_parent_class_has_a_body_for()
    {
        _host.World.CreateObject("Runner").AddComponent<Runner>();

        _host.RunFrames(2);

        Assert.Equal(["walker update", "walker update"], Journal);
    }

    [Fact]
    public void Destroying_takes_effect_at_the_end_of_the_frame_disabling_before_destroying()
    {
        var world = _host.World;
        var cat = world.CreateObject("Cat");
        Track(cat);
        var other = Track(world.CreateObject("Other"));
        _host.Step();
        Journal.Clear();
        world.CreateObject("Killer").AddComponent<Spawner>().Spawn = () =>
        {
            world.Destroy(cat);
            Journal.Add($"asked; still found: {world.Find("Cat", includeInactive: true) != null}");
        };
        _host.Step();
        Journal.Add("-- next frame");
        _host.Step();

        Assert.Equal(
            ["cat update", "other update", "asked; still found: False", "other late", "cat disable", "cat destroy", "-- next frame", "other update", "other late"],
            Journal);
        Assert.False(other.IsDestroyed);
    }

    [Fact]
    public void An_object_built_from_a_template_is_complete_before_any_of_its_components_is_created()
    {
        var world = _host.World;
        world.Templates.Register("Boxes/closedBox", root =>
        {
            root.AddComponent<LidFinder>();
            world.CreateObject("Lid", root.Transform);
        });

        var box = world.Instantiate("Boxes/closedBox");

        Assert.Equal("closedBox(Clone)", box.Name);
        Assert.True(box.GetComponent<LidFinder>()!.FoundLidOnCreate);
    }

    [Fact]
    public void An_exception_in_one_components_update_is_logged_and_the_others_still_update()
    {
        var world = _host.World;
        world.CreateObject("Broken").AddComponent<ThrowsOnUpdate>();
        var healthy = Track(world.CreateObject("Healthy"));

        _host.RunFrames(3);

        Assert.Equal(3, Journal.Count(call => call == "healthy update"));
        var failures = _host.LogLines.Where(line => line.Type == LogType.Exception).ToList();
        Assert.Equal(3, failures.Count);
        Assert.All(failures, line => Assert.StartsWith("in ThrowsOnUpdate.OnUpdate on 'Broken'", line.StackTrace));
        Assert.Contains("InvalidOperationException: hairball", failures[0].Message);
        Assert.False(string.IsNullOrEmpty(failures[0].StackTrace));
        Assert.True(healthy.IsActiveAndEnabled);
    }

    private static Recorder Track(SceneObject sceneObject) => sceneObject.AddComponent<Recorder>();

    /// <summary>Writes each call into the journal under its object's name in lower case.</summary>
    private sealed class Recorder : Component
    {
        private string Label => Name.ToLowerInvariant();

        protected override void OnCreate() => Journal.Add($"{Label} create");

        protected override void OnEnable() => Journal.Add($"{Label} enable");

        protected override void OnStart() => Journal.Add($"{Label} start");

        protected override void OnUpdate() => Journal.Add($"{Label} update");

        protected override void OnLateUpdate() => Journal.Add($"{Label} late");

        protected override void OnDisable() => Journal.Add($"{Label} disable");

        protected override void OnDestroy() => Journal.Add($"{Label} destroy");
    }

    private sealed class Spawner : Component
    {
        public Action? Spawn { get; set; }

        protected override void OnUpdate()
        {
            Spawn?.Invoke();
            Spawn = null;
        }
    }

    private sealed class StartSwitcher : Component
    {
        public Action? OnStarting { get; set; }

        protected override void OnStart() => OnStarting?.Invoke();
    }

    private sealed class LidFinder : Component
    {
        public bool FoundLidOnCreate { get; private set; }

        protected override void OnCreate() => FoundLidOnCreate = SceneObject.FindDescendant("Lid") != null;
    }

    private class Walker : Component
    {
        protected override void OnUpdate() => Journal.Add("walker update");
    }

    private sealed class Runner : Walker
    {
    }

    private sealed class ThrowsOnUpdate : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("hairball");
    }
}
