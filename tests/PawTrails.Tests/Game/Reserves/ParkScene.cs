using PawTrails.Tests.TestBed;

namespace PawTrails.Tests.Game.Reserves;

/// <summary>
/// The real game scene on a screen of the given size, with the shop pictures and the shipped sheets and texts the
/// title screen would have loaded: a new park, or one started from a savegame text. <c>prepare</c> changes the
/// player's record once the park has started, before the first box comes down.
/// </summary>
public sealed class ParkScene : SceneBed
{
    public ParkScene(int width = 540, int height = 960, int seed = 7, string? savegame = null, Action<PlayerData>? prepare = null)
        : base("pawtrails-park-", new SceneBedOptions().Now)
    {
        StartScene(
            new SceneBedOptions
            {
                Screen = (width, height),
                Seed = seed,
                Savegame = savegame,
                Art = SceneArt.ShopPictures,
                ShippedData = true,
                GameScene = true,
            },
            GameSceneBuilder.Name);
        prepare?.Invoke(Data);
    }
}
