/// <summary>
/// The physics layers of the park. A press is tested against <see cref="FirstPressMask"/> first, then
/// <see cref="SecondPressMask"/>, then all layers: cats (and anything on the default layer) answer before the
/// ground, so a press on a cat never starts a swipe.
/// </summary>
public static class ParkLayers
{
    public const int Ground = 2;
    public const string GroundName = "Ground";

    public const int Box = 8;
    public const string BoxName = "Box";

    /// <summary>Layers 0 and 3: the default layer and the cats.</summary>
    public const int FirstPressMask = 9;

    /// <summary>Layers 2 and 3: the ground and the cats.</summary>
    public const int SecondPressMask = 12;

    /// <summary>The tag of the colliders a swipe may start on.</summary>
    public const string GroundTag = "Ground";
}
