/*
 * Checks that new ids differ from one another, that an id converts to signed and unsigned numbers
 * and survives JSON, and that an id source skips numbers already marked as taken.
 */
using Mallow.Extensions;
using Newtonsoft.Json;

namespace PawTrails.Tests.Framework.Util;

public sealed class UidTests
{
    [Fact]
    public void New_ids_are_all_different()
    {
        var ids = Enumerable.Range(0, 20_000).Select(_ => new Uid().Id).ToList();

        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void An_id_converts_to_its_number_signed_and_unsigned()
    {
        var uid = Uid.Restore(-2);
        int signed = uid;
        uint unsigned = uid;

        Assert.Equal(-2, signed);
        // The bits of -2 are 0xFFFFFFFE, which read unsigned is 4294967294, one below
        // uint.MaxValue.
        Assert.Equal(uint.MaxValue - 1, unsigned);
        Assert.Equal("-2", uid.ToString());
    }

    [Fact]
    public void An_id_read_back_from_a_stored_object_is_never_handed_out_again()
    {
        var order = new MathUtilities.Permutation(1_000, new MathUtilities.RandomSequence(3));
        var source = new UidSource(order);
        // Positions 1 and 2 of the order are taken before the first Next, so the source gives
        // position 0 and then has to jump to 3.
        source.MarkTaken(order.GetPermutatedIndex(1));
        source.MarkTaken(order.GetPermutatedIndex(2));

        var handedOut = new[] { source.Next(), source.Next() };

        Assert.Equal([order.GetPermutatedIndex(0), order.GetPermutatedIndex(3)], handedOut);
    }

    [Fact]
    public void A_stored_id_reads_back_from_its_json_form()
    {
        var stored = new Uid();
        var json = JsonConvert.SerializeObject(stored);

        Assert.Equal("{\"Id\":" + stored.Id + "}", json);
        Assert.Equal(stored.Id, JsonConvert.DeserializeObject<Uid>(json)!.Id);
    }
}
