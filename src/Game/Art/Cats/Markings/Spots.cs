using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Round solid spots: cheetahs, and faintly the lynx.</summary>
public sealed class Spots(Color colour, float size = 2f, int seed = 11) : ScatteredMarks(colour, size, 0.24f, seed)
{
    protected override Shape BodyMark(Vector2 centre, float scale, int index) => Shape.Circle(centre, Size * scale);
}
