/*
 * Loads the device id from a temporary folder and checks that it stays the same between loads,
 * differs between folders and is made anew when the stored text is no valid id.
 */
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Engine.Storage;

public sealed class DeviceIdTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly EngineLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_device_id_is_made_once_and_kept_for_later_starts()
    {
        var first = DeviceId.LoadOrCreate(_folder.Path, _log);

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, DeviceId.LoadOrCreate(_folder.Path, _log));
        Assert.NotEqual(first, DeviceId.LoadOrCreate(_folder.File("elsewhere"), _log));
    }

    [Fact]
    public void A_damaged_device_id_is_replaced_and_reported()
    {
        var warnings = new List<LogEntry>();
        // Subscribed before the load, as the warning is raised during it.
        _log.MessageLogged += warnings.Add;
        File.WriteAllText(_folder.File(DeviceId.FileName), "not an id");

        var id = DeviceId.LoadOrCreate(_folder.Path, _log);

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The new id must also reach the file, or every start would make and report another.
        Assert.Equal(id, File.ReadAllText(_folder.File(DeviceId.FileName)).Trim());
        Assert.Contains(warnings, line => line.Type == LogType.Warning && line.Message.Contains(DeviceId.FileName));
    }
}
