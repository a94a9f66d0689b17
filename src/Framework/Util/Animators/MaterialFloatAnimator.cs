namespace Mallow.Extensions;

/// <summary>Moves a float property from <see cref="StartValue"/> towards <see cref="EndValue"/>; a curve may overshoot.</summary>
public sealed class MaterialFloatAnimator : MaterialAnimator
{
    public float StartValue { get; set; }

    public float EndValue { get; set; } = 1f;

    protected override void ApplySample(float sample) => Target.SetFloat(ValueHash, StartValue + (EndValue - StartValue) * sample);
}
