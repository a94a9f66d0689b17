using Mallow.Extensions;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Timing;

namespace PawTrails.Tests.Framework.Util;

public sealed class HashingTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void Md5_of_known_texts(string text, string expected)
    {
        Assert.Equal(expected, CryptoHelper.CreateMD5(text));
        Assert.Equal(expected, MD5Helper.CalculateHash(text));
        Assert.Equal(expected, MD5Helper.CalculateHash(System.Text.Encoding.ASCII.GetBytes(text)));
    }

    [Fact]
    public void Md5_reads_a_text_as_utf8_in_one_helper_and_as_ascii_in_the_other()
    {
        Assert.Equal("66ddcd97cfdeabb2f6fb8a999b4bc76f", CryptoHelper.CreateMD5("é"));
        Assert.Equal("d1457b72c3fb323a2671125aef3eab5d", MD5Helper.CalculateHash("é"));
    }

    [Theory]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    public void Sha256_of_known_texts(string text, string expected) =>
        Assert.Equal(expected, Convert.ToHexStringLower(CryptoHelper.GetSHA256Hash(text)));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(16, 16)]
    [InlineData(64, 64)]
    [InlineData(100, 64)]
    public void A_random_string_is_lower_case_hex_of_the_asked_length_up_to_64(int asked, int expected)
    {
        _ = new World();

        Assert.Matches("^[0-9a-f]{" + expected + "}$", CryptoHelper.GetRandomString(asked));
    }

    [Fact]
    public void Random_strings_differ_from_call_to_call_and_repeat_with_the_same_seed()
    {
        _ = new World(new WorldServices { Random = new GameRandom(77) });
        var first = CryptoHelper.GetRandomString(32);
        var second = CryptoHelper.GetRandomString(32);
        _ = new World(new WorldServices { Random = new GameRandom(77) });

        Assert.NotEqual(first, second);
        Assert.Equal(first, CryptoHelper.GetRandomString(32));
    }
}
