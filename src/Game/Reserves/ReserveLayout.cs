using System.Numerics;

/// <summary>
/// How the strip is laid out: narrow fields for tall screens, broad ones for wide screens. Reserves are placed
/// <see cref="PlacementDistance"/> apart, while a slide moves the strip by <see cref="SlideShift"/> per reserve; the two
/// differ a little on purpose, so that far reserves come to rest a touch off centre as they always have.
/// </summary>
public sealed record ReserveLayout(bool IsTall, float PlacementDistance, float OverlayHeight, float SlideShift, Vector2 FieldSize, Vector2 CatArea)
{
    /// <summary>Screens at least this much higher than wide get the tall layout.</summary>
    public const float TallScreenAspect = 1.7f;

    public static readonly ReserveLayout Tall = new(true, 5.45f, -0.97f, 5.467803f, new Vector2(5.45f, 10f), new Vector2(4.5f, 6.4f));

    public static readonly ReserveLayout Wide = new(false, 7.2f, -0.16f, 7.187807f, new Vector2(7.2f, 10f), new Vector2(6.2f, 6.4f));

    /// <summary>The layout for a screen of this height ÷ width.</summary>
    public static ReserveLayout ForAspect(float screenAspect) => screenAspect >= TallScreenAspect ? Tall : Wide;
}
