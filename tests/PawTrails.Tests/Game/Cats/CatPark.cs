using PawTrails.Tests.TestBed;

namespace PawTrails.Tests.Game.Cats;

/// <summary>
/// The game scene started from a savegame (by default a new park with no boxes to come, so that nothing falls between
/// the cats), on a tall screen with the shop pictures and no customer raves drawn. Unless told otherwise, the park's
/// input mode is replaced by one that writes down its pauses. The camera looks at reserve 0, whose space is the world's.
/// </summary>
public sealed class CatPark : SceneBed
{
    public static readonly DateTime StartTime = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public CatPark(Action<PlayerData>? prepare = null, string? savegame = null, int seed = 7, bool recordInput = true, DateTime? now = null)
        : base("pawtrails-cats-", StartTime)
    {
        StartScene(
            new SceneBedOptions
            {
                Screen = (1080, 1920),
                Seed = seed,
                Now = now ?? StartTime,
                Savegame = savegame ?? NewPark(prepare),
                Art = SceneArt.ShopPictures,
                ShippedData = true,
                GameScene = true,
                RecordInput = recordInput,
            },
            GameSceneBuilder.Name);
    }
}
