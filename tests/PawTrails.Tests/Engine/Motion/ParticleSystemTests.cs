/*
 * Checks particle systems by count, state, single particles and the quads they are drawn as.
 * Emitter makes a system that emits nothing by itself, so each test adds just the bursts, rate or
 * Emit calls it wants to count. Time passes either through the host's frames or through Simulate,
 * which also pauses the system until Play. The drawing tests skip the frame loop and have the
 * renderer fill a draw list directly.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Math;
using PawTrails.Engine.Particles;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Engine.Motion;

public class ParticleSystemTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(false, 0.3, 5)]
    [InlineData(false, 2.2, 8)]
    [InlineData(true, 2.2, 21)]
    public void Bursts_emit_their_counts_at_their_times_and_again_each_cycle_when_looping(bool looping, double seconds, int expected)
    {
        var starburst = Emitter();
        starburst.Looping = looping;
        starburst.Duration = 1f;
        // Added out of order to show that the times decide. When looping, 2.2 seconds hold two
        // full cycles of 8 and the opening burst of the third: 8 + 8 + 5 = 21.
        starburst.AddBurst(0.5f, 3).AddBurst(0f, 5);

        _host.RunSeconds(seconds);

        Assert.Equal(expected, starburst.ParticleCount);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over_and_a_finished_system_stops_playing()
    {
        var puff = Emitter();
        puff.Looping = false;
        puff.Duration = 0.5f;
        // The shortest life outlasts the 0.5 seconds of emission. At 0.55 seconds emission is over
        // but nobody has died, and at 1.05 even the longest life has ended.
        puff.StartLifetime = new FloatRange(0.6f, 1f);
        puff.AddBurst(0f, 20);

        _host.RunSeconds(0.55);
        Assert.Equal(20, puff.ParticleCount);
        Assert.True(puff.IsPlaying);
        Assert.False(puff.IsEmitting);

        _host.RunSeconds(0.5);
        Assert.Equal(0, puff.ParticleCount);
        Assert.False(puff.IsPlaying);
        Assert.False(puff.IsAlive);
    }

    [Fact]
    public void Simulate_moves_the_system_on_at_once_and_leaves_it_to_its_caller_until_played()
    {
        var sparkle = Emitter(playOnAwake: false);
        sparkle.EmissionRate = 10f;
        sparkle.Gravity = 1f;
        sparkle.StartSpeed = 2f;
        // A cone without spread throws straight up, which keeps x at zero.
        sparkle.Shape = ParticleShape.Cone(0f);
        _host.Step();
        sparkle.Emit(1);

        sparkle.Simulate(2f);
        // Ten a second for two seconds, plus the one from Emit, make 21; the lower bound allows
        // for rounding at the last one.
        Assert.InRange(sparkle.ParticleCount, 20, 21);
        Assert.True(sparkle.IsPaused);
        var thrown = sparkle.Particles[0];
        // Thrown up at speed 2 against gravity 1, it stands after 2 seconds at 2 * 2 - 1 * 2 * 2 /
        // 2 = 2.
        Assert.InRange(thrown.Position.Y, 1.9f, 2.05f);
        Assert.Equal(0f, thrown.Position.X, 3);

        _host.RunSeconds(1);
        // Simulate left the system paused, so a second of host time adds nothing.
        Assert.InRange(sparkle.ParticleCount, 20, 21);

        sparkle.Play();
        _host.RunSeconds(1);
        Assert.InRange(sparkle.ParticleCount, 30, 31);

        sparkle.Simulate(0.5f, restart: true);
        // A restart drops the earlier particles: half a second at ten a second gives about five.
        Assert.InRange(sparkle.ParticleCount, 4, 5);
    }

    [Fact]
    public void Stopping_lets_the_particles_live_out_while_clearing_removes_them_at_once()
    {
        var rain = Emitter();
        rain.EmissionRate = 30f;
        _host.RunSeconds(0.5);
        var count = rain.ParticleCount;

        rain.Stop();
        _host.RunSeconds(0.5);
        Assert.False(rain.IsPlaying);
        Assert.True(rain.IsAlive);
        // Lives of 10 seconds cannot end here, so a lower count would mean that stopping removed
        // particles.
        Assert.Equal(count, rain.ParticleCount);

        rain.Clear();
        Assert.Equal(0, rain.ParticleCount);
        // Emit works on a stopped system too, which gives Stop(clear: true) something to remove.
        rain.Emit(3);
        Assert.Equal(3, rain.ParticleCount);
        rain.Stop(clear: true);
        Assert.False(rain.IsAlive);
    }

    [Fact]
    public void Switching_the_object_off_empties_the_system_and_switching_it_on_plays_it_again()
    {
        var glow = Emitter();
        glow.AddBurst(0f, 4);
        _host.Step();
        Assert.Equal(4, glow.ParticleCount);

        glow.SceneObject.SetActive(false);
        Assert.Equal(0, glow.ParticleCount);
        Assert.False(glow.IsPlaying);

        glow.SceneObject.SetActive(true);
        // The first burst comes again only with a step, not with the switch itself.
        _host.Step();
        Assert.True(glow.IsPlaying);
        Assert.Equal(4, glow.ParticleCount);
    }

    [Fact]
    public void No_more_particles_live_than_the_limit()
    {
        var confetti = Emitter();
        confetti.MaxParticles = 7;
        confetti.AddBurst(0f, 5).AddBurst(0.1f, 5);

        _host.RunSeconds(0.5);
        confetti.Emit(3);

        // The bursts and Emit ask for 5 + 5 + 3 = 13, and both ways of emitting must respect the
        // limit of 7.
        Assert.Equal(7, confetti.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        static Particle[] Run(int seed)
        {
            // Each run has its own world and random source. In a shared one the first run would
            // use up numbers and the second would differ despite the same seed.
            var host = new HeadlessHost(new World(new WorldServices { Random = new(seed) }));
            var system = host.World.CreateObject("Stars").AddComponent<ParticleSystem>();
            system.Shape = ParticleShape.Circle(1f);
            system.StartSpeed = new FloatRange(1f, 3f);
            system.StartSize = new FloatRange(0.1f, 0.3f);
            system.StartColor = new ColorGradient(Color.White, Color.FromHex("#FFD700"));
            system.RotationSpeed = new FloatRange(-90f, 90f);
            system.EmissionRate = 20f;
            system.AddBurst(0f, 10);
            host.RunSeconds(1);
            return system.Particles.ToArray();
        }

        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first.Select(particle => particle.Position), Run(8).Select(particle => particle.Position));
    }

    [Fact]
    public void Local_particles_move_with_their_emitter_and_world_particles_stay_where_they_were_emitted()
    {
        var local = Emitter(name: "Local");
        var world = Emitter(name: "World");
        world.SimulationSpace = ParticleSimulationSpace.World;
        foreach (var system in new[] { local, world })
        {
            system.StartSpeed = 0f;
            system.Shape = ParticleShape.Point;
            system.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            system.Emit(1);
            // Moved after emitting. With no speed and a point shape, any distance between particle
            // and emitter comes from this move alone.
            system.Transform.LocalPosition = new Vector3(3f, 2f, 0f);
        }

        var camera = Camera();
        Assert.Equal(camera.WorldToScreen(new Vector2(3f, 2f)), Centre(Drawn(local, camera).Single()));
        Assert.Equal(camera.WorldToScreen(new Vector2(1f, 0f)), Centre(Drawn(world, camera).Single()));
    }

    [Fact]
    public void Each_particle_is_drawn_as_a_quad_of_its_size_and_colour_with_its_sprite_or_the_soft_dot()
    {
        var coins = Emitter();
        var texture = new Texture2D(64, 32, "coins");
        var coin = new Sprite("sp_coin", texture, new Rect(0, 0, 32, 32));
        coins.Sprites = new[] { coin };
        coins.StartSize = 0.5f;
        coins.StartColor = Color.FromHex("#FFCC00");
        coins.ColorOverLifetime = new ColorGradient(Color.White, Color.Clear);
        coins.Shape = ParticleShape.Point;
        coins.StartSpeed = 0f;
        coins.StartLifetime = 2f;
        coins.Emit(2);
        var camera = Camera();

        var quads = Drawn(coins, camera);
        Assert.Equal(2, quads.Count);
        var quad = quads[0];
        Assert.Same(texture, quad.Texture);
        // The sprite covers the left 32 of 64 pixels and the full height of 32, hence a width of
        // 0.5 and a height of 1.
        Assert.Equal(new Rect(0f, 0f, 0.5f, 1f), quad.Uv);
        Assert.Equal(Color.FromHex("#FFCC00"), quad.Color);
        // A and C are opposite corners. The size of 0.5 is in world units, so dividing by units
        // per pixel gives the width on screen.
        Assert.Equal(0.5f / camera.UnitsPerPixel, quad.C.X - quad.A.X, 2);

        _host.RunSeconds(1);
        // After one of two seconds the gradient from white to clear has halved the alpha.
        Assert.InRange(Drawn(coins, camera)[0].Color.A, 0.45f, 0.55f);

        coins.Sprites = Array.Empty<Sprite>();
        coins.Emit(1);
        // The newest particle is drawn last, and without sprites it falls back to the shared soft
        // dot.
        Assert.Same(SoftDotTexture.Shared, Drawn(coins, camera)[^1].Texture);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0)]
    public void A_move_of_many_steps_leaves_each_particle_the_size_and_colour_of_its_age(double seconds)
    {
        var fading = Emitter(playOnAwake: false);
        fading.StartLifetime = 2f;
        fading.StartSize = 0.8f;
        fading.SizeOverLifetime = age => 1f - age / 2f;
        fading.ColorOverLifetime = new ColorGradient(Color.White, Color.Clear);
        _host.Step();
        fading.Emit(1);

        // Half a second's worth or more of steps in one call must not leave size or colour behind.
        // After 1 second of 2 the age is 0.5, so the size is 0.8 * 0.75 = 0.6 and alpha 0.5.
        fading.Simulate((float)seconds);

        var particle = fading.Particles.Single();
        var age = particle.NormalizedAge;
        Assert.Equal((float)seconds / 2f, age, 4);
        Assert.Equal(0.8f * (1f - age / 2f), particle.Size, 5);
        Assert.Equal(1f - age, particle.Color.A, 4);
    }

    private ParticleSystem Emitter(bool playOnAwake = true, string name = "Particle System")
    {
        var owner = _host.World.CreateObject(name);
        var system = owner.AddComponent<ParticleSystem>();
        owner.AddComponent<ParticleRenderer>();
        system.PlayOnAwake = playOnAwake;
        // With no steady emission and long lives, counts change only through what a test does
        // itself.
        system.EmissionRate = 0f;
        system.StartLifetime = 10f;
        return system;
    }

    private Camera Camera() => _host.World.CreateObject("Main Camera").AddComponent<Camera>();

    /// <summary>
    /// Needs a ParticleRenderer on the system's own object, which Emitter adds. The list is new
    /// each time, so it holds only this system's quads.
    /// </summary>
    private static IReadOnlyList<DrawCommand> Drawn(ParticleSystem system, Camera camera)
    {
        var drawList = new DrawList();
        system.GetComponent<ParticleRenderer>()!.Draw(drawList, camera);
        return drawList.Commands;
    }

    private static Vector2 Centre(DrawCommand quad) => (quad.A + quad.C) / 2f;
}
