using System.Collections;
using System.Globalization;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The two timed boosters sold for diamonds: bought, they hide their button, store their end time in the savegame and
/// run a clock that ticks each second until the end, when the button comes back. A booster still running when the
/// game starts again resumes from its stored end.
/// </summary>
public partial class InstantiateShopUpgrade
{
    private const float TickSeconds = 1f;

    /// <summary>Whole hours, minutes and seconds, each at least two digits: 3725 s is "01:02:05".</summary>
    public static string GetTimeFormatHoursMinSec(long s)
    {
        var hours = s / 3600;
        var minutes = s / 60 - hours * 60;
        var seconds = s % 60;
        return string.Join(":", Digits(hours), Digits(minutes), Digits(seconds));
    }

    private static string Digits(long value) => value.ToString("00", CultureInfo.InvariantCulture);

    private void SetupBooster(string upgradeName, ShopBooster booster, int level)
    {
        Part<Text>(ShopUpgradeTemplate.LevelName)?.Value = Translate(upgradeName + HeaderSuffix);
        ValueArea(ShopUpgradeTemplate.CurrentValueName)?.SetActive(false);
        ValueArea(ShopUpgradeTemplate.NextValueName)?.SetActive(false);
        Find(ShopUpgradeTemplate.ArrowName)?.SetActive(false);
        _upgradableWithNotes = false;
        _upgradableWithCoins = false;
        var price = ShopCatalogue.StartValues().GetWholeValue(booster.PriceRow);
        var running = level == 1;
        _upgradableWithDiamonds = !running;
        var button = Part<Button>(ShopUpgradeTemplate.DiamondsButtonName);
        GetButtons(long.MaxValue, price, level, upgradeName);
        if (running && button != null)
        {
            Wire(button, () => BuyBooster(booster, price, button));
            var (label, clock) = ClockTexts(booster, button);
            StartRoutine(TimerLeft(booster.End(Player), label, clock, button, booster, price));
        }
    }

    /// <summary>The booster purchase: diamonds for a run of the start values' hours from now.</summary>
    private void BuyBooster(ShopBooster booster, long upgradeCosts, Button button)
    {
        var data = Player;
        var label = World.Find(booster.LabelName);
        var clock = World.Find(booster.ClockName);
        var clockExists = label != null && clock != null;
        if (data.Premium < upgradeCosts)
        {
            Refuse(button);
            if (clockExists || booster.OpensDiamondShopWithoutClock)
            {
                StartRoutine(OpenPaymentDialog());
            }

            return;
        }

        PlaySound(SoundManager.Sounds.snd_upgrade);
        data.Premium -= upgradeCosts;
        ShowDiamonds();
        button.SceneObject.SetActive(false);
        Manager.ClearCheapestUpgrade();
        if (!clockExists)
        {
            (label, clock) = ClockTexts(booster, button);
            if (booster.Flag(data) == 0)
            {
                StoreEnd(booster, data);
            }
        }
        else
        {
            StoreEnd(booster, data);
        }

        StartRoutine(TimerLeft(booster.End(data), label!, clock!, button, booster, upgradeCosts));
    }

    /// <summary>The end in whole seconds and without a kind, so that the savegame writes it without a zone.</summary>
    private void StoreEnd(ShopBooster booster, PlayerData data)
    {
        var now = World.Clock.UtcNow;
        var end = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Unspecified)
            .AddHours(ShopCatalogue.StartValues().GetWholeValue(booster.HoursRow));
        booster.SetEnd(data, end);
    }

    /// <summary>The "time left" label and the clock, made where the diamonds button stands in its row.</summary>
    private (SceneObject Label, SceneObject Clock) ClockTexts(ShopBooster booster, Button button)
    {
        var row = Find(ShopUpgradeTemplate.ButtonRowName)!.Transform;
        var place = button.GetComponent<UiRect>()!;
        return (AtButton(World.Instantiate(booster.LabelTemplatePath, row), place), AtButton(World.Instantiate(booster.ClockTemplatePath, row), place));
    }

    private static SceneObject AtButton(SceneObject text, UiRect place)
    {
        var rect = text.GetComponent<UiRect>()!;
        rect.SetAnchors(place.AnchorMin, place.AnchorMax);
        rect.AnchoredPosition = place.AnchoredPosition;
        return text;
    }

    private IEnumerator TimerLeft(DateTime boostEnd, SceneObject remainingTimeText, SceneObject timeLeftText, Button button, ShopBooster booster, long upgradecosts)
    {
        var lastTick = World.Clock.UtcNow;
        booster.Switch(Manager, true);
        SetAlpha(remainingTimeText, 1f);
        SetAlpha(timeLeftText, 1f);
        var clock = timeLeftText.GetComponentInChildren<Text>(includeInactive: true);
        while (lastTick.Ticks < boostEnd.Ticks)
        {
            clock?.Value = GetTimeFormatHoursMinSec((boostEnd.Ticks - lastTick.Ticks) / TimeSpan.TicksPerSecond);
            lastTick = World.Clock.UtcNow;
            yield return new WaitSeconds(TickSeconds);
        }

        SetAlpha(remainingTimeText, 0f);
        SetAlpha(timeLeftText, 0f);
        DisplayUpgradeCosts(upgradecosts, button);
        button.SceneObject.SetActive(true);
        booster.Switch(Manager, false);
        ShopManager.ShopManagerInstance?.NotifyPricesChanged();
    }

    /// <summary>The object of a value text that stands in an area of its own.</summary>
    private SceneObject? ValueArea(string textName) => Find(textName)?.Transform.Parent?.SceneObject;

    private static void SetAlpha(SceneObject holder, float alpha)
    {
        foreach (var graphic in holder.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
    }
}
