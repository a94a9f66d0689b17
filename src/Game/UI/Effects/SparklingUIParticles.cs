using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Particles;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Draws a particle system's particles as UI quads, so that effects sit among the dialogs and counters. It moves the
/// system on by the real frame time itself (a paused game still sparkles), and with <see cref="DestroyWhenDone"/> it
/// removes its object once the last particle has gone.
/// </summary>
public class SparklingUIParticles : Component
{
    private IReadOnlyList<Particle> _particles = [];
    private int _particleCount;
    private bool _played;

    /// <summary>The system whose particles are drawn; by default the one on this object.</summary>
    public ParticleSystem? particleSys { get; set; }

    /// <summary>The picture of every particle; it is the graphic's texture.</summary>
    public Texture2D? particleTexture { get; set; }

    /// <summary>The region of the texture each particle shows: lower-left (x, y) to upper-right (z, w).</summary>
    public Vector4 particleUV { get; set; } = new(0f, 0f, 1f, 1f);

    public bool DestroyWhenDone { get; set; }

    public int ParticleCount => _particleCount;

    /// <summary>Shows the sprite's region of its texture; without a sprite, a soft dot.</summary>
    public void UseSprite(Sprite? sprite)
    {
        particleTexture = sprite?.Texture ?? SoftDotTexture.Shared;
        var uv = sprite?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        particleUV = new Vector4(uv.X, uv.Y, uv.XMax, uv.YMax);
    }

    protected override void OnUpdate()
    {
        var system = particleSys ??= GetComponent<ParticleSystem>();
        if (system == null)
        {
            return;
        }

        if (!_played)
        {
            system.Play();
            _played = true;
        }

        if (system.IsAlive)
        {
            system.Simulate(Time.UnscaledDeltaTime);
        }
        else if (DestroyWhenDone)
        {
            World.Destroy(SceneObject);
        }

        Redraw(system);
    }

    private void Redraw(ParticleSystem system)
    {
        var mesh = GetComponent<UiMesh>();
        if (mesh == null)
        {
            return;
        }

        mesh.Clear();
        mesh.Texture = particleTexture;
        _particles = system.Particles;
        _particleCount = _particles.Count;
        var u = particleUV;
        var uv = Rect.FromMinMax(new Vector2(u.X, u.Y), new Vector2(u.Z, u.W));
        // Counted: a foreach over the read-only list would box its enumerator every frame an effect plays.
        for (var index = 0; index < _particleCount; index++)
        {
            var particle = _particles[index];
            var (x, y) = (particle.Position.X, particle.Position.Y);
            var half = particle.Size / 2f;
            mesh.AddQuad(new Vector2(x - half, y - half), new Vector2(x + half, y - half), new Vector2(x + half, y + half), new Vector2(x - half, y + half), uv, particle.Color);
        }
    }
}
