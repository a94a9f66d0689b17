namespace Mallow.Modules.Coupons;

public partial class CouponModule
{
    /// <summary>The answer to a check: its state, the message for the player and the package it grants.</summary>
    public sealed class Coupon
    {
        public const string Redeemed = "redeemed";
        public const string Refused = "refused";

        public string State { get; set; } = string.Empty;

        public string Message { get; set; } = string.Empty;

        public Dictionary<string, double> Package { get; set; } = new();

        public Values Values { get; set; } = new();
    }

    /// <summary>What the check was asked about.</summary>
    public sealed class Values
    {
        public string OS { get; set; } = string.Empty;

        public string Code { get; set; } = string.Empty;

        public string Hash { get; set; } = string.Empty;

        public string Lang { get; set; } = string.Empty;

        public int ID { get; set; }
    }
}
