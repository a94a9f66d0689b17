/*
 * Registers and builds the star as a tagged root with four children: star, shadow, slow sparkles
 * and glitter. The root carries what concerns the whole star, namely the layer, sorting group,
 * collider and animator. The hover clip moves only the star and shadow children, which it finds by
 * their sprite names, so those names tie Build and BuildHover together. One controller is shared
 * by all stars.
 */
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Particles;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// The magic star on the field ("FusionStarPrefab"): the star and its shadow as its first two children, then a ring
/// of slow sparkles and a quick glitter; it hovers, sways and breathes, and a tap on it hits the box layer.
/// </summary>
public static class FusionStarTemplate
{
    public const string Path = "FusionStarPrefab";
    public const string HoverState = "FusionStarHover";

    private const float HoverSeconds = 2.4f;

    // Over the boxes and cats of the field, which stay below 1000.
    private const int StarOrder = 1200;

    private static readonly AnimatorController Hover = BuildHover();

    public static void Register(World world) => world.Templates.Register(Path, Build);

    private static void Build(SceneObject star)
    {
        var world = star.World;
        star.Layer = ParkLayers.Box;
        star.Tag = UpgradeFusionstar.StarTag;
        // Sorts the star as one unit at 1200. The orders 0 for the shadow, 1 for the star and 2
        // for the particles count only within this group.
        star.AddComponent<SortingGroup>().SortingOrder = StarOrder;
        var body = Picture(world.CreateObject(UpgradeFusionstar.StarSpriteName, star.Transform), UpgradeFusionstar.StarSpriteName, 1);
        // Equals the first key of the hover clip, as does the shadow's scale of 0.7 below, so
        // nothing jumps when the animation starts. Change them together.
        body.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        Picture(world.CreateObject(UpgradeFusionstar.ShadowSpriteName, star.Transform), UpgradeFusionstar.ShadowSpriteName, 0)
            .Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        // Both particle systems hang on the root, not on the star picture, so they stay at 0.55
        // while the picture rises and sways.
        Sparkles(world.CreateObject(UpgradeFusionstar.SparklesName, star.Transform), slow: true);
        Sparkles(world.CreateObject(UpgradeFusionstar.GlitterName, star.Transform), slow: false);
        var collider = star.AddComponent<BoxCollider2D>();
        // With the offset of 0.55 the box reaches from -0.1 to 1.2 in height and from -0.6 to 0.6
        // in width. It belongs to the root, so the target for taps keeps still during the hover.
        collider.Size = new Vector2(1.2f, 1.3f);
        collider.Offset = new Vector2(0f, 0.55f);
        star.AddComponent<Animator>().Controller = Hover;
    }

    private static SpriteRenderer Picture(SceneObject holder, string sprite, int order)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = holder.World.Sprites.Get(sprite);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>Soft golden motes drifting up around the star, or quick white glints on it.</summary>
    private static void Sparkles(SceneObject holder, bool slow)
    {
        holder.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var system = holder.AddComponent<ParticleSystem>();
        system.Looping = true;
        // On average about 5 × 1.5 = 7.5 slow motes are alive at once, against 9 × 0.45, or about
        // 4, quick glints.
        system.EmissionRate = slow ? 5f : 9f;
        system.Shape = ParticleShape.Circle(slow ? 0.55f : 0.35f);
        system.StartSpeed = slow ? new FloatRange(0.15f, 0.4f) : new FloatRange(0.05f, 0.2f);
        system.StartLifetime = slow ? new FloatRange(1.2f, 1.8f) : new FloatRange(0.3f, 0.6f);
        system.StartSize = slow ? new FloatRange(0.12f, 0.22f) : new FloatRange(0.08f, 0.16f);
        system.StartRotation = new FloatRange(0f, 90f);
        system.RotationSpeed = new FloatRange(-90f, 90f);
        // Negative gravity pulls the slow motes upwards; the glints get none.
        system.Gravity = slow ? -0.25f : 0f;
        system.StartColor = slow ? new ColorGradient(ArtPalette.Gold.Lighter(0.4f), Color.White) : Color.White;
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        system.SizeOverLifetime = age => 1f - age * 0.6f;
        // If the sprite cannot be found, the system's own sprite list is left untouched.
        if (holder.World.Sprites.Get("Effects/sp_particle_star") is { } sparkle)
        {
            system.Sprites = [sparkle];
        }

        holder.AddComponent<ParticleRenderer>().SortingOrder = 2;
    }

    private static AnimatorController BuildHover()
    {
        // Each track ends on the value it began with, so the loop closes without a jump. At half
        // time, 1.2 s, the star is highest at 0.72 while the shadow is smallest at 0.58, which
        // makes the star look lifted off the ground.
        var hover = new AnimationClip(HoverState, HoverSeconds, loop: true)
            .Add(Tracks.Position(UpgradeFusionstar.StarSpriteName)
                .Key(0f, new Vector3(0f, 0.55f, 0f))
                .Key(HoverSeconds / 2f, new Vector3(0f, 0.72f, 0f), Ease.InOutSine)
                .Key(HoverSeconds, new Vector3(0f, 0.55f, 0f), Ease.InOutSine))
            .Add(Tracks.Rotation(UpgradeFusionstar.StarSpriteName)
                .Key(0f, -7f)
                .Key(HoverSeconds / 2f, 7f, Ease.InOutSine)
                .Key(HoverSeconds, -7f, Ease.InOutSine))
            .Add(Tracks.Scale(UpgradeFusionstar.ShadowSpriteName)
                .Key(0f, new Vector3(0.7f, 0.7f, 1f))
                .Key(HoverSeconds / 2f, new Vector3(0.58f, 0.58f, 1f), Ease.InOutSine)
                .Key(HoverSeconds, new Vector3(0.7f, 0.7f, 1f), Ease.InOutSine));
        var controller = new AnimatorController("FusionStar");
        controller.AddState(HoverState, hover);
        return controller;
    }
}
