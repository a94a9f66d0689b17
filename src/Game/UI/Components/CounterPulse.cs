using System.Numerics;
using PawTrails.Engine.Scene;

/// <summary>A counter that has just gone up swells for a moment and settles back, so the eye finds what changed.</summary>
public sealed class CounterPulse : Component
{
    public const float Seconds = 0.4f;
    private const float Swell = 0.3f;

    private float _age = Seconds;

    /// <summary>Starts the swell on the counter's object, adding the pulse to it the first time.</summary>
    public static void On(SceneObject counter) => (counter.GetComponent<CounterPulse>() ?? counter.AddComponent<CounterPulse>()).Pulse();

    public void Pulse() => _age = 0f;

    protected override void OnUpdate()
    {
        if (_age >= Seconds)
        {
            return;
        }

        _age = System.Math.Min(Seconds, _age + Time.UnscaledDeltaTime);
        var size = 1f + Swell * MathF.Sin(_age / Seconds * MathF.PI);
        Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
