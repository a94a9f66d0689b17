/*
 * Checks that a park survives being exported to text and imported again, and that unusable files
 * are turned away with a telling reason. FullPark supplies a savegame with distinctive values,
 * ParkExport.Write wraps its text, and ParkExport.TryRead either yields the park or fills in a
 * problem. The round trip then goes through ParkImport, which swaps the park held in the
 * preferences and leaves the replaced one as a file in a temporary folder. The refusal tests stop
 * at TryRead and touch neither preferences nor folder.
 */
using System.Reflection;
using Newtonsoft.Json;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Game.State;

public sealed class ParkExportTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("pawtrails-export-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A park well into the game: cats in several reserves, every currency, counters, upgrades and times.</summary>
    public static PlayerData FullPark()
    {
        var data = PlayerData.NewGame(424242);
        data.Money = 1234567.89m;
        data.Notes = 98765.4m;
        data.Premium = 77;
        data.RemainingBoxes = 12;
        data.UpgradeMoreIncome = 4;
        data.UpgradeLargerAreaCats = 3;
        data.UpgradeFusionStar = 2;
        data.Achievements["boxes"] = 321;
        data.Achievements["Lion2"] = 4;
        data.ResetAchievements["Cat3"] = 9;
        data.LogoutTime = new DateTime(2026, 12, 24, 22, 15, 30, DateTimeKind.Utc);
        // Reserves 0 and 1 hold cats and reserve 2 is merely unlocked, so occupied, boxed and
        // empty reserves all pass through the export.
        data.Reserves![0].Cats.AddRange([new CatData { Type = CatFactory.CatTypes.Cat, Level = 3 }, new CatData { Type = CatFactory.CatTypes.Cat, Level = 5 }]);
        data.Reserves[0].Boxes = 2;
        data.Reserves[1].Cats.Add(new CatData { Type = CatFactory.CatTypes.Lion, Level = 6 });
        data.Reserves[2].Unlocked = true;
        return data;
    }

    [Fact]
    public void An_exported_park_imported_elsewhere_is_equal_field_by_field_and_the_replaced_park_is_kept()
    {
        var park = FullPark();
        var preferences = new PreferenceValues();
        var before = PlayerData.NewGame(7);
        // The amount of 5 marks the old park, so the backup can be told from the imported park
        // with its 1234567.89.
        before.Money = 5m;
        preferences.SetString(SavegameStore.Key, before.ToSavegameText());

        // Arguments are evaluated from left to right, so problem is already filled when it is
        // passed on as the failure message.
        Assert.True(ParkExport.TryRead(ParkExport.Write(park.ToSavegameText(), Now), out var exported, out var problem), problem);
        var backup = new ParkImport(preferences, _folder).Replace(exported, Now);

        // A second ParkImport reads the park back, so the result has to come from the shared
        // preferences and not from the first instance.
        var imported = new ParkImport(preferences, _folder).Current!;
        // Reflection picks up a newly added public field without a change here; properties are not
        // compared.
        foreach (var field in typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Comparing the JSON text compares lists and dictionaries by content, where Equals
            // would compare references.
            Assert.True(JsonConvert.SerializeObject(field.GetValue(park)) == JsonConvert.SerializeObject(field.GetValue(imported)), $"{field.Name} differs after the round trip");
        }

        Assert.Equal(preferences.GetString(SavegameStore.Key), preferences.GetString(SavegameStore.PreviousKey));
        // The backup is itself a readable export, so a player's replaced park can be imported
        // again the same way.
        Assert.True(ParkExport.TryRead(File.ReadAllText(backup!), out var kept, out _));
        Assert.Equal(5m, kept.Data.Money);
    }

    /// <summary>
    /// Each row gives a label, a function that spoils a good export, and a piece of the expected
    /// reason. The replacing rows rely on the exact text of the export, such as the space in
    /// "version": 1 and the money set in FullPark. If either changes, the replacement does nothing
    /// and the file is accepted, which fails the test.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> BrokenFiles() => new()
    {
        { "cut short", file => file[..(file.Length / 2)], "cut short" },
        { "another program's JSON", _ => """{"name":"my settings","version":1}""", "not an exported park" },
        { "not JSON at all", _ => "PK\u0003\u0004 zip bytes", "not an exported park" },
        { "a newer export version", file => file.Replace("\"version\": 1", "\"version\": 2", StringComparison.Ordinal), "version 2" },
        { "edited by hand", file => file.Replace("1234567.89", "9999999999.0", StringComparison.Ordinal), "checksum" },
        { "no park inside", file => file.Replace("\"savegame\"", "\"savegame_\"", StringComparison.Ordinal), "no park" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_or_foreign_file_is_refused_with_its_reason(string what, Func<string, string> spoil, string reason)
    {
        var file = spoil(ParkExport.Write(FullPark().ToSavegameText(), Now));

        Assert.False(ParkExport.TryRead(file, out _, out var problem), what);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_whose_checksum_fits_but_whose_park_makes_no_sense_is_refused()
    {
        // Write signs whatever text it is given, so the checksum fits and the refusal has to come
        // from reading "lots" as an amount.
        var file = ParkExport.Write("""{"Money": "lots"}""", Now);

        Assert.False(ParkExport.TryRead(file, out _, out var problem));
        Assert.Contains("cannot be read", problem, StringComparison.Ordinal);
    }
}
