using System.Collections;
using Mallow.Modules.Core;

namespace Mallow.Modules.Coupons;

/// <summary>The coupon service: the input window and the check of a typed code.</summary>
public interface ICouponModule : IModule
{
    void OpenCouponInputWindow();

    void StartCouponChecking();

    IEnumerator CheckCoupon();
}
