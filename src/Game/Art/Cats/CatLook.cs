using PawTrails.Engine.Math;

/// <summary>How one species (or one house-cat coat) looks: its build, colours and coat pattern.</summary>
public sealed record CatLook
{
    public static readonly Color PinkNose = Color.FromHex("#F08C9C");
    public static readonly Color DarkNose = Color.FromHex("#7A4A45");

    public required CatBuild Build { get; init; }

    public required Color Coat { get; init; }

    /// <summary>Chest and belly.</summary>
    public required Color Belly { get; init; }

    /// <summary>The muzzle; the belly's colour unless the face is masked.</summary>
    public Color? MuzzleColour { get; init; }

    public Color Muzzle => MuzzleColour ?? Belly;

    public required Color Eyes { get; init; }

    /// <summary>The front eye when the cat is odd-eyed.</summary>
    public Color? FrontEyeColour { get; init; }

    public Color FrontEye => FrontEyeColour ?? Eyes;

    public Color Nose { get; init; } = PinkNose;

    public Color InnerEar { get; init; } = Color.FromHex("#F6B3BD");

    /// <summary>Patterns and manes, painted in this order at each part.</summary>
    public IReadOnlyList<CatDetail> Markings { get; init; } = [];

    public Color Outline => CatInk.OutlineOf(Coat);

    /// <summary>Whiskers light on a dark coat, dark on a light one.</summary>
    public Color Whiskers => Brightness(Coat) < 0.35f ? Color.White.WithAlpha(0.7f) : Outline.WithAlpha(0.75f);

    private static float Brightness(Color colour) => 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;
}
