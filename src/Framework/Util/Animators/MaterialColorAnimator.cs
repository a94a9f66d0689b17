using PawTrails.Engine.Math;

namespace Mallow.Extensions;

/// <summary>Blends a colour property from <see cref="StartValue"/> to <see cref="EndValue"/>, never beyond either.</summary>
public sealed class MaterialColorAnimator : MaterialAnimator
{
    public Color StartValue { get; set; } = Color.White;

    public Color EndValue { get; set; } = Color.White;

    protected override void ApplySample(float sample) => Target.SetColor(ValueHash, Color.Lerp(StartValue, EndValue, sample));
}
