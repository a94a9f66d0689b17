/// <summary>How an entry fills its values: most show a sheet value, a few have rules of their own.</summary>
public enum ShopEntryKind
{
    /// <summary>The sheet's value of the current and the next level.</summary>
    Plain,

    /// <summary>A timed booster sold for diamonds: a header, no values, a clock while it runs.</summary>
    Booster,

    /// <summary>The better-box upgrade: levels are counted from one.</summary>
    BetterAnimal,

    /// <summary>The automatic-fusion limit: level 0 says there is none yet, level 1 brings the countdown display.</summary>
    AutofusionLimit,

    /// <summary>A reserve's area: listed once the reserve is open.</summary>
    Reserve,
}
