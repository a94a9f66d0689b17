using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;

/// <summary>
/// The strip of reserves in the game scene. Each reserve is laid out as the reserve manager reads it: reserve 0 holds
/// its field parent, then the box area (its centre marker first, the box-spawn area second), then its flowers; every
/// other reserve holds its field parent (whose first child, the field, is its marker), then its flowers.
/// </summary>
public static class ReserveSceneParts
{
    public const string AllReservesName = "AllReserves";
    public const string BoxAreaName = "BoxArea";

    private static readonly Vector2 BoxSpawnArea = new(5.2f, 5f);

    /// <summary>Flower beds grow on the open lawn, clear of the counters at the top and the menu at the bottom.</summary>
    private static readonly Vector2 FlowerArea = new(4.2f, 5.6f);

    public static ReserveManager Build(World world, SceneObject root)
    {
        world.LayerNames.Define(ParkLayers.Ground, ParkLayers.GroundName);
        world.LayerNames.Define(ParkLayers.Box, ParkLayers.BoxName);
        ReserveTemplates.Register(world);
        var flowers = world.CreateObject("Flowers", root.Transform).AddComponent<GenerateFlowers>();
        for (var kind = 0; kind < ReserveTemplates.FlowerKinds; kind++)
        {
            flowers.Flowers.Add(world.Templates.Load(ReserveTemplates.FlowerPrefix + kind)!);
        }

        var strip = world.CreateObject(AllReservesName, root.Transform);
        var manager = strip.AddComponent<ReserveManager>();
        manager.AllReserves = strip;
        manager.FieldSmallPrefab = world.Templates.Load(ReserveTemplates.FieldSmall);
        manager.FieldBigPrefab = world.Templates.Load(ReserveTemplates.FieldBig);
        manager.LockedFieldSmallPrefab = world.Templates.Load(ReserveTemplates.LockedFieldSmall);
        manager.LockedFieldBigPrefab = world.Templates.Load(ReserveTemplates.LockedFieldBig);
        for (var index = 0; index < PlayerData.ReserveCount; index++)
        {
            var reserve = world.CreateObject("Reserve" + index, strip.Transform);
            manager.Reserves.Add(reserve.AddComponent<Reserve>());
            manager.BackgroundParents.Add(world.CreateObject("Background", reserve.Transform));
            if (index == 0)
            {
                BuildBoxArea(world, reserve);
            }

            manager.FlowerParents.Add(FlowerBed(world, reserve));
        }

        return manager;
    }

    /// <summary>The box area of the main field: boxes are placed by the box generator under it.</summary>
    private static void BuildBoxArea(World world, SceneObject reserve)
    {
        var area = world.CreateObject(BoxAreaName, reserve.Transform);
        world.CreateObject("Centre", area.Transform);
        var spawn = world.CreateObject("BoxSpawnArea", area.Transform).AddComponent<BoxCollider2D>();
        spawn.Size = BoxSpawnArea;
        spawn.Enabled = false;
    }

    /// <summary>The collider only bounds where flowers grow; switched off, it catches no presses.</summary>
    private static SceneObject FlowerBed(World world, SceneObject reserve)
    {
        var bed = world.CreateObject("FlowerBed", reserve.Transform);
        var bounds = bed.AddComponent<BoxCollider2D>();
        bounds.Size = FlowerArea;
        bounds.Enabled = false;
        return bed;
    }
}
