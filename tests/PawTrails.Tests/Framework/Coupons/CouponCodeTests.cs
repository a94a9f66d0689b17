/*
 * Pins down how coupon codes are made, signed and read back. A code has three groups of four
 * joined by dashes: package, serial and a signature that depends on the salt. The main tests build
 * a code with Make and hand it, whole or altered, to SignedPackage, which returns the package name
 * or null. The others cover what surrounds a code: the form of the salt, the package list read
 * from JSON and the MD5 helper.
 */
using Mallow.Modules.Coupons;

namespace PawTrails.Tests.Framework.Coupons;

public class CouponCodeTests
{
    private const string Salt = "k3m9x2qa";

    /// <summary>
    /// The line feed row guards against a pattern ending in "$", which in .NET also matches just
    /// before a final "\n". The "Ä" row rules out checks that accept any Unicode letter.
    /// </summary>
    [Theory]
    [InlineData("AB12-cd34-EF56", true)]
    [InlineData("AB12-cd34-EF5", false)]
    [InlineData("AB12cd34EF56", false)]
    [InlineData("AB12-cd34-EF56-", false)]
    [InlineData("ÄB12-cd34-EF56", false)]
    [InlineData(" AB12-cd34-EF56", false)]
    [InlineData("AB12-cd34-EF56\n", false)]
    [InlineData("", false)]
    public void A_code_has_three_groups_of_four_ascii_letters_or_digits(string code, bool matches) =>
        Assert.Equal(matches, CouponCode.MatchesPattern(code));

    [Fact]
    public void A_made_code_names_its_package_in_any_case_and_only_with_its_own_salt()
    {
        var code = CouponCode.Make(Salt, "gift", "a7c1");

        Assert.Matches("^GIFT-A7C1-[A-Z0-9]{4}$", code);
        Assert.Equal("GIFT", CouponCode.SignedPackage(Salt, code));
        Assert.Equal("GIFT", CouponCode.SignedPackage(Salt, code.ToLowerInvariant()));
        Assert.Null(CouponCode.SignedPackage("otherslt", code));
        Assert.NotEqual(code, CouponCode.Make(Salt, "GIFT", "A7C2"));
    }

    [Fact]
    public void Changing_any_group_of_a_code_breaks_its_signature()
    {
        var code = CouponCode.Make(Salt, "GEMS", "0001");
        // Picks a character sure to differ from the present one: a final '0' becomes '1', anything
        // else becomes '0'.
        var lastDigit = code[^1] == '0' ? '1' : '0';

        Assert.Null(CouponCode.SignedPackage(Salt, code[..^1] + lastDigit));
        // In "GEMS-0001-XXXX" the dashes sit at 4 and 9, so code[4..] keeps "-0001-XXXX" and swaps
        // just the package.
        Assert.Null(CouponCode.SignedPackage(Salt, "GOLD" + code[4..]));
        Assert.Null(CouponCode.SignedPackage(Salt, code[..5] + "0002" + code[9..]));
    }

    [Theory]
    [InlineData("GIF", "0001")]
    [InlineData("GIFT", "00-1")]
    [InlineData("GIFT", "ÄÄÄÄ")]
    public void A_code_is_made_only_of_well_formed_groups(string package, string serial) =>
        Assert.Throws<ArgumentException>(() => CouponCode.Make(Salt, package, serial));

    [Fact]
    public void The_md5_hash_is_taken_of_the_utf8_bytes_in_lower_case_hex() =>
        Assert.Equal("b66491b03046f0846fe4206bc6a0f3c0", CouponModule.GetMd5Hash("Ä"));

    [Fact]
    public void The_package_list_keeps_good_packages_and_says_why_it_left_others_out()
    {
        var catalogue = CouponPackageCatalogue.Parse("""
            {
              "GIFT": { "HardCurrency": 50, "Lion_2": 3 },
              "gems": { "HardCurrency": 1 },
              "LONGER": { "HardCurrency": 1 },
              "TEXT": { "HardCurrency": "many" },
              "LIST": [1, 2]
            }
            """);

        Assert.Equal(["GIFT"], catalogue.Names);
        // One problem for each rejected entry: a lower-case name, a name of six letters, an amount
        // that is text, and a list in place of an object.
        Assert.Equal(4, catalogue.Problems.Count);
        Assert.Equal(50d, catalogue.Find("GIFT")!["HardCurrency"]);
        Assert.Null(catalogue.Find("GEMS"));
        // Text that is not JSON is reported through Problems instead of being thrown.
        Assert.NotEmpty(CouponPackageCatalogue.Parse("not json").Problems);
    }

    [Theory]
    [InlineData("k3m9x2qa", true)]
    [InlineData("K3M9X2QA", false)]
    [InlineData("k3m9x2q", false)]
    [InlineData("k3m9-2qa", false)]
    public void The_salt_is_eight_lower_case_letters_and_digits(string salt, bool wellFormed) =>
        Assert.Equal(wellFormed, CouponSalt.IsWellFormed(salt));
}
