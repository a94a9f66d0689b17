using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The notes a visitor paid, rising over its head with a little pop and fading out.</summary>
public sealed class RisingNotes : Component
{
    public const float Lifetime = 1.6f;
    private const float Rise = 0.7f;
    private const float FadeFrom = 0.6f;

    private Graphic[] _graphics = [];
    private Vector3 _start;
    private Vector3 _scale;
    private float _age;

    protected override void OnStart()
    {
        _graphics = SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).ToArray();
        _start = Transform.LocalPosition;
        _scale = Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        var share = System.Math.Clamp(_age / Lifetime, 0f, 1f);
        Transform.LocalPosition = _start + new Vector3(0f, Rise * (1f - (1f - share) * (1f - share)), 0f);
        var pop = share < 0.15f ? 0.6f + share / 0.15f * 0.55f : share < 0.25f ? 1.15f - (share - 0.15f) / 0.1f * 0.15f : 1f;
        Transform.LocalScale = _scale * pop;
        var alpha = share <= FadeFrom ? 1f : 1f - (share - FadeFrom) / (1f - FadeFrom);
        foreach (var graphic in _graphics)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }

        if (_age >= Lifetime)
        {
            World.Destroy(SceneObject);
        }
    }
}
