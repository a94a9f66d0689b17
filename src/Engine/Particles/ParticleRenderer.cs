using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.Particles;

/// <summary>
/// Draws the live particles of the <see cref="ParticleSystem"/> on its object, oldest first, each as a quad in its
/// colour: its sprite (keeping the sprite's proportions) or the <see cref="SoftDotTexture"/>.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    public override void Draw(DrawList drawList, Camera camera)
    {
        var system = GetComponent<ParticleSystem>();
        if (system == null || system.ParticleCount == 0)
        {
            return;
        }

        var local = system.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = Transform.LocalToWorld;
        var scale = local ? System.Math.Abs(Transform.LossyScale.X) : 1f;
        var turn = local ? Transform.Rotation : 0f;
        // Counted: a foreach over the read-only list would box its enumerator every frame a system shows.
        var particles = system.Particles;
        for (var index = 0; index < particles.Count; index++)
        {
            var particle = particles[index];
            var centre = local ? Vector2.Transform(particle.Position, toWorld) : particle.Position;
            var sprite = particle.Sprite;
            var aspect = sprite == null ? 1f : sprite.Region.Width / sprite.Region.Height;
            var half = new Vector2(aspect, 1f) * (particle.Size * scale / 2f);
            var rotation = Matrix3x2.CreateRotation((particle.Rotation + turn) * Angles.DegToRad);
            Vector2 Corner(float x, float y) => camera.WorldToScreen(centre + Vector2.Transform(new Vector2(x * half.X, y * half.Y), rotation));
            drawList.Quad(
                sprite?.Texture ?? SoftDotTexture.Shared,
                sprite?.UvRect ?? WholeTexture,
                Corner(-1f, -1f),
                Corner(1f, -1f),
                Corner(1f, 1f),
                Corner(-1f, 1f),
                particle.Color);
        }
    }
}
