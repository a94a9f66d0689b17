using PawTrails.Engine.Animation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Engine.Motion;

/// <summary>A colour-bearing component for fades, and the receiver of named animation events.</summary>
public sealed class Swatch : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    public int Cues { get; private set; }

    public void OnCue() => Cues++;

    public void Explode() => throw new InvalidOperationException("boom");
}
