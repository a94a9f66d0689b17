using System.Text;

namespace PawTrails.Tests.Game.Savegame;

/// <summary>Every cut and many bit flips of a small savegame text: the reader never throws and never lets nonsense through.</summary>
public sealed class SavegameFuzzTests
{
    private static string SmallSave()
    {
        var data = PlayerData.NewGame(77);
        data.Money = 12.5m;
        data.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 3 });
        data.Reserves[1].Cats.Add(new CatData { Type = CatFactory.CatTypes.Lion, Level = 6 });
        data.Achievements["Cat3"] = 1;
        data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
        return data.ToSavegameText();
    }

    [Fact]
    public void A_savegame_cut_at_any_character_is_unreadable()
    {
        var whole = SmallSave();

        for (var length = 0; length < whole.Length; length++)
        {
            Assert.False(SavegameReader.TryRead(whole[..length], out _, out _), $"cut at {length}");
        }
    }

    [Fact]
    public void A_savegame_with_a_bit_flipped_anywhere_is_unreadable_or_reads_as_a_record_that_saves_back_unchanged()
    {
        var bytes = Encoding.UTF8.GetBytes(SmallSave());

        for (var bit = 0; bit < bytes.Length * 8; bit++)
        {
            var flipped = (byte[])bytes.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));

            if (SavegameReader.TryRead(Encoding.UTF8.GetString(flipped), out var read, out _))
            {
                // What passed the check must pass it again untouched: the check leaves nothing half set right.
                var saved = read.ToSavegameText();
                Assert.True(SavegameReader.TryRead(saved, out var again, out _, out var corrections), $"bit {bit}");
                Assert.True(corrections.Count == 0, $"bit {bit}: {string.Join("; ", corrections)}");
                Assert.Equal(saved, again.ToSavegameText());
            }
        }
    }
}
