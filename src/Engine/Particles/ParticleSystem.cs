using System.Numerics;
using System.Runtime.InteropServices;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Particles;

/// <summary>
/// Emits particles over a cycle of <see cref="Duration"/> seconds: <see cref="EmissionRate"/> a second and
/// <see cref="Bursts"/> at given times, from its <see cref="Shape"/>. Each particle draws its lifetime, speed, size,
/// rotation and colour from the ranges with <c>World.Random</c>, falls with <see cref="Gravity"/> and dies when its
/// lifetime is over. The frame's game time moves it on (real time with <see cref="UsesUnscaledTime"/>); a
/// <see cref="ParticleRenderer"/> on the same object draws it. Switching the object off stops and empties it;
/// switching it on plays it again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class ParticleSystem : Component
{
    // Long frames and Simulate are cut into steps of at most this, so bursts, lifetimes and falling stay even.
    private const float MaxStep = 1f / 30f;

    private readonly List<Particle> _particles = new();
    private readonly List<ParticleBurst> _bursts = new();
    private float _duration = 5f;
    private int _maxParticles = 1000;
    private float _cycleTime;
    private float _emissionDebt;
    private int _nextBurst;
    private bool _emitting;
    private bool _awakening;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "A particle cycle needs a positive length");
    }

    /// <summary>Starts the next cycle when one ends; otherwise emission stops after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays at the first frame after the object is switched on (read then, so it may be set after adding the system).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 2f;

    /// <summary>World units a second, in the direction the shape gives.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>World units across.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees a second.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    /// <summary>Each particle starts with a colour between the two.</summary>
    public ColorGradient StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour from its first colour at birth to its second at death.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size by a factor of the share of the lifetime lived (0..1).</summary>
    public Func<float, float>? SizeOverLifetime { get; set; }

    /// <summary>Downward pull in world units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f);

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>No particle is emitted while this many live.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A particle limit cannot be negative");
    }

    /// <summary>Pictures for the particles, each taking one at random; none for the renderer's soft dot.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set; } = Array.Empty<Sprite>();

    public bool UsesUnscaledTime { get; set; }

    /// <summary>True from <see cref="Play"/> until it is stopped, or until a cycle that does not loop has ended and its particles died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Frozen: frames do not move it (after <see cref="Pause"/> or <see cref="Simulate"/>) until <see cref="Play"/>.</summary>
    public bool IsPaused { get; private set; }

    public bool IsEmitting => IsPlaying && _emitting;

    /// <summary>Playing, or particles still live.</summary>
    public bool IsAlive => IsPlaying || _particles.Count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => _cycleTime;

    public int ParticleCount => _particles.Count;

    /// <summary>The live particles, oldest first.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    public ParticleSystem AddBurst(float time, int count)
    {
        var burst = new ParticleBurst(time, count);
        _bursts.Insert(_bursts.FindLastIndex(other => other.Time <= time) + 1, burst);
        return this;
    }

    /// <summary>Starts a cycle from its beginning, or lets a paused system go on.</summary>
    public void Play()
    {
        _awakening = false;
        IsPaused = false;
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        _emitting = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
        _nextBurst = 0;
    }

    public void Pause()
    {
        _awakening = false;
        IsPaused = true;
    }

    /// <summary>Stops emitting; the live particles play out unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        _awakening = false;
        IsPlaying = false;
        IsPaused = false;
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _particles.Clear();

    /// <summary>Emits particles at once, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (var index = 0; index < count && _particles.Count < _maxParticles; index++)
        {
            _particles.Add(NewParticle());
        }
    }

    /// <summary>
    /// Moves the system on by the given time now (starting it when it does not play, from empty with
    /// <paramref name="restart"/>) and leaves it paused, so that the caller drives it from then on.
    /// </summary>
    public void Simulate(float seconds, bool restart = false)
    {
        if (seconds < 0f || float.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "A particle system cannot go back in time");
        }

        if (restart)
        {
            Stop(clear: true);
        }

        Play();
        Advance(seconds);
        IsPaused = true;
    }

    protected override void OnEnable() => _awakening = true;

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnUpdate()
    {
        if (_awakening && PlayOnAwake)
        {
            Play();
        }

        _awakening = false;
        if (!IsPaused)
        {
            Advance(UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
    }

    private void Advance(float seconds)
    {
        while (seconds > 0f)
        {
            var step = System.Math.Min(seconds, MaxStep);
            AgeParticles(step);
            if (IsEmitting)
            {
                EmitOver(step);
            }

            if (IsPlaying && !_emitting && _particles.Count == 0)
            {
                IsPlaying = false;
            }

            seconds -= step;
        }

        RefreshAll();
    }

    private void AgeParticles(float seconds)
    {
        var pull = GravityInSimulationSpace() * seconds;
        var particles = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity += pull;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.RotationSpeed * seconds;
            particles[kept++] = particle;
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void EmitOver(float seconds)
    {
        var end = _cycleTime + seconds;
        while (true)
        {
            var cycleEnd = System.Math.Min(end, _duration);
            while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time <= cycleEnd)
            {
                Emit(_bursts[_nextBurst++].Count);
            }

            _emissionDebt += EmissionRate * (cycleEnd - _cycleTime);
            var due = (int)_emissionDebt;
            _emissionDebt -= due;
            Emit(due);
            _cycleTime = cycleEnd;
            if (end < _duration)
            {
                return;
            }

            if (!Looping)
            {
                _emitting = false;
                return;
            }

            end -= _duration;
            _cycleTime = 0f;
            _nextBurst = 0;
        }
    }

    private Particle NewParticle()
    {
        var random = World.Random;
        var (position, direction) = Shape.Sample(random);
        var velocity = direction * StartSpeed.Pick(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Turn(velocity, Transform.Rotation);
        }

        var size = StartSize.Pick(random);
        var color = StartColor.Pick(random);
        var particle = new Particle
        {
            Position = position,
            Velocity = velocity,
            Rotation = StartRotation.Pick(random),
            RotationSpeed = RotationSpeed.Pick(random),
            StartSize = size,
            StartColor = color,
            Lifetime = StartLifetime.Pick(random),
            Sprite = Sprites.Count switch
            {
                0 => null,
                1 => Sprites[0],
                _ => Sprites[random.Range(0, Sprites.Count)],
            },
        };
        Refresh(ref particle);
        return particle;
    }

    // Size and colour follow from the age alone and are read only between frames, so a frame of several steps sets
    // them once, after the last step.
    private void RefreshAll()
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            Refresh(ref particle);
        }
    }

    private void Refresh(ref Particle particle)
    {
        var age = particle.NormalizedAge;
        particle.Size = particle.StartSize * (SizeOverLifetime?.Invoke(age) ?? 1f);
        particle.Color = ColorOverLifetime is { } overLifetime ? particle.StartColor * overLifetime.Evaluate(age) : particle.StartColor;
    }

    private Vector2 GravityInSimulationSpace()
    {
        var down = new Vector2(0f, -Gravity);
        return SimulationSpace == ParticleSimulationSpace.World ? down : Turn(down, -Transform.Rotation);
    }

    private static Vector2 Turn(Vector2 vector, float degrees) =>
        degrees == 0f ? vector : Vector2.Transform(vector, Matrix3x2.CreateRotation(degrees * Angles.DegToRad));
}
