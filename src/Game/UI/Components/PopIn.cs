using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;

/// <summary>Whenever its object is shown, it grows in from nothing with a slight overshoot.</summary>
public sealed class PopIn : Component
{
    public const float Seconds = 0.35f;

    private float _age;

    protected override void OnEnable() => _age = 0f;

    protected override void OnUpdate()
    {
        if (_age >= Seconds)
        {
            return;
        }

        _age += Time.UnscaledDeltaTime;
        var size = Ease.OutBack(System.Math.Clamp(_age / Seconds, 0f, 1f));
        Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
