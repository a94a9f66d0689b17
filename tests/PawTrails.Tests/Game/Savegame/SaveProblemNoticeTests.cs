/*
 * Runs a park on a file system whose writes stop after 0 bytes and follows the on-screen notice.
 * It is hidden after the start, shown after failed saves and hidden again once a save gets
 * through.
 */
using PawTrails.Engine.UI;
using PawTrails.Tests.Engine.Storage;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Savegame;

public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_failed_save_is_told_on_screen_until_a_save_succeeds()
    {
        var files = new FaultyFileSystem { WriteStopsAfterBytes = 0 };
        // Handed over before the start, because the game opens its storage while starting.
        _bed.Files = files;
        _bed.Start();
        // The notice exists from the start but is inactive, so a plain search would miss it.
        var notice = _bed.World.Find(SaveProblemNoticeTemplate.Name, includeInactive: true)!;
        Assert.False(notice.ActiveSelf);

        _bed.Game.SaveGame();
        _bed.Host.Step();
        // The second failure must reuse the notice, not add another.
        _bed.Game.SaveGame();

        Assert.True(notice.ActiveInHierarchy);
        Assert.Single(_bed.World.AllObjects(), candidate => candidate.Name == SaveProblemNoticeTemplate.Name);
        Assert.Equal("Your park could not be saved: No space left on device", notice.FindDescendant("MessageText")!.GetComponent<Text>()!.Value);

        files.WriteStopsAfterBytes = null;
        _bed.Game.SaveGame();

        Assert.False(notice.ActiveSelf);
    }
}
