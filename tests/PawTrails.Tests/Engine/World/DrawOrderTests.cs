using PawTrails.Engine.Logging;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Engine.WorldSide;

public sealed class DrawOrderTests
{
    public static TheoryData<string, Action<World>, string> Scenes => new()
    {
        {
            "a later sorting layer is drawn over a higher order", world =>
            {
                Stage.Picture(Stage.Thing(world, "a"), order: -5, layer: "Top");
                Stage.Picture(Stage.Thing(world, "b"), order: 5);
            },
            "b,a"
        },
        {
            "a higher order is drawn over a nearer z", world =>
            {
                Stage.Picture(Stage.Thing(world, "a", z: -5f), order: 2);
                Stage.Picture(Stage.Thing(world, "b", z: 5f), order: 1);
            },
            "b,a"
        },
        {
            "the farther (higher z) is drawn first", world =>
            {
                Stage.Picture(Stage.Thing(world, "a", z: -1f));
                Stage.Picture(Stage.Thing(world, "b", z: 3f));
            },
            "b,a"
        },
        {
            "ties keep the scene order", world =>
            {
                var a = Stage.Thing(world, "a");
                Stage.Picture(a);
                Stage.Picture(Stage.Thing(world, "a child", parent: a.Transform));
                Stage.Picture(Stage.Thing(world, "b"));
            },
            "a,a child,b"
        },
        {
            "a sorting group is drawn as one unit at its own order", world =>
            {
                Stage.Picture(Stage.Thing(world, "outside"), order: 50);
                var group = Stage.Thing(world, "group");
                Stage.Group(group, order: 10);
                Stage.Picture(Stage.Thing(world, "high", parent: group.Transform), order: 100);
                Stage.Picture(Stage.Thing(world, "low", parent: group.Transform), order: -100);
            },
            "low,high,outside"
        },
        {
            "inside a group its members sort by their own layer first", world =>
            {
                var group = Stage.Thing(world, "group");
                Stage.Group(group, order: 0);
                Stage.Picture(Stage.Thing(world, "top layer", parent: group.Transform), layer: "Top");
                Stage.Picture(Stage.Thing(world, "default layer", parent: group.Transform), order: 9);
                Stage.Picture(Stage.Thing(world, "outside"), order: 1);
            },
            "default layer,top layer,outside"
        },
        {
            "the group's own renderer belongs to the group", world =>
            {
                var group = Stage.Thing(world, "group");
                Stage.Group(group, order: 10);
                Stage.Picture(group, order: -50);
                Stage.Picture(Stage.Thing(world, "outside"));
            },
            "outside,group"
        },
        {
            "a group inside a group is one member of it", world =>
            {
                var outer = Stage.Thing(world, "outer");
                Stage.Group(outer, order: 0);
                var inner = Stage.Thing(world, "inner", parent: outer.Transform);
                Stage.Group(inner, order: 5);
                Stage.Picture(Stage.Thing(world, "in inner", parent: inner.Transform), order: -1);
                Stage.Picture(Stage.Thing(world, "in outer", parent: outer.Transform), order: 1);
                Stage.Picture(Stage.Thing(world, "outside"));
            },
            "in outer,in inner,outside"
        },
        {
            "disabled, inactive and destroyed renderers are left out and a disabled group groups nothing", world =>
            {
                Stage.Picture(Stage.Thing(world, "disabled")).Enabled = false;
                Stage.Picture(Stage.Thing(world, "inactive")).SceneObject.SetActive(false);
                var parent = Stage.Thing(world, "inactive parent");
                Stage.Picture(Stage.Thing(world, "under inactive", parent: parent.Transform));
                parent.SetActive(false);
                world.Destroy(Stage.Picture(Stage.Thing(world, "destroyed")).SceneObject);
                var group = Stage.Thing(world, "group");
                Stage.Group(group, order: 100).Enabled = false;
                Stage.Picture(Stage.Thing(world, "in group", parent: group.Transform));
                Stage.Picture(Stage.Thing(world, "outside"), order: 1);
            },
            "in group,outside"
        },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Renderers_are_drawn_by_layer_order_depth_and_group(string scene, Action<World> build, string expected)
    {
        var host = Stage.NewHost();
        build(host.World);

        var drawn = Stage.DrawnNames(host);

        Assert.True(drawn == expected, $"{scene}: drawn {drawn}");
    }

    [Fact]
    public void Any_renderer_takes_part_and_one_that_fails_is_logged_while_the_rest_is_drawn()
    {
        var host = Stage.NewHost();
        Stage.Picture(Stage.Thing(host.World, "before"), order: -1);
        Stage.Thing(host.World, "broken").AddComponent<BrokenRenderer>();
        Stage.Picture(Stage.Thing(host.World, "after"), order: 1);

        Assert.Equal("before,after", Stage.DrawnNames(host));
        Assert.Contains(host.LogLines, line => line.Type == LogType.Exception && line.StackTrace.Contains("BrokenRenderer.Draw"));
    }

    private sealed class BrokenRenderer : Renderer
    {
        public override void Draw(DrawList drawList, Camera camera) => throw new InvalidOperationException("no paint");
    }
}
