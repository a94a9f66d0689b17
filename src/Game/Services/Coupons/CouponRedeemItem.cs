/*
 * Wires a button to the coupon window and carries a redeemed package into the running park. On
 * creation the component loads the shipped packages, initializes the redeemer, then attaches its
 * click and window-closing handlers. A redeemed package goes through CouponPackageCredit, which
 * changes the player record itself; the cats it lists are created here, the labels refreshed and
 * the game saved. Diamonds added on the way collect in one field until the window closes and the
 * payment dialog reports them.
 */
using System.Globalization;
using System.Numerics;
using Mallow.Modules.Coupons;
using PawTrails.Engine.UI;

/// <summary>
/// The game's redeemer, on the button that opens the coupon window: it sets the coupon module up for this park and
/// credits a redeemed package to the player record, then saves the game. Diamonds that came in are confirmed once
/// the window has closed.
/// </summary>
public class CouponRedeemItem : Redeemer
{
    public const int PaymentGameId = 126;
    public const string PackagesResource = "Coupons/CouponPackages";

    /// <summary>
    /// Sums what was actually added since the last close: packages adding 50 and 30 diamonds lead
    /// to one confirmation of 80.
    /// </summary>
    private long _diamondsToConfirm;

    /// <summary>The packages shipped with the game, by the first group of a code.</summary>
    public static CouponPackageCatalogue ShippedPackages(PawTrails.Engine.Scene.World world)
    {
        // A missing resource throws, which stops OnCreate before the button gets its listener;
        // problems inside the text are only logged.
        var text = world.TextResources.Load(PackagesResource)
                   ?? throw new InvalidOperationException($"The coupon packages \"{PackagesResource}\" are not shipped with the game");
        var catalogue = CouponPackageCatalogue.Parse(text);
        foreach (var problem in catalogue.Problems)
        {
            world.Log.Warning("Coupon packages: " + problem);
        }

        return catalogue;
    }

    public override void RedeemCouponPackage(Dictionary<string, double> package)
    {
        var manager = GameManager.GameManagerInstance;
        if (manager == null)
        {
            World.Log.Warning("A coupon package came without a park to credit; nothing was added");
            return;
        }

        var player = manager.GamePlayerData;
        var credit = CouponPackageCredit.Apply(package, player);
        _diamondsToConfirm += credit.AddedDiamonds;
        foreach (var reason in credit.PassedOver)
        {
            World.Log.Warning("Coupon package entry passed over: " + reason);
        }

        foreach (var cat in credit.Cats)
        {
            // A species without a factory is skipped, while the rest of the package still counts.
            CatFactory.GetFactory(cat.Type)?.GenerateCat(Vector3.Zero, cat, (int)cat.Type, addToSavegame: true, showNewBreedAnim: false);
        }

        if (World.Find("AmountDiamonds")?.GetComponent<Text>() is { } diamonds)
        {
            diamonds.Value = player.Premium.ToString(CultureInfo.InvariantCulture);
        }

        if (World.Find("Notes")?.GetComponentInChildren<Text>() is { } notes)
        {
            // Only the label drops the fraction: 12.75 notes show as 12, and the record keeps
            // 12.75.
            notes.Value = decimal.Truncate(player.Notes).ToString(CultureInfo.InvariantCulture);
        }

        // Saving comes last so that it follows both the currencies and the created cats.
        manager.SaveGame();
    }

    protected override void OnCreate()
    {
        var player = GameManager.GameManagerInstance?.GamePlayerData;
        Initialize(
            PaymentGameId,
            (player?.PlayerId ?? 0L).ToString(CultureInfo.InvariantCulture),
            CouponSalt.Read(World.Application.PersistentDataPath),
            automaticSupportTickets: false,
            server: "1",
            userName: "UNDEFINED",
            userLevel: "0",
            ShippedPackages(World));
        GetComponent<Button>()?.OnClick.AddListener(OnClicked);
        // Removing the handler before adding it keeps this component subscribed once, so one close
        // runs OnClosed once.
        CouponModule?.OnCloseCouponWindow -= OnClosed;
        CouponModule?.OnCloseCouponWindow += OnClosed;
    }

    // The module outlives the park's scene.
    protected override void OnDestroy() => CouponModule?.OnCloseCouponWindow -= OnClosed;

    private void OnClicked() => CouponModule?.OpenCouponInputWindow();

    private void OnClosed()
    {
        var diamonds = _diamondsToConfirm;
        // Cleared before the checks, so the amount is dropped even when no dialog can be shown,
        // and a later close does not confirm it again.
        _diamondsToConfirm = 0;
        if (diamonds <= 0 || PopupManager.PopupManagerInstance is not { } popups || !popups.Dialogs.ContainsKey(PopupManager.PaymentSuccessfullDialog))
        {
            return;
        }

        // The dialog takes an int, so the long is capped before the cast: 3,000,000,000 shows as
        // 2,147,483,647 instead of wrapping to a negative number.
        popups.Show(PopupManager.PaymentSuccessfullDialog).GetComponent<PaymentSuccessfull>()?.SetupText((int)System.Math.Min(diamonds, int.MaxValue));
    }
}
