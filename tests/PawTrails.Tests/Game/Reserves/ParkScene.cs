using PawTrails.Tests.TestBed;

namespace PawTrails.Tests.Game.Reserves;

/// <summary>
/// The real game scene on a screen of the given size, with the shop pictures and the shipped sheets and texts the
/// title screen would have loaded: a new park, or one started from a savegame text. <c>prepare</c> changes the
/// player's record once the park has started, before the first box comes down.
/// </summary>
public sealed class ParkScene : SceneBed
{
    /// <param name="tutorial">A new park leads through its tutorial only when asked; otherwise the tutorial is over at once.</param>
    /// <param name="art">The painted pictures, for a test of what is drawn where; the shop's few stand-ins otherwise.</param>
    public ParkScene(int width = 540, int height = 960, int seed = 7, string? savegame = null, Action<PlayerData>? prepare = null, bool tutorial = false, SceneArt art = SceneArt.ShopPictures)
        : base("pawtrails-park-", new SceneBedOptions().Now)
    {
        StartScene(
            new SceneBedOptions
            {
                Screen = (width, height),
                Seed = seed,
                Savegame = savegame,
                Art = art,
                ShippedData = true,
                GameScene = true,
                EndTutorialOfNewPark = !tutorial,
            },
            GameSceneBuilder.Name);
        prepare?.Invoke(Data);
    }
}
