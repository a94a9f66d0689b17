using System.Numerics;
using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Mallow.Modules.Core;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace Mallow.Modules.Coupons;

/// <summary>
/// The coupon service. It opens the input window and checks a sent code on this computer: the code must be signed
/// with the coupon salt (see <see cref="CouponCode"/>), name a package of <see cref="Packages"/> and not yet be
/// redeemed in this park. A good code is remembered, its package goes to the <see cref="CouponRedeemable"/>
/// listeners, and the window tells the player what happened. Nothing is sent anywhere.
/// </summary>
public partial class CouponModule : Component, ICouponModule
{
    public const string WindowResource = "CouponWindow";

    public const string WrongCodeKey = "coupon_wrong_code";
    public const string UsedCodeKey = "coupon_used_code";
    public const string RedeemedKey = "coupon_redeemed";
    public const string NotSetUpKey = "coupon_not_set_up";

    private string _couponSalt = string.Empty;
    private MD5? _hash;

    public delegate void CouponEvent();

    public delegate void RedeemableEvent(Dictionary<string, double> package);

    public event CouponEvent? OnOpenCouponWindow;

    public event CouponEvent? OnCloseCouponWindow;

    public event RedeemableEvent? CouponRedeemable;

    /// <summary>True once a salt is set: without one no code can be checked.</summary>
    public bool HasCouponSalt => _couponSalt.Length > 0;

    public int PaymentGameID { get; private set; }

    public Redeemer? Redeemer { get; set; }

    /// <summary>The packages a code may name.</summary>
    public CouponPackageCatalogue Packages { get; set; } = CouponPackageCatalogue.Empty;

    /// <summary>The code under check.</summary>
    public string request { get; private set; } = string.Empty;

    public Routine? checkRoutine { get; private set; }

    /// <summary>The answer to the last check.</summary>
    public Coupon? coupon { get; private set; }

    public CouponWindow? window { get; private set; }

    public bool autoSupport { get; private set; }

    public void SetCouponModule(string couponSalt, int paymentGameID, bool autoSupport)
    {
        _couponSalt = couponSalt;
        PaymentGameID = paymentGameID;
        this.autoSupport = autoSupport;
    }

    public void OnRegister() => _hash = MD5.Create();

    public void OnGameInitialized()
    {
    }

    public void Dispose()
    {
    }

    public void OpenCouponInputWindow()
    {
        OnOpenCouponWindow?.Invoke();
        var created = World.Instantiate(WindowResource);
        created.Transform.SetAsLastSibling();
        window = created.GetComponent<CouponWindow>() ?? throw new InvalidOperationException($"The template \"{WindowResource}\" has no coupon window");
        SetWindow(window);
    }

    /// <summary>Checks the window's code, unless a check is under way.</summary>
    public void StartCouponChecking()
    {
        if (checkRoutine is { IsRunning: true })
        {
            return;
        }

        checkRoutine = StartRoutine(CheckCoupon());
    }

    public IEnumerator CheckCoupon()
    {
        var checkedWindow = window;
        if (checkedWindow == null)
        {
            yield break;
        }

        request = checkedWindow.InputField?.Text ?? string.Empty;
        coupon = Check(request);
        checkedWindow.ShowMessage(coupon.Message);
        if (coupon.State == Coupon.Redeemed)
        {
            World.Log.Info($"[CouponModule] Coupon redeemed: package {request[..CouponCode.GroupLength].ToUpperInvariant()}");
            CouponRedeemable?.Invoke(coupon.Package);
            World.Preferences.Save();
        }

        yield break;
    }

    /// <summary>MD5 of the input's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string GetMd5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    private Coupon Check(string code)
    {
        var answer = new Coupon
        {
            State = Coupon.Refused,
            Values = new Values
            {
                OS = Redeemer?.osVersion ?? string.Empty,
                Code = code,
                Lang = Redeemer?.languageInfo ?? string.Empty,
                ID = PaymentGameID,
            },
        };

        if (!HasCouponSalt)
        {
            answer.Message = NotSetUpKey;
            return answer;
        }

        var package = CouponCode.SignedPackage(_couponSalt, code) is { } name ? Packages.Find(name) : null;
        var redeemed = new RedeemedCoupons(World.Preferences, Redeemer?.paymentUserID ?? string.Empty);
        if (package == null)
        {
            answer.Message = WrongCodeKey;
        }
        else if (redeemed.Contains(code))
        {
            answer.Message = UsedCodeKey;
        }
        else
        {
            // Remembered before the package is credited, so that the save that follows the credit keeps both.
            redeemed.Add(code);
            answer.State = Coupon.Redeemed;
            answer.Message = RedeemedKey;
            answer.Package = package;
        }

        return answer;
    }

    private void SetWindow(CouponWindow opened)
    {
        opened.closeButton?.OnClick.RemoveAllListeners();
        opened.closeButton?.OnClick.AddListener(() => Close(opened));
        opened.sendButton?.OnClick.RemoveAllListeners();
        opened.sendButton?.OnClick.AddListener(Send);
        opened.sendButton?.Interactable = false;
        opened.sendButtonText?.Value = "Redeem";
        opened.MessageText?.Value = "Please enter your couponcode below";
        opened.GetComponent<CanvasScaler>()?.ReferenceResolution = new Vector2(1024f, 768f);
        opened.InputField?.Activate();
    }

    private void Send() => ModuleManager.GetModule<CouponModule>()?.StartCouponChecking();

    private void Close(CouponWindow closing)
    {
        OnCloseCouponWindow?.Invoke();
        if (window == closing)
        {
            window = null;
        }

        World.Destroy(closing.SceneObject);
    }
}
