/// <summary>
/// Arithmetic of gold and notes that cannot overflow: every amount stays between zero and <see cref="Max"/>, the
/// largest value the counters show (they show whole 64-bit amounts). Gains, products and the shown value go through
/// here, so a huge balance stops growing instead of throwing in every frame.
/// </summary>
public static class Currency
{
    public const decimal Max = long.MaxValue;

    public static decimal Clamp(decimal amount) => Math.Clamp(amount, 0m, Max);

    /// <summary>The sum, held within the counter's range; a negative gain spends.</summary>
    public static decimal Add(decimal amount, decimal gain)
    {
        try
        {
            return Clamp(amount + gain);
        }
        catch (OverflowException)
        {
            return gain > 0 ? Max : 0m;
        }
    }

    /// <summary>The product, held within the counter's range; a product too large for a decimal is the largest amount.</summary>
    public static decimal Multiply(decimal amount, decimal factor)
    {
        try
        {
            return Clamp(amount * factor);
        }
        catch (OverflowException)
        {
            return (amount < 0) == (factor < 0) ? Max : 0m;
        }
    }

    /// <summary>The whole amount a counter shows.</summary>
    public static long ToCounter(decimal amount) => (long)Clamp(amount);
}
