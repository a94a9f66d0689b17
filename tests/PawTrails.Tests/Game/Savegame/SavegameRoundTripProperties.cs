/*
 * Draws random parks with FsCheck, writes each to a temporary folder and compares its savegame
 * text with that of the park loaded back. The generators keep every value inside the range a park
 * may have, so a correction or a recovery on loading counts as a failure. Park turns the drawn
 * numbers and flags into a PlayerData, and Store opens the folder anew for the write and again for
 * the load.
 */
using FsCheck;
using FsCheck.Fluent;
using PawTrails.Engine.Logging;
using PawTrails.Tests.Engine.Storage;

namespace PawTrails.Tests.Game.Savegame;

/// <summary>Any park that makes sense comes back from the disk exactly as it was saved.</summary>
public sealed class SavegameRoundTripProperties : IDisposable
{
    /// <summary>
    /// The store's clock shows this same instant, so times drawn before it lie in the past for the
    /// load as well.
    /// </summary>
    private static readonly DateTime Now = SavegameFolder.Now;

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_valid_park_survives_a_save_and_a_load_unchanged()
    {
        var property = Prop.ForAll(ValidParks().ToArbitrary(), park =>
        {
            // Taken before the write, so a change made to the park while saving would show up as a
            // difference.
            var text = park.ToSavegameText();
            Store().Write(park);

            // A second store reads the folder again, so the park comes from the disk and not from
            // the memory of the store that wrote it.
            var load = Store().Load();

            return load.Recovery == null && load.Data!.ToSavegameText() == text;
        });

        // Tries 150 parks; the configuration throws on the first park that fails, which fails the
        // test.
        Check.One(Config.QuickThrowOnFailure.WithMaxTest(150), property);
    }

    private SavegameStore Store()
    {
        var log = new EngineLog();
        // One logged message is enough to fail, so a load that repairs something and reports it
        // cannot pass unnoticed.
        log.MessageLogged += entry => Assert.Fail($"{entry.Type}: {entry.Message}");
        return SavegameFolder.Open(_folder.Path, log, out _);
    }

    /// <summary>
    /// Draws more than Park reads: its fixed indexes end at counter 29 of 40 and flag 33 of 36.
    /// Income is drawn in tenths, so 0 to 30 becomes 0.0 to 3.0. Wishes stop at the largest number
    /// that may be open.
    /// </summary>
    private static Gen<PlayerData> ValidParks() =>
        from id in Gen.Choose(0, int.MaxValue)
        from counters in Gen.ArrayOf(Gen.Choose(0, 1000), 40)
        from gold in Amounts()
        from notes in Amounts()
        from income in Gen.Choose(0, 30)
        from flags in Gen.ArrayOf(Gen.Elements(true, false), 36)
        from reserves in Gen.CollectToArray(Enumerable.Range(0, PlayerData.ReserveCount), Cats)
        from wishes in Gen.ListOf(Gen.Choose(0, 14).SelectMany(type => Cat(type)), StoredWishes.MostOpenWishes)
        from achievements in Gen.ListOf(Gen.Choose(0, 14).SelectMany(type => Gen.Choose(0, CatSpecies.TopLevel((CatFactory.CatTypes)type)).Select(level => $"{(CatFactory.CatTypes)type}{level}")), 6)
        from times in Gen.ArrayOf(Gen.Choose(0, 100_000_000), 3)
        select Park(id, counters, gold, notes, income / 10m, flags, reserves, wishes, achievements, times);

    // Whole and fractional amounts with their scale, all within what the counter shows.
    private static Gen<decimal> Amounts() =>
        from low in Gen.Choose(int.MinValue, int.MaxValue)
        from middle in Gen.Choose(0, int.MaxValue)
        from scale in Gen.Choose(0, 3)
        select new decimal(low, middle, 0, false, (byte)scale);

    /// <summary>
    /// The reserve's index is also the species of its cats, so no cat lands in a reserve of another
    /// kind.
    /// </summary>
    private static Gen<List<CatData>> Cats(int reserve) => Gen.ListOf(Cat(reserve), 5).Select(cats => cats.ToList());

    /// <summary>
    /// Choose includes both ends, so level 0 and the top level of the species are drawn too.
    /// </summary>
    private static Gen<CatData> Cat(int type) =>
        Gen.Choose(0, CatSpecies.TopLevel((CatFactory.CatTypes)type)).Select(level => new CatData { Type = (CatFactory.CatTypes)type, Level = level });

    /// <summary>
    /// Each index feeds one field. With 15 reserves, flags 2 to 16 unlock, 17 to 31 reset, and 32
    /// and 33 stay free for the tutorial and the rating; counters 5 to 19 are boxes. More reserves
    /// would make these ranges overlap.
    /// </summary>
    private static PlayerData Park(int id, int[] counters, decimal gold, decimal notes, decimal income, bool[] flags, List<CatData>[] cats, IEnumerable<CatData> wishes, IEnumerable<string> achievements, int[] times)
    {
        var park = PlayerData.NewGame(id);
        park.Installed = flags[0];
        park.Opened = counters[0];
        park.CurrentGoldIncomePercent = income;
        park.AmountReset = counters[1];
        park.Sound = flags[1] ? PlayerData.SoundOn : PlayerData.SoundOff;
        park.Money = gold;
        park.Notes = notes;
        park.Premium = counters[2];
        // Adding one keeps the number between 1 and 1001, never 0.
        park.AmountChestPackages = counters[3] + 1;
        park.RemainingBoxes = counters[4];
        for (var index = 0; index < PlayerData.ReserveCount; index++)
        {
            // Reserves that are open from the start stay unlocked whatever their flag says.
            park.Reserves![index] = new PlayerData.ReserveData { Unlocked = index < PlayerData.ReservesOpenAtStart || flags[2 + index], Reset = flags[17 + index], Cats = cats[index], Boxes = counters[5 + index] };
        }

        foreach (var key in achievements)
        {
            // The list may hold the same key twice; setting by index overwrites it where Add would
            // throw.
            park.Achievements[key] = counters[20];
            park.ResetAchievements[key] = counters[21];
        }

        park.CustomerWishes.AddRange(wishes);
        park.savedTime = Now.AddSeconds(-times[0]);
        park.LogoutTime = Now.AddSeconds(-times[1]);
        // The one time drawn ahead of now, and the one stored without a time zone kind, so that
        // form is tested as well.
        park.EndGoldBooster = DateTime.SpecifyKind(Now.AddSeconds(times[2]), DateTimeKind.Unspecified);
        // The remainder keeps the level between 0 and 19; a counter of 57 gives 17.
        park.UpgradeFusionStar = counters[22] % 20;
        park.UpgradeMoreIncome = counters[23] % 20;
        park.UpgradeCoinsFusion = counters[24] % 20;
        park.UpgradeLargerAreaLions = counters[25] % 20;
        park.UpgradeBetterAnimal = counters[26] % 4;
        park.CatsGoldBoost = counters[27] % 2;
        // Not each number from 0 to 100 need be a step, so the nearest real one is taken.
        park.TutorialStep = TutorialSteps.NearestStep(counters[28] % 101);
        park.TutorialFinished = flags[32];
        park.FirstLion = counters[29] % 3;
        park.RatedGame = flags[33];
        return park;
    }
}
