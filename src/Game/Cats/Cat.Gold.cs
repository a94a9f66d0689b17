using System.Collections;
using System.Numerics;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

/// <summary>Gold every second, the coins that pile out of the cat every three seconds, and the first second free of automatic fusion.</summary>
public partial class Cat
{
    private const float CoinInterval = 3f;
    private const float CoinSpacing = 0.2f;
    private const int BigCatCoins = 5;
    private static readonly Vector3 CoinPosition = new(0.28f, 1.68f, 0f);
    private static readonly Vector3 CoinScale = new(1.3f);

    // Coins released by a house cat of each level.
    private static readonly int[] HouseCatCoins = [1, 2, 2, 3, 3, 4];

    // A wait only says how long; every cat's routines share these instead of making one a second each.
    private static readonly WaitSeconds OneSecond = new(1f);
    private static readonly WaitSeconds UntilNextCoins = new(CoinInterval);
    private static readonly WaitSeconds BetweenCoins = new(CoinSpacing);

    private readonly List<FleetingSprite> _coins = new();

    /// <summary>Gold one second of this cat's life brings: its row's gold, doubled by the gold booster, raised by the income bonus.</summary>
    public static decimal GoldPerSecond(int coinsPerSec, bool goldBooster, decimal incomePercent)
    {
        decimal gain = goldBooster ? coinsPerSec * 2 : coinsPerSec;
        return Currency.Add(gain, Currency.Multiply(gain, incomePercent));
    }

    /// <summary>Coins a cat shows every three seconds.</summary>
    public static int CoinsPerRelease(bool bigCat, int level) =>
        bigCat ? BigCatCoins : level is >= 0 and <= 5 ? HouseCatCoins[level] : 0;

    /// <summary>Keeps automatic fusion off the cat during its first second (of real time).</summary>
    public IEnumerator FusionDelayRoutine()
    {
        AutoFusionAllowed = false;
        yield return new WaitRealSeconds(1f);
        AutoFusionAllowed = true;
    }

    // Coins only show: a cat whose reserve is off screen (or hidden behind another screen) makes none.
    private bool InReserveOnScreen => ReserveIndex == (ReserveManager.Instance?.CurrentReserveIndex ?? ReserveIndex);

    private IEnumerator GoldGeneration()
    {
        var coinsPerSec = CatSheets.CoinsPerSec(World, IsBigCat, Level);
        // Routines end with the cat's object.
        while (true)
        {
            yield return OneSecond;
            var manager = GameManager.Running;
            var data = manager.GamePlayerData;
            data.Money = Currency.Add(data.Money, GoldPerSecond(coinsPerSec, manager.GoldBoosterActive, data.CurrentGoldIncomePercent));
        }
    }

    // One routine for the cat's life: a release every three seconds, its coins a fifth of a second apart. A routine
    // for each release would be garbage every few frames in a full park.
    private IEnumerator CoinDisplay()
    {
        var coins = CoinsPerRelease(IsBigCat, Level);
        var untilNextRelease = new WaitUntilGameTime();
        while (true)
        {
            untilNextRelease.Moment = Time.Time + CoinInterval;
            for (var coin = 0; coin < coins; coin++)
            {
                if (coin > 0)
                {
                    yield return BetweenCoins;
                }

                ReleaseCoin();
            }

            yield return untilNextRelease;
        }
    }

    // Coins come and go on every cat on screen all the time: a cat keeps those whose flight ended and shows them again.
    private void ShowCoin(Template template, Transform parent)
    {
        foreach (var kept in _coins)
        {
            if (!kept.SceneObject.ActiveSelf)
            {
                kept.Restart(CoinPosition, CatEffectTemplates.CoinVelocity(World.Random));
                return;
            }
        }

        var copy = World.Instantiate(template, parent, CoinPosition);
        copy.Transform.LocalScale = CoinScale;
        if (copy.GetComponent<FleetingSprite>() is { } coin)
        {
            coin.KeepWhenDone = true;
            _coins.Add(coin);
        }
    }

    private void ReleaseCoin()
    {
        if (CoinTemplate != null && GoldParent != null && GoldParent.SceneObject.ActiveInHierarchy && InReserveOnScreen)
        {
            ShowCoin(CoinTemplate, GoldParent);
        }
    }
}
