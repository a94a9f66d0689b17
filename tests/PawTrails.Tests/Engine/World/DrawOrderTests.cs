/*
 * Checks the order in which world renderers are drawn, back to front, and that pointer hits follow
 * the same order. Small scenes are built through Stage, and the names drawn are compared as one
 * comma-separated string. The first theory covers the sorting rules on fresh scenes, the second
 * applies a single change to a scene already shown. The last test makes random changes and
 * compares a DrawOrder kept throughout with a new one built from the same world at every step.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

namespace PawTrails.Tests.Engine.WorldSide;

public sealed class DrawOrderTests
{
    /// <summary>
    /// Each row gives a description for the failure message, the action that builds the scene and
    /// the names expected from back to front.
    /// </summary>
    public static TheoryData<string, Action<World>, string> Scenes => new()
    {
        {
            "a later sorting layer is drawn over a higher order", world =>
            {
                // The layer is compared before the order, so -5 on the later layer still beats 5.
                Stage.Picture(Stage.Thing(world, "a"), order: -5, layer: "Top");
                Stage.Picture(Stage.Thing(world, "b"), order: 5);
            },
            "b,a"
        },
        {
            "a higher order is drawn over a nearer z", world =>
            {
                // A z of -5 is nearer than 5; the order is what decides, and z counts only between
                // equals.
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
                // Scene order takes an object before its children and those before its next
                // sibling.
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
                // By its own order of 100 this would be drawn after the outside picture at 50.
                // Inside the group that number only places it among the members, and the group as
                // a whole goes at 10.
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
                // The layer lifts it over the other member's order of 9 but not out of the group,
                // which at order 0 stays below the outside picture at 1.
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
                // The -50 ranks it only within the group; against the outside picture the group's
                // 10 counts.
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
                // The outer group compares the inner group's 5 with the other member's 1, so this
                // picture comes later although its own order is -1.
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
                // If the group still counted, its order of 100 would put its member over the
                // outside picture at 1.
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
        // It stands between two healthy pictures, so the test shows that drawing goes on after the
        // failure and not only up to it.
        Stage.Thing(host.World, "broken").AddComponent<BrokenRenderer>();
        Stage.Picture(Stage.Thing(host.World, "after"), order: 1);

        Assert.Equal("before,after", Stage.DrawnNames(host));
        // The exception must reach the log with the stack trace of the renderer that threw it.
        Assert.Contains(host.LogLines, line => line.Type == LogType.Exception && line.StackTrace.Contains("BrokenRenderer.Draw"));
    }

    /// <summary>
    /// The last column lists the hits from the back where they differ from the drawing, and is null
    /// where they agree. A renderer switched off leaves its collider, so "a" is still hit. When "a"
    /// moves into the pack, its order 1 comes after the members' -5, which gives b, p1, p2, a; when
    /// "p2" leaves the pack, its -5 counts against the whole scene and it is drawn first.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost, Func<string, SceneObject>>, string, string?> Changes => new()
    {
        { "nothing changed", (_, _) => { }, "a,b,p1,p2", null },
        { "a renderer added", (host, thing) => Pictured(host.World, "n", order: 2), "a,b,n,p1,p2", null },
        { "a renderer switched off", (_, thing) => Off(thing("a").GetComponent<SpriteRenderer>()!), "b,p1,p2", "a,b,p1,p2" },
        {
            "a renderer switched back on", (host, thing) =>
            {
                var renderer = thing("a").GetComponent<SpriteRenderer>()!;
                renderer.Enabled = false;
                // Composing in between makes a picture without the renderer, so that switching it
                // on again has something to undo.
                host.Compose();
                renderer.Enabled = true;
            },
            "a,b,p1,p2", null
        },
        { "an object switched off", (_, thing) => thing("b").SetActive(false), "a,p1,p2", null },
        {
            "an object switched back on", (host, thing) =>
            {
                thing("pack").SetActive(false);
                // Likewise lets the group and both its members drop out before they come back.
                host.Compose();
                thing("pack").SetActive(true);
            },
            "a,b,p1,p2", null
        },
        { "moved into a group", (_, thing) => thing("a").Transform.SetParent(thing("pack").Transform), "b,p1,p2,a", null },
        { "moved out of a group", (_, thing) => thing("p2").Transform.SetParent(null), "p2,a,b,p1", null },
        { "moved before its sibling", (_, thing) => thing("p2").Transform.SetAsFirstSibling(), "a,b,p2,p1", null },
        { "destroyed", (host, thing) => host.World.Destroy(thing("b")), "a,p1,p2", null },
        { "re-sorted", (_, thing) => thing("a").GetComponent<SpriteRenderer>()!.SortingOrder = 9, "b,p1,p2,a", null },
        { "its group switched off", (_, thing) => Off(thing("pack").GetComponent<SortingGroup>()!), "p1,p2,a,b", null },
        { "a group added", (_, thing) => Stage.Group(thing("a"), order: 5), "b,p1,p2,a", null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_scene_shows_in_the_very_next_picture_and_pointer_hits(
        string change, Action<HeadlessHost, Func<string, SceneObject>> apply, string expected, string? hitsFromTheBack)
    {
        var host = Stage.NewHost();
        var world = host.World;
        Pictured(world, "a", order: 1);
        Pictured(world, "b", order: 2);
        // The pack's order of 3 puts "p1" and "p2" over "a" at 1 and "b" at 2 in spite of their
        // own -5. Between the two the scene order decides.
        var pack = Stage.Thing(world, "pack");
        Stage.Group(pack, order: 3);
        Pictured(world, "p1", order: -5, parent: pack);
        Pictured(world, "p2", order: -5, parent: pack);
        // The scene is stepped and drawn once before the change, so an order kept from then would
        // be caught.
        host.Step();
        Assert.Equal("a,b,p1,p2", Stage.DrawnNames(host));

        // Inactive objects must be found too, since one case looks up the pack again after
        // switching it off.
        apply(host, name => world.Find(name, includeInactive: true)!);
        host.Step();

        var drawn = Stage.DrawnNames(host);
        // The colliders are all asked for at the point zero and only on the customer layer;
        // reversing the hits makes them comparable with the names drawn from the back.
        var hit = world.Physics2D().OverlapPointAll(Vector2.Zero, 1 << Stage.Customer).Select(collider => collider.Name).Reverse();
        Assert.True(drawn == expected, $"{change}: drawn {drawn}");
        // Hits come front first; an object without a picture shown is hit below every picture.
        Assert.Equal(hitsFromTheBack ?? expected, string.Join(",", hit));
    }

    [Fact]
    public void A_picture_kept_from_frame_to_frame_matches_one_made_afresh_through_any_run_of_changes()
    {
        // The seed decides the whole run, so a failure can be repeated with the same number.
        for (var seed = 0; seed < 60; seed++)
        {
            var host = Stage.NewHost();
            var world = host.World;
            // Lives through all 80 steps of the run, unlike the one made afresh for each
            // comparison.
            var kept = new DrawOrder(world);
            var random = new Random(seed);
            var things = new List<SceneObject>();
            for (var step = 0; step < 80; step++)
            {
                var thing = things.Count > 0 ? things[random.Next(things.Count)] : null;
                // With nothing in the scene the only possible change is to add an object, which
                // also restarts a run whose last object was destroyed.
                var change = thing == null ? 0 : random.Next(10);
                switch (change)
                {
                    case 0:
                        var parent = thing != null && random.Next(2) == 0 ? thing.Transform : null;
                        // Depth and order are drawn from just -1, 0 and 1 throughout, so ties are
                        // frequent and the scene order is tested as well.
                        things.Add(Stage.Thing(world, $"T{step}", z: random.Next(-1, 2), parent: parent));
                        break;
                    case 1:
                        Stage.Picture(thing!, random.Next(-1, 2), random.Next(4) == 0 ? "Top" : "Default");
                        break;
                    case 2:
                        Stage.Group(thing!, random.Next(-1, 2), random.Next(4) == 0 ? "Top" : "Default");
                        break;
                    case 3:
                        thing!.SetActive(!thing.ActiveSelf);
                        break;
                    // Where a guard on a case fails, the switch goes on to the default and changes
                    // the depth instead.
                    case 4 when thing!.Components.Count > 0:
                        var component = thing.Components[random.Next(thing.Components.Count)];
                        component.Enabled = !component.Enabled;
                        break;
                    case 5:
                        var newParent = things[random.Next(things.Count)];
                        var isBelow = newParent.Transform;
                        // Climbs from the chosen parent towards the root. It ends at null if the
                        // object is not on the way, and stops early if the parent is the object
                        // itself or lies below it, which would close a loop.
                        while (isBelow != null && isBelow != thing!.Transform)
                        {
                            isBelow = isBelow.Parent;
                        }

                        // A parent that would close a loop is replaced by the root, and so is one
                        // in four of the others.
                        thing!.Transform.SetParent(isBelow == null && random.Next(4) > 0 ? newParent.Transform : null);
                        break;
                    case 6:
                        thing!.Transform.SetSiblingIndex(random.Next(3));
                        break;
                    case 7 when random.Next(3) == 0:
                        world.Destroy(thing!);
                        // Destroying an object takes its children along, so all destroyed ones are
                        // dropped, or a later step could pick one.
                        things.RemoveAll(each => each.IsDestroyed);
                        break;
                    case 9:
                        // Frames pass only now and then, so the kept order must follow changes
                        // both with and without a step between them.
                        host.Step();
                        break;
                    case 8 when thing!.GetComponent<Renderer>() is { } renderer:
                        renderer.SortingOrder = random.Next(-1, 2);
                        break;
                    default:
                        thing!.Transform.LocalPosition = new Vector3(0f, 0f, random.Next(-1, 2));
                        break;
                }

                // Compared after every single change, so a failure points at the step that caused
                // it.
                Assert.Equal(Names(new DrawOrder(world).Build()), Names(kept.Build()));
            }
        }

        // The component's index tells apart several renderers on one object, which share its name.
        static string Names(IReadOnlyList<Renderer> drawn) =>
            string.Join(",", drawn.Select(renderer => $"{renderer.SceneObject.Name}#{renderer.SceneObject.Components.ToList().IndexOf(renderer)}"));
    }

    /// <summary>
    /// Adds a picture and a collider on the same object, so that it shows up both in the drawing
    /// and among the hits.
    /// </summary>
    private static void Pictured(World world, string name, int order, SceneObject? parent = null)
    {
        var thing = Stage.Thing(world, name, parent: parent?.Transform);
        Stage.Picture(thing, order);
        Stage.Collider(thing, layer: Stage.Customer);
    }

    private static void Off(Component component) => component.Enabled = false;

    private sealed class BrokenRenderer : Renderer
    {
        /// <summary>
        /// Throws inside Draw itself, so that the logged stack trace names this method.
        /// </summary>
        public override void Draw(DrawList drawList, Camera camera) => throw new InvalidOperationException("no paint");
    }
}
