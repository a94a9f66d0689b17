using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>The wrong-cat effect: the wished cat shakes its head under a red cross for a moment and fades away.</summary>
public sealed class WrongCatShake : Component
{
    public const float Lifetime = 0.9f;
    private const float ShakeWidth = 0.06f;
    private const float ShakesPerSecond = 7f;

    private SpriteRenderer[] _renderers = [];
    private Vector3 _rest;
    private float _age;

    protected override void OnStart()
    {
        _renderers = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        _rest = Transform.LocalPosition;
    }

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        var calm = 1f - System.Math.Clamp(_age / Lifetime, 0f, 1f);
        Transform.LocalPosition = _rest + new Vector3(MathF.Sin(_age * ShakesPerSecond * MathF.PI * 2f) * ShakeWidth * calm, 0f, 0f);
        var alpha = System.Math.Clamp(calm * 2.5f, 0f, 1f);
        foreach (var renderer in _renderers)
        {
            renderer.Color = renderer.Color.WithAlpha(alpha);
        }

        if (_age >= Lifetime)
        {
            World.Destroy(SceneObject);
        }
    }
}
