using BenchmarkDotNet.Attributes;

namespace PawTrails.Bench;

/// <summary>
/// Writing and reading the savegame of a full park: fifteen open reserves of forty cats each, a long counter map and
/// visitors' wishes. The save runs every minute and at every pause, so it must stay far below a frame.
/// </summary>
[MemoryDiagnoser]
public class SavegameBenchmark
{
    private PlayerData _park = null!;
    private string _text = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _park = PlayerData.NewGame(638_000_000_000_000_000);
        _park.Money = 123_456_789.5m;
        foreach (var (reserve, index) in _park.Reserves!.Select((reserve, index) => (reserve, index)))
        {
            reserve.Unlocked = true;
            for (var cat = 0; cat < 40; cat++)
            {
                reserve.Cats.Add(new CatData { Type = (CatFactory.CatTypes)index, Level = cat % 7 });
            }
        }

        foreach (var species in Enum.GetNames<CatFactory.CatTypes>())
        {
            for (var level = 0; level < 7; level++)
            {
                _park.Achievements[species + level] = level * 13;
                _park.ResetAchievements[species + level] = level;
            }
        }

        _park.CustomerWishes.AddRange(Enumerable.Range(0, 4).Select(level => new CatData { Level = level }));
        _text = _park.ToSavegameText();
    }

    [Benchmark]
    public string Write() => _park.ToSavegameText();

    [Benchmark]
    public PlayerData Read() => SavegameReader.TryRead(_text, out var data, out _) ? data : throw new InvalidOperationException("The park does not read back");
}
