using System.Text.RegularExpressions;

namespace Mallow.Modules.Coupons;

/// <summary>
/// The form of a coupon code and its offline check. A code is three groups of four letters or digits: the package,
/// a serial of the maker's choice and a signature, which is the first two groups hashed with the coupon salt and
/// written in base 36. Letters count without regard to case.
/// </summary>
public static partial class CouponCode
{
    public const string ControlPattern = @"^[a-zA-Z0-9]{4}\-[a-zA-Z0-9]{4}\-[a-zA-Z0-9]{4}$";
    public const int GroupLength = 4;
    public const int Length = 3 * GroupLength + 2;

    private const string Digits = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    // The pattern's "$" also matches before a final line break, which a code never has.
    public static bool MatchesPattern(string code) => code.Length == Length && PatternRegex().IsMatch(code);

    /// <summary>A well-formed group: four ASCII letters or digits.</summary>
    public static bool IsGroup(string group) =>
        group.Length == GroupLength && group.All(character => char.IsAsciiLetterOrDigit(character));

    /// <summary>The code of a package and serial (both checked by <see cref="IsGroup"/>), in capitals.</summary>
    public static string Make(string salt, string package, string serial)
    {
        if (!IsGroup(package) || !IsGroup(serial))
        {
            throw new ArgumentException("A package and a serial are four letters or digits each");
        }

        var head = package.ToUpperInvariant() + "-" + serial.ToUpperInvariant();
        return head + "-" + Signature(salt, head);
    }

    /// <summary>The package group of a code that is well formed and signed with this salt; null otherwise.</summary>
    public static string? SignedPackage(string salt, string code)
    {
        if (!MatchesPattern(code))
        {
            return null;
        }

        var upper = code.ToUpperInvariant();
        var head = upper[..(2 * GroupLength + 1)];
        return upper[(2 * GroupLength + 2)..] == Signature(salt, head) ? upper[..GroupLength] : null;
    }

    /// <summary>The code as it is kept once redeemed: capitals, so that case does not make a second code.</summary>
    public static string Normalise(string code) => code.ToUpperInvariant();

    private static string Signature(string salt, string head)
    {
        var hash = CouponModule.GetMd5Hash(salt + ":" + head);
        var value = Convert.ToUInt64(hash[..12], 16);
        var signature = new char[GroupLength];
        for (var index = GroupLength - 1; index >= 0; index--)
        {
            signature[index] = Digits[(int)(value % 36)];
            value /= 36;
        }

        return new string(signature);
    }

    [GeneratedRegex(ControlPattern, RegexOptions.CultureInvariant)]
    private static partial Regex PatternRegex();
}
