using System.Numerics;

namespace Mallow.Extensions;

/// <summary>Slides a texture by <see cref="Speed"/> times the sample: the main texture, or the vector property <see cref="BaseAnimator.Value"/>.</summary>
public sealed class MaterialTextureOffset : MaterialAnimator
{
    public Vector2 Speed { get; set; }

    protected override void ApplySample(float sample)
    {
        var offset = Speed * sample;
        if (Value.Length > 0)
        {
            Target.SetVector(ValueHash, new Vector4(offset, 0f, 0f));
        }
        else
        {
            Target.MainTextureOffset = offset;
        }
    }
}
