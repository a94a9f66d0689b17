/*
 * Runs the effect layer inside a started GameBed and checks where each effect is hung, that it
 * really draws, and when it goes away. The constructor starts the bed before it reads
 * EffectLayer.Instance, so every test works with the layer the game itself set up. The tests then
 * create an effect, advance the host so that particles or animation can move on, and look at the
 * scene tree, the mesh or the composed draw commands. Parents differ by target: the layer itself
 * for rains, a shared canvas for park objects, the element itself for interface targets.
 */
using System.Numerics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.UI;

public sealed class EffectLayerTests : IDisposable
{
    private readonly GameBed _bed = new();
    private readonly EffectLayer _effects;

    public EffectLayerTests()
    {
        _bed.Start();
        _effects = EffectLayer.Instance!;
    }

    public void Dispose() => _bed.Dispose();

    public static TheoryData<string> Rains() => ["money", "gold", "diamonds"];

    [Theory]
    [MemberData(nameof(Rains))]
    public void A_rain_falls_over_the_screen_and_clears_itself_away(string rain)
    {
        var effect = rain switch
        {
            "money" => _effects.LetItRain(),
            "gold" => _effects.GoldRain(),
            _ => _effects.DiamondRain(),
        };
        Assert.Same(_effects.Transform, effect.Transform.Parent);

        _bed.Host.RunSeconds(1);
        var mesh = effect.GetComponent<UiMesh>()!;
        Assert.True(mesh.QuadCount > 10);
        // Quads in the mesh alone would not prove that anything reaches the screen, so the
        // composed frame must hold at least one draw command with the rain's texture per quad.
        Assert.True(_bed.Host.Compose().Commands.Count(command => command.Texture == mesh.Texture) >= mesh.QuadCount);

        Assert.True(_bed.Host.RunUntil(() => effect.IsDestroyed, 300));
    }

    [Fact]
    public void A_rain_goes_on_while_the_game_is_paused()
    {
        // With a time scale of zero scaled time stands still, so particles can appear only if the
        // effect advances on unscaled time.
        _bed.World.Time.TimeScale = 0f;

        var effect = _effects.GoldRain();
        _bed.Host.RunSeconds(0.5);

        Assert.True(effect.GetComponent<SparklingUIParticles>()!.ParticleCount > 0);
    }

    [Fact]
    public void Two_starbursts_on_one_park_object_share_one_particle_canvas()
    {
        // The cat is a plain world object with no canvas above it, so the layer has to supply one;
        // finding a single child after two bursts shows that the second reused it.
        var cat = _bed.World.CreateObject("Cat");
        cat.Transform.LocalPosition = new Vector3(1f, -2f, 0f);

        var pink = _effects.PinkStarburst(cat);
        var yellow = _effects.YellowStarburst(cat);

        var canvas = Assert.Single(cat.Transform.Children).SceneObject;
        Assert.Equal(EffectLayer.ParticleCanvasName, canvas.Name);
        Assert.Equal(CanvasRenderMode.WorldSpace, canvas.GetComponent<Canvas>()!.RenderMode);
        Assert.Same(canvas.Transform, pink.Transform.Parent);
        Assert.Same(canvas.Transform, yellow.Transform.Parent);
        _bed.Host.Step();
        Assert.True(pink.GetComponent<SparklingUIParticles>()!.ParticleCount > 0);

        // Empty again, the canvas is switched off; the next burst switches the same canvas on.
        Assert.True(_bed.Host.RunUntil(() => !canvas.ActiveSelf, 120), "The particle canvas stays on after its bursts");
        var again = _effects.PinkStarburst(cat);
        Assert.True(canvas.ActiveSelf);
        Assert.Same(canvas.Transform, again.Transform.Parent);
        _bed.Host.Step();
        Assert.True(again.GetComponent<SparklingUIParticles>()!.ParticleCount > 0);
        Assert.Contains(_bed.Host.Compose().Commands, command => command.Texture == again.GetComponent<UiMesh>()!.Texture);
    }

    [Fact]
    public void A_starburst_on_an_interface_element_goes_straight_under_it()
    {
        // The shop button already belongs to the interface, so no particle canvas may be put
        // between it and the burst.
        var button = _bed.World.Find("ButtonShop")!;

        var burst = _effects.YellowStarburst(button);

        Assert.Same(button.Transform, burst.Transform.Parent);
        Assert.Null(button.FindDescendant(EffectLayer.ParticleCanvasName));
    }

    [Fact]
    public void Confetti_lands_first_among_the_children()
    {
        var visitor = UiKit.At(_effects.SceneObject, "Visitor", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 300f));
        // The bubble is there beforehand so that index 0 tells insertion at the front from
        // appending; with no other child both would pass.
        UiKit.At(visitor, "Bubble", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(100f, 100f));

        var confetti = _effects.StrewSomeConfetti(visitor);

        Assert.Same(confetti.Transform, visitor.Transform.GetChild(0));
    }

    [Fact]
    public void Without_a_new_breed_no_kitten_flies()
    {
        var visitor = UiKit.At(_effects.SceneObject, "Visitor", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 300f));

        Assert.Null(_effects.LetThemGO(visitor));
        Assert.Empty(visitor.Transform.Children);
    }

    [Fact]
    public void The_newest_breed_flies_off_with_its_picture_and_is_gone_after_its_flight()
    {
        var visitor = UiKit.At(_effects.SceneObject, "Visitor", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 300f));
        // The 60 by 40 texture gives the expected aspect ratio of 60 / 40 = 1.5.
        var breed = new Sprite(CatArt.SpriteName(CatFactory.CatTypes.Lion, 0), new Texture2D(60, 40));
        _bed.Game.LastBreed = breed;

        var kitten = _effects.LetThemGO(visitor)!;

        Assert.Same(breed, kitten.GetComponent<Image>()!.Sprite);
        Assert.Equal(1.5f, kitten.GetComponent<AspectRatioFitter>()!.AspectRatio);
        var animator = kitten.GetComponent<PawTrails.Engine.Animation.Animator>()!;
        // Speed is checked as a range and the state as one of two flights, so the test holds
        // whichever the kitten gets.
        Assert.InRange(animator.Speed, 0.3f, 0.8f);
        _bed.Host.Step();
        Assert.Contains(animator.CurrentStateName, new[] { FlyingKitten.FirstFlight, FlyingKitten.SecondFlight });
        Assert.True(_bed.Host.RunUntil(() => kitten.IsDestroyed, 400));
    }

    [Fact]
    public void A_second_effect_layer_removes_itself()
    {
        // The step gives the newcomer a frame to remove itself, and the instance must still be the
        // first layer afterwards.
        var second = _bed.World.CreateObject("EffectLayer2").AddComponent<EffectLayer>();
        _bed.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(_effects, EffectLayer.Instance);
    }
}
