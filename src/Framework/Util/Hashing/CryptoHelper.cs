using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Mallow.Extensions;

/// <summary>Text hashes and random hex texts.</summary>
public static class CryptoHelper
{
    private const int RandomPieceLimit = 999_999;

    // Fixed letters between the varying pieces of a random string's seed.
    private const string FirstFiller = "pawprintstrip";
    private const string SecondFiller = "whiskerlanternfog";

    /// <summary>MD5 of the UTF-8 bytes, 32 lower-case hex digits.</summary>
    public static string CreateMD5(string txt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(txt)));

    /// <summary>SHA-256 of the UTF-8 bytes.</summary>
    public static byte[] GetSHA256Hash(string hashBase) => SHA256.HashData(Encoding.UTF8.GetBytes(hashBase));

    /// <summary>Up to 64 random lower-case hex digits, drawn from the world's random source and its time.</summary>
    public static string GetRandomString(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var world = RunningWorld.Get();
        var random = world.Random;
        var seed = string.Concat(
            (world.Time.Time + random.Range(1, RandomPieceLimit)).ToString(CultureInfo.InvariantCulture),
            FirstFiller,
            random.Range(1, RandomPieceLimit).ToString(CultureInfo.InvariantCulture),
            SecondFiller,
            world.Time.RealTimeSinceStart.ToString(CultureInfo.InvariantCulture),
            random.Range(0, int.MaxValue).ToString(CultureInfo.InvariantCulture));
        var hex = Convert.ToHexStringLower(GetSHA256Hash(seed));
        return hex[..System.Math.Min(length, hex.Length)];
    }
}
