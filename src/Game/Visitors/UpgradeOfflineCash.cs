using PawTrails.Engine.UI;

/// <summary>
/// The offline-earnings dialog: on the return to the park it shows the gold the cats earned while the game was
/// closed, up to the hours the shop's upgrade allows, and pays it through the gold reward animation — twice over after
/// a rewarded video. An amount not collected before the game goes away again is added to the next one.
/// </summary>
public class UpgradeOfflineCash : GameDialog
{
    public const string OfflineCashTextName = "OfflineCashText";
    public const string ConfirmButtonName = "ConfirmButton";
    public const string DoubleCashButtonName = "DoubleCashButton";

    private long _offlineCash;

    public static UpgradeOfflineCash? OfflineCashInstance { get; private set; }

    /// <summary>Earnings calculated and not yet collected.</summary>
    public long calculatedOfflineCash;

    /// <summary>The amount the dialog offers.</summary>
    public long OfferedCash => _offlineCash;

    /// <summary>Works out the gold earned since the player left and shows it.</summary>
    public void CalculateOfflineCash()
    {
        var player = GameManager.Running.GamePlayerData;
        var now = World.Clock.UtcNow;
        var start = player.LogoutTime > player.savedTime ? player.LogoutTime : player.savedTime;
        // A clock set back puts the start in the future: that is no time away at all.
        var away = System.Math.Max(0L, (long)(now - start).TotalSeconds);
        var cap = CustomerSheets.OfflineHours(player) * 3600L;
        var paid = System.Math.Min(away, cap);
        // A booster that ran past the moment the player left counts, even if the start has since switched it off.
        var boosterRan = player.CatsGoldBoost == 1 || player.EndGoldBooster > start;
        var boosted = boosterRan ? OfflineEarnings.BoostedSeconds(away, paid, (long)(player.EndGoldBooster - now).TotalSeconds) : 0L;
        int CoinsPerSec(CatData cat) => CatSheets.CoinsPerSec(World, cat.Type != CatFactory.CatTypes.Cat, cat.Level);
        var earned = 2 * OfflineEarnings.Earned(player, boosted, CoinsPerSec) + OfflineEarnings.Earned(player, paid - boosted, CoinsPerSec);
        calculatedOfflineCash += earned;
        _offlineCash = System.Math.Max(0L, calculatedOfflineCash);
        if (SceneObject.FindDescendant(OfflineCashTextName, includeInactive: true)?.GetComponent<Text>() is { } text)
        {
            text.Value = GameManager.Running.FormatCash(_offlineCash);
        }
    }

    /// <summary>Closes the dialog; the amount travels with the gold reward animation.</summary>
    public void CreditOfflineCash(long offlineCash)
    {
        calculatedOfflineCash = 0;
        CloseDialog();
    }

    protected override void OnCreate()
    {
        OfflineCashInstance = this;
        Bind(ConfirmButtonName, Collect);
        Bind(DoubleCashButtonName, AskForDoubling);
    }

    protected override void OnDestroy()
    {
        if (OfflineCashInstance == this)
        {
            OfflineCashInstance = null;
        }
    }

    private void Collect()
    {
        var amount = _offlineCash;
        CreditOfflineCash(amount);
        InstantiateGoldRewardAnimation(amount);
    }

    /// <summary>The video for the double has been watched: twice the amount it was asked for is paid.</summary>
    public void CollectDoubled(long offlineCash)
    {
        var doubled = offlineCash > long.MaxValue / 2 ? long.MaxValue : offlineCash * 2;
        CreditOfflineCash(doubled);
        RewardAnimations.GoldReward(World, UpdateGoldTextfield.AnimationType.OfflineCash, doubled);
    }

    /// <summary>The dialog, still waiting for its answer, keeps the park paused (after a video's closing gave it back).</summary>
    public void HoldPark() => InputModule?.PauseCurrentMode();

    // The dialog stays up until the video has settled: one that fails leaves the plain amount to be collected.
    private void AskForDoubling()
    {
        var ads = AdvertisementManager.AdvertisementManagerInstance!;
        ads.IsWatchingAVideo = true;
        ads.ShowRewardedOfflineCash(_offlineCash);
    }

    private void InstantiateGoldRewardAnimation(long amount)
    {
        RewardAnimations.GoldReward(World, UpdateGoldTextfield.AnimationType.OfflineCash, amount);
        EffectLayer.Instance?.GoldRain();
    }
}
