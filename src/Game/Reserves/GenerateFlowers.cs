using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;

/// <summary>Scatters a flower bed of one kind over a field.</summary>
public class GenerateFlowers : Component
{
    /// <summary>Flowers of each bed.</summary>
    public const int FlowersPerBed = 3;

    public static GenerateFlowers? FlowerInstance { get; private set; }

    /// <summary>The flower templates, one per kind.</summary>
    public List<Template> Flowers { get; } = new();

    /// <summary>Three flowers of one random kind under <paramref name="parent"/>, anywhere inside the collider's box.</summary>
    public void GenerateRandomFlowers(BoxCollider2D collider, Transform parent)
    {
        var kind = Flowers[World.Random.Range(0, Flowers.Count)];
        var min = collider.Offset - collider.Size / 2f;
        var max = collider.Offset + collider.Size / 2f;
        for (var flower = 0; flower < FlowersPerBed; flower++)
        {
            var position = new Vector3(World.Random.Range(min.X, max.X), World.Random.Range(min.Y, max.Y), 0f);
            World.Instantiate(kind, parent, position);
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
}
