/// <summary>
/// One of the two timed boosters: where its price and hours are kept, the savegame fields that outlive a restart,
/// the game manager's run-time switch the park reads, and the templates of its two clock texts.
/// </summary>
public sealed class ShopBooster
{
    public const string TemplateFolder = "ShopPrefabs/";

    public static readonly ShopBooster Gold = new(
        "gold",
        StartValuesConfigSheet.GoldBoosterDiamondsRow,
        StartValuesConfigSheet.GoldBoosterHoursRow,
        "RemainingTimeGoldBoostTextPrefab",
        "TimerGoldBoosterPrefab",
        opensDiamondShopWithoutClock: true,
        (data => data.CatsGoldBoost, (data, value) => data.CatsGoldBoost = value),
        (data => data.EndGoldBooster, (data, value) => data.EndGoldBooster = value),
        (manager, on) => manager.GoldBoosterActive = on);

    public static readonly ShopBooster Customer = new(
        "customer",
        StartValuesConfigSheet.CustomerBoosterDiamondsRow,
        StartValuesConfigSheet.CustomerBoosterHoursRow,
        "RemainingTimeCustomerBoostTextPrefab",
        "TimerCustomerBoosterPrefab",
        opensDiamondShopWithoutClock: false,
        (data => data.CustomerBoost, (data, value) => data.CustomerBoost = value),
        (data => data.EndCustomerBooster, (data, value) => data.EndCustomerBooster = value),
        (manager, on) => manager.CustomerBoosterActive = on);

    private readonly (Func<PlayerData, int> Get, Action<PlayerData, int> Set) _running;
    private readonly (Func<PlayerData, DateTime> Get, Action<PlayerData, DateTime> Set) _end;
    private readonly Action<GameManager, bool> _switch;

    private ShopBooster(
        string name,
        int priceRow,
        int hoursRow,
        string labelTemplate,
        string clockTemplate,
        bool opensDiamondShopWithoutClock,
        (Func<PlayerData, int>, Action<PlayerData, int>) running,
        (Func<PlayerData, DateTime>, Action<PlayerData, DateTime>) end,
        Action<GameManager, bool> runtimeSwitch)
    {
        Name = name;
        PriceRow = priceRow;
        HoursRow = hoursRow;
        LabelTemplatePath = TemplateFolder + labelTemplate;
        ClockTemplatePath = TemplateFolder + clockTemplate;
        LabelName = labelTemplate + "(Clone)";
        ClockName = clockTemplate + "(Clone)";
        OpensDiamondShopWithoutClock = opensDiamondShopWithoutClock;
        _running = running;
        _end = end;
        _switch = runtimeSwitch;
    }

    /// <summary>"gold" or "customer".</summary>
    public string Name { get; }

    /// <summary>The row of the start values holding the price in diamonds.</summary>
    public int PriceRow { get; }

    /// <summary>The row of the start values holding how many hours one purchase lasts.</summary>
    public int HoursRow { get; }

    public string LabelTemplatePath { get; }

    public string ClockTemplatePath { get; }

    /// <summary>The names the two clock texts go by once created.</summary>
    public string LabelName { get; }

    public string ClockName { get; }

    /// <summary>
    /// Short of diamonds before its clock texts exist, the gold booster still sends the player to the diamond shop;
    /// the visitor booster only shows the stop sign.
    /// </summary>
    public bool OpensDiamondShopWithoutClock { get; }

    /// <summary>The savegame's flag: 1 while the booster runs, else 0.</summary>
    public int Flag(PlayerData data) => _running.Get(data);

    public void SetFlag(PlayerData data, int value) => _running.Set(data, value);

    public DateTime End(PlayerData data) => _end.Get(data);

    public void SetEnd(PlayerData data, DateTime end) => _end.Set(data, end);

    /// <summary>Turns the booster on or off in the savegame and in the game manager together.</summary>
    public void Switch(GameManager manager, bool on)
    {
        SetFlag(manager.GamePlayerData, on ? 1 : 0);
        _switch(manager, on);
    }
}
