/*
 * Registers three pop-up templates with the world and, apart from them, builds the closing part of
 * a reward on an effect layer. The templates share one centred picture made by Popping and differ
 * only in the sprite and in the last component added. Build puts a RewardParticles on the layer
 * and hands it the amount text and the two holders made by Burst. These objects are left inactive,
 * so they must be activated before they can show anything.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Particles;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The reward animations "GoldRewardAnimation", "FreeDiamondAnimation" and "PaymentSuccessfullDiamondAnimation" (a
/// coin or a diamond popping up in the middle of the screen), and the reward's closing part on the effect layer: the "+" amount and the coin and diamond
/// bursts.
/// </summary>
public static class RewardTemplates
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Register(World world)
    {
        world.Templates.Register(RewardAnimations.GoldRewardPath, root => Popping(root, "sp_icon_gold_0").AddComponent<UpdateGoldTextfield>());
        world.Templates.Register(RewardAnimations.FreeDiamondPath, root => Popping(root, "UI/sp_icon_diamond").AddComponent<UpdateDiamondTextfield>());
        world.Templates.Register(PaymentSuccessfull.DiamondAnimationPath, root => Popping(root, "UI/sp_icon_diamond").AddComponent<ShortLived>());
    }

    /// <summary>The amount and the two bursts, hidden until a reward plays them.</summary>
    public static RewardParticles Build(SceneObject effectLayer)
    {
        var particles = effectLayer.AddComponent<RewardParticles>();
        var amount = UiKit.At(effectLayer, "RewardGold", Middle, new Vector2(0f, 260f), new Vector2(800f, 160f));
        var text = UiKit.Label(amount, "Amount", string.Empty, 110f, ArtPalette.Gold);
        text.RaycastTarget = false;
        amount.AddComponent<PopIn>();
        // The inactive object is the parent, while RewardGold below receives the text on its
        // child. Activating the text's own object would therefore show nothing; the parent has to
        // be switched on.
        amount.SetActive(false);
        particles.RewardGold = text;
        particles.GoldParticlesystem = Burst(effectLayer, "GoldParticlesystem", "Effects/sp_coin_small");
        particles.DiamondParticlesystem = Burst(effectLayer, "DiamondParticlesystem", "Effects/sp_diamond_small");
        return particles;
    }

    /// <summary>
    /// Returns the root itself, so that each registration can chain the one component that sets its
    /// animation apart.
    /// </summary>
    private static SceneObject Popping(SceneObject root, string sprite)
    {
        var rect = root.AddComponent<UiRect>();
        rect.SetAnchors(Middle, Middle);
        rect.SizeDelta = new Vector2(300f, 300f);
        UiKit.Picture(root, sprite, preserveAspect: true).RaycastTarget = false;
        root.AddComponent<PopIn>();
        return root;
    }

    private static SceneObject Burst(SceneObject parent, string name, string sprite)
    {
        var holder = UiKit.At(parent, name, Middle, new Vector2(0f, 100f), new Vector2(200f, 200f));
        var system = holder.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnAwake = false;
        system.Duration = 0.3f;
        system.EmissionRate = 0f;
        // With an emission rate of zero, these 40 particles at time 0 are the whole burst, and
        // without looping they come once per play. They outlive the system's 0.3 seconds: each
        // lasts 1.2 to 2 seconds, so the last ones fade about 2 seconds after the start.
        system.AddBurst(0f, 40);
        system.Shape = ParticleShape.Circle(30f);
        system.StartSpeed = new FloatRange(350f, 900f);
        system.Gravity = 900f;
        system.StartLifetime = new FloatRange(1.2f, 2f);
        system.StartSize = new FloatRange(50f, 90f);
        // White leaves the sprite's own colours as they are; only the alpha changes, down to
        // nothing at the end of a particle's life.
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        holder.AddComponent<UiMesh>().RaycastTarget = false;
        holder.AddComponent<SparklingUIParticles>().UseSprite(parent.World.Sprites.Get(sprite));
        holder.SetActive(false);
        return holder;
    }
}
