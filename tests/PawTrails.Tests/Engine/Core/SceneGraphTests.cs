/*
 * Exercises the scene graph from outside: finding objects by name, activity inherited from the
 * objects above, change tracking of transforms, copies of templates and the loading of scenes. A
 * test builds a small tree, changes it and queries it again, often without a step in between,
 * since switches, moves and destruction must show at once. Scene loads asked of world.Scenes are
 * different: they take effect in the next _host.Step(), so those tests step between the request
 * and the checks. xunit creates the class anew for each case, so _host and its world start fresh
 * every time.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Engine.Core;

public sealed class SceneGraphTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData("Visible", false, true)]
    [InlineData("Hidden", false, false)]
    [InlineData("Hidden", true, true)]
    [InlineData("UnderHidden", false, false)]
    [InlineData("UnderHidden", true, true)]
    [InlineData("Missing", true, false)]
    public void Find_by_name_sees_inactive_objects_only_when_asked(string name, bool includeInactive, bool found)
    {
        var world = _host.World;
        var park = world.CreateObject("Park");
        world.CreateObject("Visible", park.Transform);
        var hidden = world.CreateObject("Hidden", park.Transform);
        world.CreateObject("UnderHidden", hidden.Transform);
        // Only Hidden has its own switch off. UnderHidden stays switched on itself, so its rows
        // prove that a search also skips objects whose parent is inactive.
        hidden.SetActive(false);

        Assert.Equal(found, world.Find(name, includeInactive) != null);
        // Every named object lies below Park, so the search from Park must agree with the search
        // of the whole world.
        Assert.Equal(found, park.FindDescendant(name, includeInactive) != null);
    }

    [Fact]
    public void Being_active_in_the_hierarchy_follows_switches_and_moves_of_any_object_above()
    {
        var world = _host.World;
        var park = world.CreateObject("Park");
        var shelter = world.CreateObject("Shelter");
        var cat = world.CreateObject("Cat", park.Transform);
        var bubble = world.CreateObject("Bubble", cat.Transform);
        // A local function rather than a stored array, so that each call reads the current state,
        // in the order park, cat, bubble.
        bool[] Seen() => [park.ActiveInHierarchy, cat.ActiveInHierarchy, bubble.ActiveInHierarchy];

        park.SetActive(false);
        Assert.Equal([false, false, false], Seen());

        // Cat is switched off while Park already hides it. The switch must be remembered, or
        // turning Park on would bring Cat and Bubble back.
        cat.SetActive(false);
        park.SetActive(true);
        Assert.Equal([true, false, false], Seen());

        cat.SetActive(true);
        shelter.SetActive(false);
        // Cat is now switched on, but its new parent is off. The expected values equal the
        // previous ones for a different reason: Shelter holds Cat and Bubble back, not Cat's own
        // switch.
        cat.Transform.SetParent(shelter.Transform);
        Assert.Equal([true, false, false], Seen());

        // Bubble leaves the inactive branch and is active at once, because its own switch was
        // never touched.
        bubble.Transform.SetParent(park.Transform);
        Assert.Equal([true, false, true], Seen());

        shelter.SetActive(true);
        Assert.Equal([true, true, true], Seen());
    }

    [Fact]
    public void Find_goes_depth_first_in_sibling_order_past_switched_off_branches_unless_asked_and_past_destroyed_objects()
    {
        var world = _host.World;
        var park = world.CreateObject("Park");
        var shelter = world.CreateObject("Shelter", park.Transform);
        var hiddenCat = world.CreateObject("Cat", shelter.Transform);
        var house = world.CreateObject("House", park.Transform);
        // Kennel is created while the arguments are evaluated, so it becomes House's first child,
        // ahead of the shown Cat. This Dog lies deeper than the one directly under Park, so a
        // breadth-first search would return the wrong one.
        var deepDog = world.CreateObject("Dog", world.CreateObject("Kennel", house.Transform).Transform);
        var shownCat = world.CreateObject("Cat", house.Transform);
        world.CreateObject("Dog", park.Transform);
        var laterCat = world.CreateObject("Cat");
        shelter.SetActive(false);

        Assert.Same(shownCat, world.Find("Cat"));
        Assert.Same(hiddenCat, world.Find("Cat", includeInactive: true));
        Assert.Same(deepDog, world.Find("Dog"));
        // No step follows, so the search must pass over a destroyed object at once. The Cat under
        // Shelter is still inactive, which leaves the one at the root, created last.
        world.Destroy(shownCat);
        Assert.Same(laterCat, world.Find("Cat"));
        Assert.Null(world.Find("Bird", includeInactive: true));
    }

    [Theory]
    [InlineData("position x")]
    [InlineData("position y")]
    [InlineData("position z")]
    [InlineData("a zero turned negative")]
    [InlineData("rotation")]
    [InlineData("scale x")]
    [InlineData("scale y")]
    public void A_transform_set_to_what_it_holds_stays_unchanged_and_any_real_change_reaches_its_children(string change)
    {
        var world = new World();
        var parent = world.CreateObject("Park").Transform;
        // The zero in z matters: the negative zero case replaces it with a value that compares
        // equal but has another sign bit.
        parent.LocalPosition = new Vector3(1f, 2f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var child = world.CreateObject("Cat", parent).Transform;
        // The offset along x makes a turn or an x scale of the parent move the child: its world x
        // goes from 1 + 2 * 1 = 3 to 1 + 3 * 1 = 4 when the scale becomes 3. With y at 0, a y
        // scale leaves the position alone and shows only in LossyScale.
        child.LocalPosition = new Vector3(1f, 0f, 1f);
        var before = (child.Position, child.Rotation, child.LossyScale);
        var version = child.Version;

        // Writing back the same values must not raise the version, even on the child, whose
        // version also follows changes of its parent.
        parent.LocalPosition = parent.LocalPosition;
        parent.LocalRotation = parent.LocalRotation;
        parent.LocalScale = parent.LocalScale;
        Assert.Equal(version, child.Version);

        switch (change)
        {
            case "position x":
                parent.LocalPosition = new Vector3(3f, 2f, 0f);
                break;
            case "position y":
                parent.LocalPosition = new Vector3(1f, 3f, 0f);
                break;
            case "position z":
                parent.LocalPosition = new Vector3(1f, 2f, 4f);
                break;
            case "a zero turned negative":
                parent.LocalPosition = new Vector3(1f, 2f, -0f);
                break;
            case "rotation":
                parent.LocalRotation = 90f;
                break;
            case "scale x":
                parent.LocalScale = new Vector3(3f, 2f, 1f);
                break;
            // Serves the "scale y" row. A new row needs a case of its own, or it would run this
            // change under another name.
            default:
                parent.LocalScale = new Vector3(2f, 5f, 1f);
                break;
        }

        Assert.NotEqual(version, child.Version);
        // Negative zero counts as a change for the version, but the child's z is still 1 + 0 = 1,
        // so comparing world values would find no difference.
        if (change != "a zero turned negative")
        {
            Assert.NotEqual(before, (child.Position, child.Rotation, child.LossyScale));
        }
    }

    [Fact]
    public void Every_move_reaches_the_world_position_of_all_below_whichever_of_them_were_read_in_between()
    {
        var world = new World();
        var chain = new Transform[4];
        for (var depth = 0; depth < chain.Length; depth++)
        {
            // Each transform is the parent of the next, so a move of Level0 concerns all four and
            // a move of Level3 only itself.
            chain[depth] = world.CreateObject($"Level{depth}", depth == 0 ? null : chain[depth - 1]).Transform;
        }

        // The fixed seed repeats the same mix of moves and reads. Reading a random level between
        // moves leaves some levels freshly read and others not, which would expose a stale world
        // position.
        var random = new Random(7);
        for (var step = 0; step < 400; step++)
        {
            var which = chain[random.Next(chain.Length)];
            if (random.Next(2) == 0)
            {
                // The upper bound is exclusive, so coordinates are whole numbers from -9 to 9.
                // Sums of four such values are exact in a float, which allows the exact comparison
                // below.
                which.LocalPosition = new Vector3(random.Next(-9, 10), random.Next(-9, 10), 0f);
                continue;
            }

            // Adding up local positions gives the world position only because nothing in this
            // chain is rotated or scaled.
            var expected = Vector3.Zero;
            for (var walk = which; walk != null; walk = walk.Parent)
            {
                expected += walk.LocalPosition;
            }

            Assert.Equal(expected, which.Position);
        }
    }

    [Fact]
    public void A_copy_of_a_template_bears_its_name_with_clone_unless_renamed()
    {
        var world = _host.World;
        world.Templates.Register("ShopPrefabs/Upgrade", root => world.CreateObject("Price", root.Transform));

        var first = world.Instantiate("ShopPrefabs/Upgrade");
        var second = world.Instantiate(world.Templates.Load("ShopPrefabs/Upgrade")!, first.Transform);
        // The second copy sits below the first. Renaming it shows that searches match the whole
        // name: "Upgrade" finds this one and not "Upgrade(Clone)".
        second.Name = "Upgrade";

        Assert.Equal("Upgrade(Clone)", first.Name);
        Assert.Equal("Price", first.Transform.GetChild(0).SceneObject.Name);
        Assert.Same(first, world.Find("Upgrade(Clone)"));
        Assert.Same(second, first.FindDescendant("Upgrade"));
        // An unregistered template makes Instantiate throw rather than return null.
        Assert.Throws<ArgumentException>(() => world.Instantiate("ShopPrefabs/Missing"));
    }

    [Fact]
    public void A_single_load_replaces_the_loaded_scenes_but_keeps_the_objects_kept_across_loads()
    {
        var world = _host.World;
        RegisterScenes(world);
        _host.LoadScene("LoadingScene");
        var music = world.Find("Music")!;
        world.Scenes.Keep(music);
        var title = world.Find("Title")!;

        world.Scenes.Load("Game");
        // The request alone changes nothing yet; the old scene stays whole until the step.
        Assert.NotNull(world.Find("Title"));
        _host.Step();

        Assert.Null(world.Find("Title"));
        Assert.True(title.IsDestroyed);
        Assert.Same(music, world.Find("Music"));
        Assert.NotNull(world.Find("Park"));
        Assert.Equal("Game", world.Scenes.ActiveScene.Name);
        // Music came from LoadingScene and lives on, yet its old scene no longer counts as loaded.
        Assert.Equal(["Game"], world.Scenes.Loaded.Select(scene => scene.Name));
    }

    [Fact]
    public void An_additive_load_puts_a_scene_beside_the_loaded_ones()
    {
        var world = _host.World;
        RegisterScenes(world);
        _host.LoadScene("Game");

        world.Scenes.Load("Overlay", LoadMode.Additive);
        _host.Step();

        Assert.NotNull(world.Find("Park"));
        Assert.NotNull(world.Find("Hud"));
        // An additive load leaves the active scene as it was, while the new objects belong to
        // their own scene.
        Assert.Equal("Game", world.Scenes.ActiveScene.Name);
        Assert.Equal(["Game", "Overlay"], world.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("Overlay", world.Find("Hud")!.Scene.Name);
    }

    [Fact]
    public void The_step_that_builds_a_scene_says_so_and_its_components_start_in_the_next()
    {
        // The window shows a scene from the frame after this on, so that it never shows one that has not begun.
        var world = _host.World;
        RegisterScenes(world);
        world.Scenes.Register("Started", built => built.CreateObject("Park").AddComponent<StartProbe>());
        _host.LoadScene("LoadingScene");
        // A step without a load clears the flag first, so that the true value below can only come
        // from loading "Started".
        _host.Step();
        Assert.False(world.Scenes.LoadedAtEndOfStep);

        world.Scenes.Load("Started");
        _host.Step();

        Assert.True(world.Scenes.LoadedAtEndOfStep);
        var probe = world.FindComponent<StartProbe>()!;
        // The component already exists here, but OnStart waits for the following step.
        Assert.False(probe.Started);

        _host.Step();

        Assert.False(world.Scenes.LoadedAtEndOfStep);
        Assert.True(probe.Started);
    }

    /// <summary>
    /// Registers builders that run when their scene is loaded. LoadingScene has two objects so that
    /// one can be kept while the other is destroyed.
    /// </summary>
    private static void RegisterScenes(World world)
    {
        world.Scenes.Register("LoadingScene", built =>
        {
            built.CreateObject("Title");
            built.CreateObject("Music");
        });
        world.Scenes.Register("Game", built => built.CreateObject("Park"));
        world.Scenes.Register("Overlay", built => built.CreateObject("Hud"));
    }

    private sealed class StartProbe : Component
    {
        public bool Started { get; private set; }

        protected override void OnStart() => Started = true;
    }
}
