using System.Globalization;

/// <summary>
/// What a coupon package gives, read entry by entry in the package's order: "HardCurrency" whole diamonds (the
/// fraction dropped), "SoftCurrency" gold, "Notes" notes, and "Species_level" that many cats of an exact species
/// name and a level it has. Amounts that are not positive numbers give nothing; counters stop at their largest value
/// and one entry brings at most <see cref="MostCatsPerEntry"/> cats. Anything else in the package is passed over.
/// </summary>
public sealed class CouponPackageCredit
{
    public const string Diamonds = "HardCurrency";
    public const string Gold = "SoftCurrency";
    public const string NotesKey = "Notes";
    public const int MostCatsPerEntry = 100;

    private readonly List<string> _passedOver = new();
    private readonly List<CatData> _cats = new();

    private CouponPackageCredit()
    {
    }

    public long AddedDiamonds { get; private set; }

    public decimal AddedGold { get; private set; }

    public decimal AddedNotes { get; private set; }

    /// <summary>The cats to create, in order.</summary>
    public IReadOnlyList<CatData> Cats => _cats;

    /// <summary>The entries that gave nothing, with the reason.</summary>
    public IReadOnlyList<string> PassedOver => _passedOver;

    /// <summary>Adds the package's currencies to the record and lists its cats (the caller creates them).</summary>
    public static CouponPackageCredit Apply(IEnumerable<KeyValuePair<string, double>> package, PlayerData player)
    {
        var credit = new CouponPackageCredit();
        foreach (var (key, amount) in package)
        {
            credit.Credit(key, amount, player);
        }

        return credit;
    }

    private void Credit(string key, double amount, PlayerData player)
    {
        var isKnown = key is Diamonds or Gold or NotesKey || key.Contains('_', StringComparison.Ordinal);
        if (!isKnown)
        {
            _passedOver.Add($"\"{key}\" is not a package key");
            return;
        }

        if (!double.IsFinite(amount) || amount <= 0d)
        {
            _passedOver.Add($"\"{key}\" has no positive amount ({amount.ToString(CultureInfo.InvariantCulture)})");
            return;
        }

        switch (key)
        {
            case Diamonds:
                var diamonds = amount >= long.MaxValue ? long.MaxValue : (long)System.Math.Truncate(amount);
                var roomForDiamonds = long.MaxValue - System.Math.Max(0L, player.Premium);
                diamonds = System.Math.Min(diamonds, roomForDiamonds);
                player.Premium += diamonds;
                AddedDiamonds += diamonds;
                break;
            case Gold:
                var gold = Bounded(amount, player.Money);
                player.Money += gold;
                AddedGold += gold;
                break;
            case NotesKey:
                var notes = Bounded(amount, player.Notes);
                player.Notes += notes;
                AddedNotes += notes;
                break;
            default:
                AddCats(key, amount);
                break;
        }
    }

    private void AddCats(string key, double amount)
    {
        var parts = key.Split('_');
        var isSpecies = parts.Length == 2 && Enum.GetNames<CatFactory.CatTypes>().Contains(parts[0], StringComparer.Ordinal);
        if (!isSpecies)
        {
            _passedOver.Add($"\"{key}\" does not name a species");
            return;
        }

        var species = Enum.Parse<CatFactory.CatTypes>(parts[0]);
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level > CatSpecies.TopLevel(species))
        {
            _passedOver.Add($"\"{key}\" does not name a level of the {parts[0]}");
            return;
        }

        var count = (int)System.Math.Min(System.Math.Truncate(amount), MostCatsPerEntry);
        for (var index = 0; index < count; index++)
        {
            _cats.Add(new CatData { Type = species, Level = level });
        }
    }

    /// <summary>The amount as a decimal that leaves the counter within the largest decimal.</summary>
    private static decimal Bounded(double amount, decimal counter)
    {
        var room = decimal.MaxValue - System.Math.Max(0m, counter);
        return amount >= (double)room ? room : System.Math.Min((decimal)amount, room);
    }
}
