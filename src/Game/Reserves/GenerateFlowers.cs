using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.Timing;

/// <summary>
/// Lays out a flower bed of one kind over a field. The kind and the places come from a seed of the park, so a park
/// shows the same beds at every start; beds keep clear of each other and stay whole inside their area.
/// </summary>
public class GenerateFlowers : Component
{
    /// <summary>Flowers of each bed.</summary>
    public const int FlowersPerBed = 3;

    /// <summary>Places tried for a bed before a crowded area does without it.</summary>
    private const int TriesPerBed = 40;

    public static GenerateFlowers? FlowerInstance { get; private set; }

    /// <summary>The flower templates, one per kind.</summary>
    public List<Template> Flowers { get; } = new();

    /// <summary>The seed of a reserve's beds: the same for the same park and reserve, different between them.</summary>
    public static int Seed(long playerId, int reserveIndex)
    {
        // Not HashCode: it changes from one process to the next, and the beds must not.
        var mixed = unchecked(((ulong)playerId * 0x9E3779B97F4A7C15UL) ^ ((ulong)(reserveIndex + 1) * 0xC2B2AE3D27D4EB4FUL));
        return unchecked((int)(mixed ^ (mixed >> 32)));
    }

    /// <summary>Three flowers of one kind under <paramref name="parent"/>, inside the collider's box, as <paramref name="seed"/> lays them out.</summary>
    public void GenerateRandomFlowers(BoxCollider2D collider, Transform parent, int seed)
    {
        var random = new GameRandom(seed);
        var kind = Flowers[random.Range(0, Flowers.Count)];
        var placed = new List<(Vector2 Centre, Vector2 Half)>();
        for (var flower = 0; flower < FlowersPerBed; flower++)
        {
            var bed = World.Instantiate(kind, parent, Vector3.Zero);
            var half = Footprint(bed) / 2f;
            var min = collider.Offset - collider.Size / 2f + half;
            var max = collider.Offset + collider.Size / 2f - half;
            Vector2? spot = null;
            for (var attempt = 0; attempt < TriesPerBed && spot == null; attempt++)
            {
                var candidate = new Vector2(random.Range(min.X, System.Math.Max(min.X, max.X)), random.Range(min.Y, System.Math.Max(min.Y, max.Y)));
                if (placed.All(other => !Overlap(candidate, half, other.Centre, other.Half)))
                {
                    spot = candidate;
                }
            }

            if (spot is not { } free)
            {
                World.Destroy(bed);
                continue;
            }

            bed.Transform.LocalPosition = new Vector3(free, 0f);
            placed.Add((free, half));
        }
    }

    protected override void OnCreate() => FlowerInstance = this;

    protected override void OnDestroy()
    {
        if (FlowerInstance == this)
        {
            FlowerInstance = null;
        }
    }

    private static Vector2 Footprint(SceneObject bed) =>
        bed.GetComponentInChildren<SpriteRenderer>()?.Sprite?.WorldSize * new Vector2(bed.Transform.LocalScale.X, bed.Transform.LocalScale.Y) ?? Vector2.Zero;

    private static bool Overlap(Vector2 a, Vector2 halfA, Vector2 b, Vector2 halfB) =>
        MathF.Abs(a.X - b.X) < halfA.X + halfB.X && MathF.Abs(a.Y - b.Y) < halfA.Y + halfB.Y;
}
