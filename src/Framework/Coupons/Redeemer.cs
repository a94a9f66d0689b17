/*
 * Links a game's crediting code to the one coupon module that outlives scenes. Initialize finds or
 * creates the module, configures and registers it, then attaches this component as its Redeemer
 * and as a CouponRedeemable listener, and last copies player and device details into the
 * properties. A subclass supplies RedeemCouponPackage, which that event calls with the package's
 * amounts. OnDestroy detaches both links, since the module can live longer than this component.
 */
using Mallow.Languages;
using Mallow.Modules.Core;
using PawTrails.Engine.Scene;

namespace Mallow.Modules.Coupons;

/// <summary>
/// The game's side of the coupons: it sets the module up (creating it on first use, kept across scenes) and credits
/// the package of a redeemed code through <see cref="RedeemCouponPackage"/>.
/// </summary>
public abstract class Redeemer : Component
{
    public CouponModule? CouponModule { get; private set; }

    public bool automaticSupportTickets { get; private set; }

    public string paymentUserID { get; private set; } = string.Empty;

    public string languageInfo { get; private set; } = string.Empty;

    public string server { get; private set; } = string.Empty;

    public string? portalID { get; private set; }

    public string userName { get; private set; } = string.Empty;

    public string? isApp { get; private set; }

    public string deviceType { get; private set; } = string.Empty;

    public string osVersion { get; private set; } = string.Empty;

    public string appVersion { get; private set; } = string.Empty;

    public string userLevel { get; private set; } = string.Empty;

    public abstract void RedeemCouponPackage(Dictionary<string, double> package);

    /// <summary>Sets up and registers the module; the packages are those the codes may name.</summary>
    public void Initialize(int paymentGameID, string paymentUserID, string couponSalt, bool automaticSupportTickets, string server, string userName, string userLevel, CouponPackageCatalogue packages)
    {
        // Inactive objects are searched too, so a disabled module is reused instead of gaining a
        // twin.
        var module = World.FindComponent<CouponModule>(includeInactive: true);
        if (module == null)
        {
            var holder = World.CreateObject("CouponModule");
            World.Scenes.Keep(holder);
            module = holder.AddComponent<CouponModule>();
        }

        module.SetCouponModule(couponSalt, paymentGameID, automaticSupportTickets);
        module.Packages = packages;
        // Registration is replaced only when another module, or none, is registered; repeating
        // Initialize with the same one skips this.
        if (ModuleManager.GetModule<CouponModule>() != module)
        {
            ModuleManager.UnregisterModule<CouponModule>();
            ModuleManager.RegisterModule(module);
        }

        module.Redeemer = this;
        // Removing first keeps a single subscription when Initialize runs again; otherwise one
        // coupon would be credited twice.
        module.CouponRedeemable -= RedeemCouponPackage;
        module.CouponRedeemable += RedeemCouponPackage;
        CouponModule = module;

        this.automaticSupportTickets = automaticSupportTickets;
        this.paymentUserID = paymentUserID;
        this.server = server;
        this.userName = userName;
        this.userLevel = userLevel;
        var device = World.Device;
        languageInfo = LanguageHelper.GetLanguageCode(device.Language);
        // Mobile gives "1" and "Handheld"; anything else gives null, not "0", and "Desktop".
        isApp = device.IsMobile ? "1" : null;
        deviceType = device.IsMobile ? "Handheld" : "Desktop";
        osVersion = device.OperatingSystem;
        appVersion = device.ApplicationVersion;
    }

    protected override void OnDestroy()
    {
        if (CouponModule != null)
        {
            CouponModule.CouponRedeemable -= RedeemCouponPackage;
            // Another Redeemer may have taken the module over since, and its link must survive
            // this one's destruction.
            if (CouponModule.Redeemer == this)
            {
                CouponModule.Redeemer = null;
            }
        }
    }
}
