/// <summary>Measures shared by all pictures, for a 128-pixel icon; scale them with the picture.</summary>
public static class ArtStyle
{
    /// <summary>The outline width: 3 screen pixels when an icon is shown at 64.</summary>
    public const float Outline = 6f;

    public const float ShadowSoftness = 7f;

    /// <summary>How far a drop shadow sits below what casts it.</summary>
    public const float ShadowDrop = 6f;
}
