/*
 * Damages a saved main preferences file in two ways, by cutting it at each length and by flipping
 * each bit, and checks that a new start then reads the older value from the backup. Both tests
 * save twice, so the files hold "last saved" and "previous", and keep the bytes of both. Restore
 * puts the folder into a known state before each start, so no round depends on what the one before
 * left behind.
 */
namespace PawTrails.Tests.Engine.Storage;

/// <summary>Every cut and every single-bit flip of a small preferences file: the backup comes back, never a crash.</summary>
public sealed class PreferencesFuzzTests : IDisposable
{
    private readonly PreferencesFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_file_cut_at_any_byte_is_kept_aside_and_the_backup_is_used()
    {
        _fixture.SaveTwice("previous", "last saved");
        var whole = File.ReadAllBytes(_fixture.MainFile);
        var backup = File.ReadAllBytes(_fixture.BackupFile);

        for (var length = 0; length < whole.Length; length++)
        {
            Restore(whole[..length], backup);

            Assert.True("previous" == _fixture.Start().GetString("Savegame"), $"cut at byte {length}");
        }
    }

    [Fact]
    public void A_file_with_any_one_bit_flipped_is_never_taken_for_a_good_one()
    {
        _fixture.SaveTwice("previous", "last saved");
        var whole = File.ReadAllBytes(_fixture.MainFile);
        var backup = File.ReadAllBytes(_fixture.BackupFile);

        for (var bit = 0; bit < whole.Length * 8; bit++)
        {
            var flipped = (byte[])whole.Clone();
            // Bits are numbered through the whole file, lowest first in each byte: bit 11 is byte
            // 1, mask 1 << 3 = 8.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            Restore(flipped, backup);

            Assert.True("previous" == _fixture.Start().GetString("Savegame"), $"bit {bit} flipped");
        }
    }

    private void Restore(byte[] main, byte[] backup)
    {
        // The fixture's clock stands still, so without this the rounds would compete for the same
        // time-stamped name.
        foreach (var aside in Directory.GetFiles(_fixture.Folder, "preferences.broken-*"))
        {
            File.Delete(aside);
        }

        File.WriteAllBytes(_fixture.MainFile, main);
        File.WriteAllBytes(_fixture.BackupFile, backup);
    }
}
