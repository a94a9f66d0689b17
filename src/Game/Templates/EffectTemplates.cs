using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Particles;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The effect templates of the effect layer. Every particle effect is UI (drawn by <see cref="SparklingUIParticles"/>),
/// so sizes and speeds are in reference units; each removes itself once its last particle is gone.
/// </summary>
public static class EffectTemplates
{
    private static readonly Color Pink = Color.FromHex("#FF8FC8");
    private static readonly Color Yellow = Color.FromHex("#FFD84A");

    public static void Register(World world)
    {
        var templates = world.Templates;
        templates.Register(EffectLayer.MoneyRainPath, effect => Rain(effect, "Effects/sp_note_small", 90f));
        templates.Register(EffectLayer.GoldRainPath, effect => Rain(effect, "Effects/sp_coin_small", 80f));
        templates.Register(EffectLayer.DiamondRainPath, effect => Rain(effect, "Effects/sp_diamond_small", 80f));
        templates.Register(EffectLayer.PinkStarburstPath, effect => Starburst(effect, Pink));
        templates.Register(EffectLayer.YellowStarburstPath, effect => Starburst(effect, Yellow));
        templates.Register(EffectLayer.ConfettiPath, Confetti);
        templates.Register(EffectLayer.ParticleCanvasPath, ParticleCanvas);
        templates.Register(EffectLayer.FlyingKittenPath, FlyingKittenTemplate.Build);
    }

    /// <summary>Pieces falling from the top edge over the whole width, tumbling a little.</summary>
    private static void Rain(SceneObject effect, string sprite, float size)
    {
        var system = Particles(effect, sprite, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 0f));
        system.Duration = 1.6f;
        system.EmissionRate = 28f;
        system.Shape = ParticleShape.Box(new Vector2(1080f, 0f));
        system.StartSpeed = new FloatRange(-650f, -250f);
        system.Gravity = 700f;
        system.StartLifetime = new FloatRange(2.6f, 3.4f);
        system.StartSize = new FloatRange(size * 0.75f, size * 1.15f);
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0.6f));
    }

    /// <summary>A quick ring of stars bursting out of a point and shrinking away.</summary>
    private static void Starburst(SceneObject effect, Color colour)
    {
        var system = Particles(effect, "Effects/sp_particle_star", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(160f, 160f));
        system.Duration = 0.2f;
        system.EmissionRate = 0f;
        system.AddBurst(0f, 18);
        system.Shape = ParticleShape.Circle(12f);
        system.StartSpeed = new FloatRange(160f, 420f);
        system.StartLifetime = new FloatRange(0.45f, 0.8f);
        system.StartSize = new FloatRange(28f, 60f);
        system.StartColor = new ColorGradient(colour, Color.White);
        system.SizeOverLifetime = age => 1f - age * 0.8f;
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
    }

    /// <summary>A handful of bright paper bits thrown up and fluttering down.</summary>
    private static void Confetti(SceneObject effect)
    {
        var system = Particles(effect, "Effects/sp_confetti", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200f, 200f));
        system.Duration = 0.2f;
        system.EmissionRate = 0f;
        system.AddBurst(0f, 36);
        system.Shape = ParticleShape.Cone(40f, 30f);
        system.StartSpeed = new FloatRange(380f, 760f);
        system.Gravity = 900f;
        system.StartLifetime = new FloatRange(1.2f, 1.9f);
        system.StartSize = new FloatRange(22f, 40f);
        system.StartColor = new ColorGradient(Color.FromHex("#FF6F91"), Color.FromHex("#4FC3F7"));
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
    }

    /// <summary>The canvas a park object carries for its UI effects: in the world, a hundred reference units to a world unit.</summary>
    private static void ParticleCanvas(SceneObject holder)
    {
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortOrder = 10;
        holder.AddComponent<UiRect>().SizeDelta = new Vector2(200f, 200f);
        holder.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
    }

    private static ParticleSystem Particles(SceneObject effect, string sprite, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var rect = effect.AddComponent<UiRect>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.SizeDelta = size;
        var system = effect.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnAwake = false;
        effect.AddComponent<UiMesh>().RaycastTarget = false;
        var drawing = effect.AddComponent<SparklingUIParticles>();
        drawing.UseSprite(effect.World.Sprites.Get(sprite));
        drawing.DestroyWhenDone = true;
        return system;
    }
}
