using System.Numerics;
using Mallow.Extensions;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Framework.Util;

public sealed class MaterialAnimatorTests
{
    // A quarter second a frame keeps the timer exact.
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);

    private static readonly int Glow = Material.PropertyToId("_Glow");

    [Theory]
    [InlineData(BaseAnimator.AnimationType.Loop, false, 3, 0.5f)]
    [InlineData(BaseAnimator.AnimationType.Loop, false, 5, 0f)]
    [InlineData(BaseAnimator.AnimationType.Loop, false, 6, 0.25f)]
    [InlineData(BaseAnimator.AnimationType.Ping, false, 5, 1f)]
    [InlineData(BaseAnimator.AnimationType.Ping, false, 7, 0.5f)]
    [InlineData(BaseAnimator.AnimationType.Ping, false, 9, 0f)]
    [InlineData(BaseAnimator.AnimationType.Once, false, 4, 0.75f)]
    [InlineData(BaseAnimator.AnimationType.Once, false, 20, 1f)]
    [InlineData(BaseAnimator.AnimationType.Once, true, 2, 0.75f)]
    [InlineData(BaseAnimator.AnimationType.Once, true, 20, 0f)]
    public void A_float_animator_follows_its_timer_frame_by_frame(BaseAnimator.AnimationType type, bool inverse, int frames, float expected)
    {
        var material = new Material();
        Animate<MaterialFloatAnimator>(material, animator =>
        {
            animator.TypeOfAnimation = type;
            animator.PlayInverse = inverse;
        });

        _host.RunFrames(frames);

        Assert.Equal(expected, material.GetFloat(Glow), 5);
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 30f)]
    public void The_start_value_shows_from_creation_on(bool inverse, float expected)
    {
        var material = new Material();

        Animate<MaterialFloatAnimator>(material, animator =>
        {
            animator.StartValue = 10f;
            animator.EndValue = 30f;
            animator.PlayInverse = inverse;
        });

        Assert.Equal(expected, material.GetFloat(Glow));
    }

    [Fact]
    public void Finishing_is_announced_once_and_again_after_a_reset()
    {
        var finished = 0;
        var animator = Animate<MaterialFloatAnimator>(new Material(), each => each.TypeOfAnimation = BaseAnimator.AnimationType.Once);
        animator.EventAnimationFinished += () => finished++;

        _host.RunFrames(4);
        Assert.Equal((0, false), (finished, animator.AnimationFinished));
        _host.RunFrames(10);
        Assert.Equal((1, true), (finished, animator.AnimationFinished));

        animator.Reset();
        _host.RunFrames(5);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void A_colour_stays_between_its_ends_while_a_float_may_overshoot()
    {
        var material = new Material();
        Animate<MaterialColorAnimator>(material, animator =>
        {
            animator.StartValue = Color.Black;
            animator.EndValue = new Color(1f, 0.5f, 0f, 0f);
            animator.Curve = progress => progress * 2f;
        });
        Animate<MaterialFloatAnimator>(material, animator => animator.Curve = progress => progress * 2f);

        _host.RunFrames(4);

        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), material.GetColor(Glow));
        Assert.Equal(1.5f, material.GetFloat(Glow));
    }

    [Theory]
    [InlineData("")]
    [InlineData("_Glow")]
    public void A_texture_offset_slides_by_its_speed(string property)
    {
        var material = new Material();
        Animate<MaterialTextureOffset>(material, animator =>
        {
            animator.Value = property;
            animator.Speed = new Vector2(2f, -1f);
        });

        _host.RunFrames(3);

        var offset = property.Length == 0 ? material.MainTextureOffset : new Vector2(material.GetVector(Glow).X, material.GetVector(Glow).Y);
        Assert.Equal(new Vector2(1f, -0.5f), offset);
    }

    [Fact]
    public void Without_a_material_an_animator_changes_a_copy_for_its_own_renderer_alone()
    {
        var shared = new Material("Fur") { Color = Color.White };
        var other = _host.World.CreateObject("Other").AddComponent<PlainRenderer>();
        other.Material = shared;
        var glowing = _host.World.Instantiate(new Template("Glowing", root =>
        {
            root.AddComponent<PlainRenderer>().Material = shared;
            var animator = root.AddComponent<MaterialColorAnimator>();
            animator.Value = Material.MainColorName;
            animator.EndValue = Color.Black;
            animator.TypeOfAnimation = BaseAnimator.AnimationType.Once;
        }));
        var renderer = glowing.GetComponent<PlainRenderer>()!;

        _host.RunFrames(5);

        Assert.False(glowing.GetComponent<MaterialColorAnimator>()!.UsesSharedMaterial);
        Assert.Equal(Color.Black, renderer.Material!.Color);
        Assert.Equal("Fur (Instance)", renderer.Material.Name);
        Assert.Equal(Color.White, shared.Color);

        _host.World.Destroy(glowing.GetComponent<MaterialColorAnimator>()!);
        _host.Step();
        Assert.Same(shared, renderer.Material);
    }

    [Fact]
    public void Without_a_material_or_a_renderer_the_animator_reports_it_and_stays_off()
    {
        var animator = _host.World.Instantiate(new Template("Bare", root => root.AddComponent<MaterialFloatAnimator>()))
            .GetComponent<MaterialFloatAnimator>()!;

        _host.RunFrames(5);

        var failure = Assert.Single(_host.LogLines, line => line.Type == LogType.Exception);
        Assert.Contains("NullReferenceException", failure.Message);
        Assert.Contains("no material is assigned and no renderer", failure.Message);
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void Random_starts_spread_over_the_duration_and_repeat_with_the_seed()
    {
        float[] Starts()
        {
            var host = new HeadlessHost();
            return Enumerable.Range(0, 20).Select(_ => host.World.Instantiate(new Template("Glow", root =>
            {
                var animator = root.AddComponent<MaterialFloatAnimator>();
                animator.TheMaterial = new Material();
                animator.StartRandom = true;
                animator.Duration = 2f;
            })).GetComponent<MaterialFloatAnimator>()!.CurrentTimer).ToArray();
        }

        var starts = Starts();

        Assert.All(starts, start => Assert.InRange(start, 0f, 2f));
        Assert.True(starts.Distinct().Count() > 15);
        Assert.Equal(starts, Starts());
    }

    private T Animate<T>(Material material, Action<T> configure)
        where T : MaterialAnimator, new()
    {
        var copy = _host.World.Instantiate(new Template("Animated", root =>
        {
            var animator = root.AddComponent<T>();
            animator.TheMaterial = material;
            animator.Value = "_Glow";
            configure(animator);
        }));
        return copy.GetComponent<T>()!;
    }

    private sealed class PlainRenderer : Renderer
    {
        public override void Draw(DrawList drawList, Camera camera)
        {
        }
    }
}
