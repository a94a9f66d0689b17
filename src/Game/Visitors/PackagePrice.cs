/// <summary>
/// The price of a package of boxes, B + A × n^E, where n counts the packages bought so far plus one. The dialog shows
/// it in whole hundreds; the gold check takes the exact price.
/// </summary>
public readonly record struct PackagePrice(float A, float B, float E)
{
    public long For(int packages) => (long)(System.Math.Truncate((double)B) + System.Math.Truncate((double)A) * System.Math.Pow(packages, E));
}
