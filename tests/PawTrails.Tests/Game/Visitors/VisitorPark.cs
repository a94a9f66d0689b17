using System.Numerics;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Visitors;

/// <summary>
/// The park with visitors: a saved park that has had its level-2 house cat (so the first group comes at once), with
/// the cats given, no boxes to come, and helpers to wait for visitors and wishes and to tap a visitor on the screen.
/// </summary>
public sealed class VisitorPark : IDisposable
{
    /// <summary>A first group is in after at most four arrivals ten seconds apart.</summary>
    public const int FramesForTheFirstGroup = 30 * 45;

    public VisitorPark(Action<PlayerData>? edit = null, int seed = 7)
    {
        Park = new ParkScene(seed: seed, savegame: ParkScene.Saved(data =>
        {
            data.RemainingBoxes = 0;
            data.ResetAchievements[StatisticManager.VisitorStartKey] = 1;
            data.Achievements[StatisticManager.VisitorStartKey] = 1;
            edit?.Invoke(data);
        }));
    }

    public ParkScene Park { get; }

    public PlayerData Data => Park.Data;

    public CustomerManager Manager => CustomerManager.CustomerManagerInstance!;

    public IReadOnlyList<Customer> Customers => Manager.Customers;

    /// <summary>Saved cats of one reserve.</summary>
    public static void Own(PlayerData data, CatFactory.CatTypes type, params int[] levels)
    {
        foreach (var level in levels)
        {
            data.Reserves![(int)type].Cats.Add(new CatData { Type = type, Level = level });
        }
    }

    public Customer WaitForWish()
    {
        Assert.True(Park.Host.RunUntil(() => Customers.Any(customer => customer.HasWish && customer.StartRaycast), maxFrames: 30 * 120), "No visitor wished for a cat");
        return Customers.First(customer => customer.HasWish && customer.StartRaycast);
    }

    public void Tap(Customer customer) => Park.TapVisitor(customer);

    public Vector2 ScreenOf(Customer customer) => Park.ScreenOf(customer);

    public void Dispose() => Park.Dispose();
}
