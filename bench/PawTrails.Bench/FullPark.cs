using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;

namespace PawTrails.Bench;

/// <summary>
/// The largest park the game allows: every reserve open, every area at its largest and full (the house cats' field
/// shares its room with boxes lying on it), with its visitors strolling and one wish open.
/// </summary>
internal static class FullPark
{
    public const int BoxesOnTheField = 6;

    /// <summary>The savegame; the shipped sheets must be registered already.</summary>
    public static PlayerData Savegame()
    {
        var data = PlayerData.NewGame(1);
        data.TutorialStep = 100;
        data.TutorialFinished = true;
        var areaLevel = AreaSheet().GetMaxValue();
        var room = AreaSheet().ConfigItems[areaLevel].CatAmount;
        foreach (var field in typeof(PlayerData).GetFields().Where(field => field.Name.StartsWith("UpgradeLargerArea", StringComparison.Ordinal)))
        {
            field.SetValue(data, areaLevel);
        }

        for (var index = 0; index < data.Reserves!.Length; index++)
        {
            var reserve = data.Reserves[index];
            reserve.Unlocked = true;
            var cats = index == 0 ? room - BoxesOnTheField : room;
            var topLevel = index == 0 ? 5 : 6;
            reserve.Cats.AddRange(Enumerable.Range(0, cats).Select(cat => new CatData { Type = (CatFactory.CatTypes)index, Level = cat % (topLevel + 1) }));
        }

        data.Reserves[0].Boxes = BoxesOnTheField;

        // Visitors in the park (its level-2 house cat has been bred), one of them with its wish open.
        data.ResetAchievements[StatisticManager.VisitorStartKey] = 1;
        data.Achievements[StatisticManager.VisitorStartKey] = 1;
        data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 0 });
        return data;
    }

    /// <summary>Writes a data folder whose game opens on the full park (for runs of the real executable).</summary>
    public static void WriteDataFolder(string folder)
    {
        var world = new PawTrails.Engine.Scene.World(new PawTrails.Engine.Scene.WorldServices
        {
            TextResources = new PawTrails.Engine.Platform.EmbeddedTextResources(typeof(LoadingScene).Assembly),
        });
        ModuleManager.UnregisterAllModules();
        ShippedData.Register(world);
        Directory.CreateDirectory(folder);
        var preferences = new FilePreferences(folder, new EngineLog(), new ManualClock(DateTime.UtcNow));
        preferences.SetString(SavegameStore.Key, Savegame().ToSavegameText());
        preferences.Save();
        ModuleManager.UnregisterAllModules();
    }

    private static UpgradeLargerAreaCatsConfigSheet AreaSheet() =>
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>((int)ConfigSheetIds.UpgradeLargerArea)!;
}
