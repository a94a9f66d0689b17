using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Broken rings, each open on a different side: the snow leopard's coat.</summary>
public sealed class Rosettes(Color colour, float size = 3.4f, int seed = 23) : ScatteredMarks(colour, size, 0.3f, seed)
{
    protected override Shape BodyMark(Vector2 centre, float scale, int index) =>
        Shape.Arc(centre, Size * scale * 0.8f, Noise.Hash(index, 3, 41) * 360f, 250f, Size * 0.36f);
}
