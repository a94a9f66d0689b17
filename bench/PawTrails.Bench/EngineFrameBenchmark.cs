/*
 * Measures the engine's frame cost without the game, on two worlds that the global setup builds
 * and steps once before timing begins. The first holds a camera and a crowd of moving sprites with
 * colliders; its step and its compose are timed together and apart, and a point query runs against
 * its colliders. The second holds mostly inactive objects and is only stepped. The worlds keep
 * their state between invocations, so a stepping benchmark carries on from where the last call
 * left off.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PawTrails.Engine.Input;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

namespace PawTrails.Bench;

/// <summary>
/// One headless engine frame (step and compose) of 1,000 cat-like objects, each a sprite with a box collider; and a
/// step of a park whose cats each carry switched-off parts waiting to be shown (bubbles, sparkles), as the game's do.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int Cats = 1000;
    /// <summary>
    /// With 1,000 cats this makes 10,000 inactive objects beside 1,000 active ones, so the cost of
    /// skipping them shows in the step time.
    /// </summary>
    private const int WaitingPartsPerCat = 10;
    private readonly InputSnapshot _input = new();
    private readonly DrawList _drawList = new();
    private World _world = null!;
    private World _parkWithWaitingParts = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var camera = _world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var sprite = new Sprite("sp_kitty_Cat_0_0", new Texture2D(64, 64, "kitty"));
        var park = _world.CreateObject("CatsParent");
        for (var index = 0; index < Cats; index++)
        {
            var cat = _world.CreateObject("Cat(Clone)", park.Transform);
            cat.Transform.LocalPosition = new Vector3(_world.Random.Range(-3f, 3f), _world.Random.Range(-5f, 5f), 0f);
            cat.AddComponent<Wanderer>();
            cat.AddComponent<SpriteRenderer>().Sprite = sprite;
            cat.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        }

        _input.PointerPosition = new Vector2(270f, 480f);
        // Start callbacks run here, outside the timings; Wanderer's update needs the renderer its
        // start looks up.
        _world.Step(1f / 30f, _input);
        _parkWithWaitingParts = ParkWithWaitingParts();
    }

    private static World ParkWithWaitingParts()
    {
        var world = new World();
        var park = world.CreateObject("CatsParent");
        for (var index = 0; index < Cats; index++)
        {
            var cat = world.CreateObject("Cat(Clone)", park.Transform);
            cat.AddComponent<Blinker>();
            for (var part = 0; part < WaitingPartsPerCat; part++)
            {
                var waiting = world.CreateObject("Bubble", cat.Transform);
                waiting.AddComponent<Blinker>();
                // Switched off before the world's first step, so the part's update never counts a
                // frame.
                waiting.SetActive(false);
            }
        }

        world.Step(1f / 30f, new InputSnapshot());
        return world;
    }

    [Benchmark]
    public int StepAndCompose()
    {
        _world.Step(1f / 30f, _input);
        _world.Compose(_drawList);
        return _drawList.Commands.Count;
    }

    [Benchmark]
    public void StepOnly() => _world.Step(1f / 30f, _input);

    /// <summary>
    /// No step runs in between, so the same unchanged scene is composed again and again.
    /// </summary>
    [Benchmark]
    public int ComposeOnly()
    {
        _world.Compose(_drawList);
        return _drawList.Commands.Count;
    }

    [Benchmark]
    public void StepWithWaitingParts() => _parkWithWaitingParts.Step(1f / 30f, _input);

    /// <summary>
    /// Boxes of 0.36 square units spread over a 6 by 10 field overlap heavily: about six of the
    /// 1,000 cover a given point.
    /// </summary>
    [Benchmark]
    public BoxCollider2D? TapOnCrowd() => _world.Physics2D().OverlapPoint(Vector2.Zero);

    /// <summary>Counts its frames, as a part that is shown now and then would.</summary>
    private sealed class Blinker : Component
    {
        public int Frames { get; private set; }

        protected override void OnStart() => Frames = 0;

        protected override void OnUpdate() => Frames++;
    }

    /// <summary>Walks a little each frame and keeps its drawing order by height, as the park's cats do.</summary>
    private sealed class Wanderer : Component
    {
        private SpriteRenderer? _renderer;

        protected override void OnStart() => _renderer = GetComponent<SpriteRenderer>();

        protected override void OnUpdate()
        {
            var position = Transform.LocalPosition;
            // The height shifts the sine's phase, so cats at different heights don't sway in
            // unison.
            var x = position.X + MathF.Sin((float)Time.Time + position.Y) * Time.DeltaTime * 0.1f;
            Transform.LocalPosition = position with { X = x };
            // Lower cats get higher orders: height 5 gives 0, 2.5 gives 250 and -5 gives 1000.
            // Only X moves, so a cat's order stays the same from frame to frame.
            _renderer!.SortingOrder = (int)(position.Y * -100f) + 500;
        }
    }
}
