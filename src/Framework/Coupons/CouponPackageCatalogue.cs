using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mallow.Modules.Coupons;

/// <summary>
/// The packages a coupon can carry, by the four-character group that starts its code: a JSON object of packages, each
/// an object of package keys and amounts. An entry of the wrong form is left out with a reason.
/// </summary>
public sealed class CouponPackageCatalogue
{
    private readonly Dictionary<string, Dictionary<string, double>> _packages;

    private CouponPackageCatalogue(Dictionary<string, Dictionary<string, double>> packages, IReadOnlyList<string> problems)
    {
        _packages = packages;
        Problems = problems;
    }

    public static CouponPackageCatalogue Empty { get; } = new(new(), []);

    /// <summary>What was left out while reading, one line each.</summary>
    public IReadOnlyList<string> Problems { get; }

    public IEnumerable<string> Names => _packages.Keys.Order(StringComparer.Ordinal);

    public static CouponPackageCatalogue Parse(string json)
    {
        var packages = new Dictionary<string, Dictionary<string, double>>(StringComparer.Ordinal);
        var problems = new List<string>();
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (JsonException failure)
        {
            return new CouponPackageCatalogue(packages, ["the coupon packages are not a JSON object: " + failure.Message]);
        }

        foreach (var (name, value) in root)
        {
            if (!CouponCode.IsGroup(name) || name != name.ToUpperInvariant())
            {
                problems.Add($"package \"{name}\" is not four capital letters or digits");
            }
            else if (value is not JObject contents || !contents.Properties().All(IsAmount))
            {
                problems.Add($"package \"{name}\" is not an object of amounts");
            }
            else
            {
                packages[name] = contents.Properties().ToDictionary(item => item.Name, item => (double)item.Value, StringComparer.Ordinal);
            }
        }

        return new CouponPackageCatalogue(packages, problems);
    }

    /// <summary>A copy of the package, or null when there is none of that name.</summary>
    public Dictionary<string, double>? Find(string name) =>
        _packages.TryGetValue(name, out var package) ? new Dictionary<string, double>(package, StringComparer.Ordinal) : null;

    private static bool IsAmount(JProperty item) =>
        item.Value.Type is JTokenType.Integer or JTokenType.Float && double.IsFinite((double)item.Value);
}
