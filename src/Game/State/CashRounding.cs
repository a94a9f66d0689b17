/// <summary>Amounts shown in whole hundreds: the nearest hundred, a half going to the even one (1250 → 1200, 1350 → 1400).</summary>
public static class CashRounding
{
    public static long ToHundreds(long amount) => (long)System.Math.Round(amount / 100d, MidpointRounding.ToEven) * 100;
}
