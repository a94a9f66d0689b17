using PawTrails.Engine.Logging;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;

namespace PawTrails.Tests.Game.Savegame;

/// <summary>The game's storage on a folder without any scene: its preferences file and the savegame in it, as a start would open them.</summary>
internal static class SavegameFolder
{
    public static readonly DateTime Now = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    public static SavegameStore Open(string folder, EngineLog log, out FilePreferences preferences)
    {
        var clock = new ManualClock(Now);
        preferences = new FilePreferences(folder, log, clock);
        var world = new World(new WorldServices { Clock = clock, Log = log, Preferences = preferences });
        world.Application.PersistentDataPath = folder;
        return new SavegameStore(world);
    }
}
