using System.Numerics;
using PawTrails.Engine.Scene;

/// <summary>
/// The shop in the game scene: its manager on the shop screen with the top bar's counters and the stop sign, and the
/// fusion star, whose star lies in the house cats' field and slides with the strip.
/// </summary>
public static class ShopSceneParts
{
    public const string SpawnpointName = "FusionStarSpawnpoint";

    /// <summary>High on the right of the field, clear of where boxes land.</summary>
    private static readonly Vector3 StarPlace = new(1.6f, 1.1f, 0f);

    public static ShopManager Build(World world, SceneObject root, SceneObject shopScreen, HudTemplate.Hud hud, ReserveManager reserves)
    {
        ShopUpgradeTemplate.Register(world);
        ShopPieceTemplates.Register(world);
        FusionStarTemplate.Register(world);
        var shop = shopScreen.AddComponent<ShopManager>();
        shop.AmountCoinsTextfield = hud.Coins;
        shop.AmountNotesTextfield = hud.Notes;
        shop.AmountDiamondsTextfield = hud.Diamonds;
        shop.StopSignTemplate = world.Templates.Load(ShopPieceTemplates.StopSignPath);

        var spawnpoint = world.CreateObject(SpawnpointName, reserves.Reserves[0].Transform.Find(ReserveSceneParts.BoxAreaName));
        spawnpoint.Transform.LocalPosition = StarPlace;
        var star = world.CreateObject("Fusionstar", root.Transform).AddComponent<UpgradeFusionstar>();
        star.StarTemplate = world.Templates.Load(FusionStarTemplate.Path);
        star.Spawnpoint = spawnpoint.Transform;
        return shop;
    }
}
