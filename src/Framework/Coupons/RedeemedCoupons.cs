using PawTrails.Engine.Platform;

namespace Mallow.Modules.Coupons;

/// <summary>
/// The codes one park has redeemed, kept in the stored preferences under "Mallow.CouponsRedeemed." + the park's
/// player id, one code after another separated by commas. A new park has a new id, so its list starts empty.
/// </summary>
public sealed class RedeemedCoupons
{
    public const string KeyPrefix = "Mallow.CouponsRedeemed.";

    private readonly IPreferences _preferences;
    private readonly string _key;

    public RedeemedCoupons(IPreferences preferences, string parkId)
    {
        _preferences = preferences;
        _key = KeyPrefix + parkId;
    }

    public bool Contains(string code) => Codes().Contains(CouponCode.Normalise(code));

    /// <summary>Adds the code to the list; the caller saves the preferences.</summary>
    public void Add(string code)
    {
        var codes = Codes();
        if (codes.Add(CouponCode.Normalise(code)))
        {
            _preferences.SetString(_key, string.Join(",", codes.Order(StringComparer.Ordinal)));
        }
    }

    // Anything in the list that is not a code (a hand-edited preference) is passed over.
    private HashSet<string> Codes() =>
        _preferences.GetString(_key, string.Empty)
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(CouponCode.MatchesPattern)
            .Select(CouponCode.Normalise)
            .ToHashSet(StringComparer.Ordinal);
}
