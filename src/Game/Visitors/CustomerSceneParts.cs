using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;

/// <summary>
/// The visitors' part of the game scene, on the main field so that it slides away with the strip: the manager with
/// the visitors' parent ("Customers"), the point they come in at on the left, the exit on the right and the strip of
/// lawn above the menu they stroll in ("CustomerArea", taller on tall screens). Points and area share one space,
/// the one the visitors walk in.
/// </summary>
public static class CustomerSceneParts
{
    public const string ManagerName = "CustomerManager";

    private static readonly Vector3 SpawnPoint = new(-3.6f, -2.3f, -3f);
    private static readonly Vector3 ExitPoint = new(3.6f, -2.1f, -3f);
    private static readonly Vector2 AreaCentre = new(0f, -2.15f);
    private static readonly Vector2 AreaSize = new(4.4f, 1f);

    public static CustomerManager Build(World world, ReserveManager reserves)
    {
        if (world.LayerNames.NameToLayer(Customer.LayerName) < 0)
        {
            world.LayerNames.Define(Customer.Layer, Customer.LayerName);
        }

        VisitorTemplates.Register(world);
        var holder = world.CreateObject(ManagerName, reserves.Reserves[0].Transform);
        world.CreateObject(CustomerManager.CustomersName, holder.Transform);
        world.CreateObject(CustomerManager.SpawnPointName, holder.Transform).Transform.LocalPosition = SpawnPoint;
        world.CreateObject(CustomerManager.DestroyPointName, holder.Transform).Transform.LocalPosition = ExitPoint;
        var area = world.CreateObject(CustomerManager.AreaName, holder.Transform).AddComponent<BoxCollider2D>();
        area.Offset = AreaCentre;
        area.Size = AreaSize;
        // It only bounds the walks; switched off, it catches no taps.
        area.Enabled = false;
        var manager = holder.AddComponent<CustomerManager>();
        manager.CustomerSpawningArea = area;
        return manager;
    }
}
