using System.Security.Cryptography;
using System.Text;

namespace Mallow.Extensions;

/// <summary>MD5 digests as lower-case hex.</summary>
public static class MD5Helper
{
    /// <summary>MD5 of the ASCII bytes; other characters count as '?'.</summary>
    public static string CalculateHash(string input) => CalculateHash(Encoding.ASCII.GetBytes(input));

    public static string CalculateHash(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
