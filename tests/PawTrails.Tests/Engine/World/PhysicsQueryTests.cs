/*
 * Checks the 2D physics queries (point, ray, box, box cast and camera ray) against a small scene
 * built in a headless host. The constructor lays out named colliders on different layers, tags and
 * depths, and the tests compare the names a query returns, in order, with a comma-separated list.
 * Each list query is paired with its single-result form, which must return the first entry of the
 * list. The later tests place their own objects at y 7 or 8, above the ground collider, and check
 * switched-off colliders and the rule that what is drawn on top comes first. The last one compares
 * that order with DrawOrder over seeded random scenes.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

namespace PawTrails.Tests.Engine.WorldSide;

public sealed class PhysicsQueryTests
{
    private readonly HeadlessHost _host = Stage.NewHost();

    /// <summary>
    /// xUnit creates a new instance for each test case, so objects a test adds never reach another.
    /// Ground covers -5..5 on both axes; the others are 1 × 1, so Box spans x -2.5..-1.5. Visitor
    /// has no picture and sits at z -3, nearer the camera than the rest, which the ordering and
    /// camera ray cases rely on.
    /// </summary>
    public PhysicsQueryTests()
    {
        var world = _host.World;
        Stage.Picture(Stage.Thing(world, "Ground"));
        Stage.Collider(world.Find("Ground")!, 10f, 10f, tag: "Ground");
        var cat = Stage.Thing(world, "Cat", 2f, 0f);
        Stage.Collider(cat, layer: Stage.Cats);
        Stage.Picture(cat, order: 5);
        var box = Stage.Thing(world, "Box", -2f, 0f);
        Stage.Collider(box, layer: Stage.Box, tag: "Box");
        Stage.Picture(box, order: 6);
        var star = Stage.Thing(world, "Star", -2f, 2f);
        Stage.Collider(star, layer: Stage.Box, tag: "Fusionstar");
        Stage.Picture(star, order: 6);
        Stage.Collider(Stage.Thing(world, "Visitor", 2f, 2f, -3f), layer: Stage.Customer);
    }

    private Physics2D Physics => _host.World.Physics2D();

    /// <summary>
    /// The distances 3.4 and 3.6 straddle Star's left edge: from x -6 to -2.5 is 3.5. The point at
    /// (2, 2) with tag Ground must pass over Visitor, which lies there too, and return Ground. At
    /// (20, 0) there is no collider at all.
    /// </summary>
    [Theory]
    [InlineData("point", 2f, 0f, 0f, "", null, "Cat,Ground")]
    [InlineData("point", 2f, 0f, 0f, "Default", null, "Ground")]
    [InlineData("point", 2f, 0f, 0f, "Cats", null, "Cat")]
    [InlineData("point", -2f, 0f, 0f, "Cats", null, "")]
    [InlineData("point", -2f, 0f, 0f, "Box", "Box", "Box")]
    [InlineData("point", -2f, 2f, 0f, "Box", "Box", "")]
    [InlineData("point", -2f, 2f, 0f, "Box", "Fusionstar", "Star")]
    [InlineData("point", 2f, 2f, 0f, "Cats,Customer", null, "Visitor")]
    [InlineData("point", 2f, 2f, 0f, "", "Ground", "Ground")]
    [InlineData("point", 20f, 0f, 0f, "", null, "")]
    [InlineData("ray right", -6f, 0f, float.PositiveInfinity, "Box,Cats", null, "Box,Cat")]
    [InlineData("ray left", -6f, 0f, float.PositiveInfinity, "Box,Cats", null, "")]
    [InlineData("ray right", -6f, 2f, 3.4f, "Box", null, "")]
    [InlineData("ray right", -6f, 2f, 3.6f, "Box", null, "Star")]
    [InlineData("ray in place", 2f, 0f, 1000f, "Cats", null, "Cat")]
    [InlineData("upright box", 0f, 0f, 0f, "Box,Cats", null, "")]
    [InlineData("box turned 90", 0f, 0f, 0f, "Box,Cats", null, "Box,Cat")]
    [InlineData("box cast up", -2f, -6f, 1000f, "Box", null, "Box,Star")]
    public void Queries_find_the_colliders_on_the_asked_layers_and_tags(string query, float x, float y, float distance, string layers, string? tag, string expected)
    {
        // An empty layer text means no filter. It is handled apart because splitting it would give
        // one empty layer name instead of none.
        var mask = layers.Length == 0 ? LayerMask.Everything : _host.World.LayerNames.GetMask(layers.Split(','));
        var at = new Vector2(x, y);
        // 0.2 wide and 6 tall: upright at the origin it covers x -0.1..0.1 and passes between Box
        // and Cat; turned 90 degrees it covers x -3..3 and meets both.
        var thin = new Vector2(0.2f, 6f);
        var cast = new Vector2(0.5f, 0.5f);
        var (all, first) = query switch
        {
            "point" => (Physics.OverlapPointAll(at, mask, tag), Physics.OverlapPoint(at, mask, tag)),
            "ray right" => Hits(Physics.RaycastAll(at, Vector2.UnitX, distance, mask, tag), Physics.Raycast(at, Vector2.UnitX, distance, mask, tag)),
            "ray left" => Hits(Physics.RaycastAll(at, -Vector2.UnitX, distance, mask, tag), Physics.Raycast(at, -Vector2.UnitX, distance, mask, tag)),
            "ray in place" => Hits(Physics.RaycastAll(at, Vector2.Zero, distance, mask, tag), Physics.Raycast(at, Vector2.Zero, distance, mask, tag)),
            "upright box" => (Physics.OverlapBoxAll(at, thin, 0f, mask, tag), Physics.OverlapBox(at, thin, 0f, mask, tag)),
            "box turned 90" => (Physics.OverlapBoxAll(at, thin, 90f, mask, tag), Physics.OverlapBox(at, thin, 90f, mask, tag)),
            "box cast up" => Hits(Physics.BoxCastAll(at, cast, 0f, Vector2.UnitY, distance, mask, tag), Physics.BoxCast(at, cast, 0f, Vector2.UnitY, distance, mask, tag)),
            _ => throw new ArgumentOutOfRangeException(nameof(query)),
        };

        Assert.Equal(expected, string.Join(",", all.Select(collider => collider.Name)));
        // Splitting an empty expectation yields one empty string, which matches the empty name
        // used when the single query finds nothing.
        Assert.Equal(expected.Split(',')[0], first?.Name ?? string.Empty);
    }

    [Fact]
    public void A_ray_reports_where_and_how_far_it_met_the_collider()
    {
        // The direction is 3 long on purpose: the distance must still come back in world units,
        // 3.5 from x -6 to Box's left edge at -2.5, not as a multiple of the direction.
        var fromOutside = Physics.Raycast(new Vector2(-6f, 0f), new Vector2(3f, 0f), layerMask: 1 << Stage.Box);
        // Starts inside Box, so the hit has distance 0 and its point is the start itself, not an
        // edge.
        var fromInside = Physics.Raycast(new Vector2(-2.2f, 0.1f), Vector2.UnitX, layerMask: 1 << Stage.Box);

        Assert.Equal("Box", fromOutside.Collider?.Name);
        Assert.Equal(3.5f, fromOutside.Distance, 4);
        Assert.Equal(-2.5f, fromOutside.Point.X, 4);
        Assert.Equal(0f, fromInside.Distance);
        Assert.Equal(new Vector2(-2.2f, 0.1f), fromInside.Point);
        // At y 5 the ray passes above both colliders on this layer, as Star ends at y 2.5. A miss
        // is a result with IsHit false.
        Assert.False(Physics.Raycast(new Vector2(-6f, 5f), Vector2.UnitX, layerMask: 1 << Stage.Box).IsHit);
    }

    /// <summary>
    /// The ray starts at z -10, so a length of 9 ends at z -1: it reaches Visitor at z -3 after 7
    /// units but not Ground or Cat at z 0. With the full length Ground precedes Visitor although it
    /// is farther away, because Ground is drawn and Visitor is not.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1000f, "", "Cat,Ground")]
    [InlineData(2f, 0f, 1000f, "Cats", "Cat")]
    [InlineData(2f, 0f, 9f, "", "")]
    [InlineData(2f, 2f, 1000f, "", "Ground,Visitor")]
    [InlineData(2f, 2f, 9f, "", "Visitor")]
    public void A_camera_ray_finds_the_colliders_it_crosses_within_its_length(float x, float y, float distance, string layers, string expected)
    {
        var mask = layers.Length == 0 ? LayerMask.Everything : _host.World.LayerNames.GetMask(layers.Split(','));
        // Lies at z -20, behind the ray's start, so its name must not show up in any expected
        // list.
        Stage.Collider(Stage.Thing(_host.World, "BehindTheCamera", x, y, -20f));
        var ray = new Ray(new Vector3(x, y, -10f), Vector3.UnitZ);

        var hits = Physics.GetRayIntersectionAll(ray, distance, mask);

        Assert.Equal(expected, string.Join(",", hits.Select(hit => hit.Collider!.Name)));
        Assert.Equal(expected.Split(',')[0], Physics.GetRayIntersection(ray, distance, mask).Collider?.Name ?? string.Empty);
    }

    [Fact]
    public void The_camera_ray_under_a_screen_point_finds_what_is_drawn_there()
    {
        var camera = _host.World.MainCamera!;
        var cat = Stage.Thing(_host.World, "NearCat", 0.5f, 0.5f);
        // Covers 0.3..0.7 on both axes, so the screen point has to map into that small square. The
        // constructor's Cat, on the same layer, begins at x 1.5 and cannot be hit by mistake.
        Stage.Collider(cat, 0.4f, 0.4f, Stage.Cats);

        var hit = Physics.GetRayIntersection(camera.ScreenPointToRay(new Vector2(150f, 150f)), 1000f, 1 << Stage.Cats);

        Assert.Equal("NearCat", hit.Collider?.Name);
        // The distance runs along z, from the camera's plane at -10 to the cat at 0.
        Assert.Equal(10f, hit.Distance, 4);
    }

    /// <summary>
    /// The misses are chosen to catch a skipped turn: (1.9, 1.1) would lie in the stretched box and
    /// (10.9, 0.9) in the 2 × 2 square if neither were rotated. For the diamond a point is inside
    /// when its x and y distances from (10, 0) add up to at most 1.41: 1.3 hits, 0.9 + 0.9 = 1.8
    /// misses.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.9f, true)]
    [InlineData(0.6f, 1.1f, true)]
    [InlineData(1.9f, 1.1f, false)]
    [InlineData(1f, 0.9f, false)]
    [InlineData(11.3f, 0f, true)]
    [InlineData(10f, -1.3f, true)]
    [InlineData(10.9f, 0.9f, false)]
    public void A_collider_follows_its_objects_position_turn_and_scale(float x, float y, bool hit)
    {
        var world = _host.World;
        // Offset half a unit right, stretched twice as wide, then turned upright: covers x 0.5..1.5, y 1..3.
        var stretched = Stage.Thing(world, "Stretched", 1f, 1f);
        stretched.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        stretched.Transform.LocalRotation = 90f;
        // The offset goes through the transform as well: the scale doubles 0.5 to 1 and the turn
        // points it upward, which moves the centre from (1, 1) to (1, 2).
        Stage.Collider(stretched, layer: Stage.Cats).Offset = new Vector2(0.5f, 0f);
        // A 4 × 4 box under a half-size parent turned 45 degrees: a diamond reaching 1.41 from (10, 0).
        var parent = Stage.Thing(world, "Turned", 10f, 0f);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        parent.Transform.LocalRotation = 45f;
        Stage.Collider(Stage.Thing(world, "Diamond", parent: parent.Transform), 4f, 4f, Stage.Cats);

        Assert.Equal(hit, Physics.OverlapPoint(new Vector2(x, y), 1 << Stage.Cats) != null);
    }

    [Fact]
    public void Bounds_are_the_upright_rectangle_around_the_turned_box()
    {
        var diamond = Stage.Thing(_host.World, "Diamond", 10f, 0f);
        diamond.Transform.LocalRotation = 45f;

        var bounds = Stage.Collider(diamond, 2f, 2f).Bounds;

        // X is the left edge. Half the diagonal of a 2 × 2 box is √2, so the bounds start at 10 -
        // √2 and are 2√2 high.
        Assert.Equal(10f - MathF.Sqrt(2f), bounds.X, 4);
        Assert.Equal(2f * MathF.Sqrt(2f), bounds.Height, 4);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object destroyed")]
    [InlineData("collider destroyed")]
    public void Switched_off_and_destroyed_colliders_are_not_hit(string how)
    {
        var world = _host.World;
        var parent = Stage.Thing(world, "Parent", 0f, 7f);
        var thing = Stage.Thing(world, "Target", parent: parent.Transform);
        var collider = Stage.Collider(thing, layer: Stage.Cats);
        // Above Ground, which ends at y 5, so the queries below need no layer mask: only the
        // target can be found here.
        var at = new Vector2(0f, 7f);
        // Proves the target can be hit before it is switched off; otherwise the null checks below
        // would pass for the wrong reason.
        Assert.Same(collider, Physics.OverlapPoint(at));

        Action undo = how switch
        {
            "collider disabled" => Toggle(on => collider.Enabled = on),
            "object inactive" => Toggle(thing.SetActive),
            "parent inactive" => Toggle(parent.SetActive),
            "object destroyed" => Once(() => world.Destroy(thing)),
            "collider destroyed" => Once(() => world.Destroy(collider)),
            _ => throw new ArgumentOutOfRangeException(nameof(how)),
        };

        Assert.Null(Physics.OverlapPoint(at));
        Assert.Empty(Physics.RaycastAll(new Vector2(-5f, 7f), Vector2.UnitX));
        Assert.Empty(Physics.OverlapBoxAll(at, Vector2.One, 0f));
        // The collider has to be gone at once, before any frame runs, and stay gone after one.
        _host.Step();
        Assert.Null(Physics.OverlapPoint(at));
        undo();
        // Switching back on must bring the same collider back. For the destroyed cases the undo
        // does nothing, so null is still expected.
        Assert.Equal(how.EndsWith("destroyed") ? null : collider, Physics.OverlapPoint(at));
    }

    /// <summary>
    /// Each row holds a description, an action that builds the stack, and the expected names from
    /// top to bottom. Most rows set a second property against the deciding one: in the first, A is
    /// nearer but B wins by its order.
    /// </summary>
    public static TheoryData<string, Action<World>, string> Stacks => new()
    {
        {
            "a higher sorting order is on top of a nearer z", world =>
            {
                Stage.Picture(Stack(world, "A", z: -1f), order: 1);
                Stage.Picture(Stack(world, "B", z: 5f), order: 2);
            },
            "B,A"
        },
        {
            "a later sorting layer is on top of a higher order", world =>
            {
                Stage.Picture(Stack(world, "A"), order: -100, layer: "Top");
                Stage.Picture(Stack(world, "B"), order: 100);
            },
            "A,B"
        },
        {
            "same layer and order: the nearer is on top", world =>
            {
                Stage.Picture(Stack(world, "A", z: -1f));
                Stage.Picture(Stack(world, "B", z: 1f));
            },
            "A,B"
        },
        {
            "pictures on children count through the object's sorting group", world =>
            {
                // B is nearer and its child picture has order 50, yet A comes first: the groups'
                // orders, 3 against 2, decide, and an order inside a group does not count outside
                // it.
                var b = Stack(world, "B", z: -1f);
                Stage.Group(b, order: 2);
                Stage.Picture(Stage.Thing(world, "B picture", parent: b.Transform), order: 50);
                var a = Stack(world, "A", z: 1f);
                Stage.Group(a, order: 3);
                Stage.Picture(Stage.Thing(world, "A picture", parent: a.Transform));
            },
            "A,B"
        },
        {
            "a drawn object is on top of one that is not drawn", world =>
            {
                Stack(world, "A", z: -5f);
                Stage.Picture(Stack(world, "B", z: 5f));
            },
            "B,A"
        },
        {
            "among objects not drawn the lower z is on top", world =>
            {
                Stack(world, "A", z: 2f);
                Stack(world, "B", z: -1f);
            },
            "B,A"
        },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Overlapping_colliders_come_back_drawn_on_top_first(string stack, Action<World> build, string expected)
    {
        build(_host.World);
        var at = new Vector2(0f, 8f);
        var mask = 1 << Stage.Customer;

        var overlapping = string.Join(",", Physics.OverlapPointAll(at, mask).Select(collider => collider.Name));
        // A ray without direction or length meets everything at distance 0, so only the drawing
        // order is left to rank the hits.
        var alongRay = string.Join(",", Physics.RaycastAll(at, Vector2.Zero, 0f, mask).Select(hit => hit.Collider!.Name));

        Assert.True(overlapping == expected, $"{stack}: {overlapping}");
        Assert.Equal(expected, alongRay);
        // Taking the first character works because the stacked objects have one-letter names.
        Assert.Equal(expected[..1], Physics.OverlapPoint(at, mask)?.Name);
    }

    [Fact]
    public void In_random_scenes_overlapping_colliders_come_back_in_the_order_the_picture_draws_them()
    {
        var at = new Vector2(0f, 8f);
        var mask = 1 << Stage.Customer;
        for (var seed = 0; seed < 300; seed++)
        {
            var world = Stage.NewHost().World;
            // Seeding with the loop number makes a failing scene repeatable; the assertion message
            // names the seed.
            var random = new Random(seed);
            var things = new List<SceneObject>();
            for (var index = 0; index < 14; index++)
            {
                // About two in three objects hang under an earlier one. A child gets local
                // position 0, 0 so that it stays at the queried point, while its local z of -1 to
                // 1 adds to its parent's.
                var parent = things.Count > 0 && random.Next(3) > 0 ? things[random.Next(things.Count)].Transform : null;
                var thing = Stage.Thing(world, $"T{index}", parent == null ? at.X : 0f, parent == null ? at.Y : 0f, random.Next(-1, 2), parent);
                if (random.Next(5) > 0)
                {
                    Stage.Collider(thing, layer: Stage.Customer);
                }

                if (random.Next(3) == 0)
                {
                    Stage.Group(thing, random.Next(-1, 2), random.Next(4) == 0 ? "Top" : "Default").Enabled = random.Next(5) > 0;
                }

                for (var picture = random.Next(3); picture > 0; picture--)
                {
                    Stage.Picture(thing, random.Next(-1, 2), random.Next(4) == 0 ? "Top" : "Default").Enabled = random.Next(5) > 0;
                }

                things.Add(thing);
            }

            // One random draw per object, in list order. Switching off a parent also takes its
            // children out, which is why the count below asks for ActiveInHierarchy.
            foreach (var thing in things.Where(_ => random.Next(8) == 0))
            {
                thing.SetActive(false);
            }

            var found = world.Physics2D().OverlapPointAll(at, mask);

            // What the picture says: the index of the object's last drawn renderer, else its sorting group's, else none.
            var drawn = new DrawOrder(world).Build();
            int Front(SceneObject thing)
            {
                var own = -1;
                for (var index = 0; index < drawn.Count; index++)
                {
                    // Later entries are drawn over earlier ones, so the last match overwrites the
                    // others and is kept.
                    own = drawn[index].SceneObject == thing ? index : own;
                }

                return own >= 0 ? own : thing.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } group ? group.LastDrawnIndex : -1;
            }

            var seen = found.Select(collider => (Name: collider.Name, Front: Front(collider.SceneObject), Z: collider.Transform.Position.Z)).ToList();
            // Without this count an empty or short result would pass the order check below.
            Assert.Equal(things.Count(thing => thing.ActiveInHierarchy && thing.GetComponent<BoxCollider2D>() != null), seen.Count);
            // Checking neighbours is enough, since the ordering carries over from pair to pair.
            // The one in front needs the higher draw index; on a tie, such as two objects not
            // drawn at -1, its z must not be larger.
            for (var index = 1; index < seen.Count; index++)
            {
                var (above, below) = (seen[index - 1], seen[index]);
                Assert.True(
                    above.Front > below.Front || above.Front == below.Front && above.Z <= below.Z,
                    $"scene {seed}: {above} came before {below} in {string.Join(" ", seen)}");
            }
        }
    }

    /// <summary>
    /// Puts a collider at (0, 8) on the Customer layer, clear of Ground and of Visitor at (2, 2).
    /// It adds no picture, so each case decides what is drawn.
    /// </summary>
    private static SceneObject Stack(World world, string name, float z = 0f)
    {
        var thing = Stage.Thing(world, name, 0f, 8f, z);
        Stage.Collider(thing, layer: Stage.Customer);
        return thing;
    }

    /// <summary>
    /// Switches off right away and hands back the action that switches on again.
    /// </summary>
    private static Action Toggle(Action<bool> set)
    {
        set(false);
        return () => set(true);
    }

    /// <summary>
    /// Acts right away; destruction cannot be undone, so the returned action is empty.
    /// </summary>
    private static Action Once(Action act)
    {
        act();
        return () => { };
    }

    /// <summary>
    /// Reduces ray results to colliders so they compare like overlap results. A missed single ray
    /// gives a null collider.
    /// </summary>
    private static (BoxCollider2D[] All, BoxCollider2D? First) Hits(RaycastHit2D[] all, RaycastHit2D first) =>
        (all.Select(hit => hit.Collider!).ToArray(), first.Collider);
}
