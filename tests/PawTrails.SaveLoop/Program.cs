using System.Globalization;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;

// Usage: PawTrails.SaveLoop DATA-FOLDER
// Loads the park in the folder (or starts one), then saves it again and again with one more gold each time, and
// after each save that reached the disk prints "saved N" — the acknowledgement the kill test holds the folder to.
var folder = args[0];
var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc));
var log = new EngineLog();
log.MessageLogged += entry => Console.Error.WriteLine($"{entry.Type}: {entry.Message}");
var world = new World(new WorldServices { Clock = clock, Log = log, Preferences = new FilePreferences(folder, log, clock) });
world.Application.PersistentDataPath = folder;
var store = new SavegameStore(world);
var data = store.Exists ? store.Load().Data ?? PlayerData.NewGame(7) : PlayerData.NewGame(7);
Console.WriteLine("loaded " + ((long)data.Money).ToString(CultureInfo.InvariantCulture));
while (true)
{
    data.Money += 1m;
    clock.Advance(TimeSpan.FromSeconds(1));
    data.savedTime = clock.UtcNow;
    if (store.Write(data) == null)
    {
        Console.WriteLine("saved " + ((long)data.Money).ToString(CultureInfo.InvariantCulture));
    }
}
