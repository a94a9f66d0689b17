using System.Numerics;

/// <summary>
/// The proportions of one kind of cat in drawing units (a house cat stands about 100 tall), so that one figure
/// builder draws kittens, lions, cheetahs and lynxes alike.
/// </summary>
public sealed record CatBuild
{
    public enum EarKind
    {
        Pointy,
        Round,
        Tufted,
    }

    public enum TailKind
    {
        Curled,
        Long,
        Tufted,
        Thick,
        Stub,
    }

    /// <summary>A chibi house cat: big head, big eyes, pointed ears, a tail curled up.</summary>
    public static readonly CatBuild House = new();

    /// <summary>Lions, tigers and their kin: a longer, heavier body, round ears, smaller eyes, a broad muzzle.</summary>
    public static readonly CatBuild Big = new()
    {
        BodyRadii = new Vector2(35f, 19f),
        LegLength = 19f,
        LegWidth = 13f,
        EyeSize = 0.135f,
        MuzzleSize = 1.2f,
        Ears = EarKind.Round,
        Tail = TailKind.Long,
        TailWidth = 7f,
    };

    /// <summary>The cheetahs: lean, long-legged, a small head.</summary>
    public static readonly CatBuild Slim = Big with
    {
        BodyRadii = new Vector2(37f, 16f),
        LegLength = 21f,
        LegWidth = 10f,
        HeadRadii = new Vector2(22f, 20f),
        EyeSize = 0.15f,
        MuzzleSize = 1f,
        EarSize = 0.8f,
        TailWidth = 6f,
    };

    /// <summary>The lynxes: tall legs, tufted ears, a stubby tail and a ruff on the cheeks.</summary>
    public static readonly CatBuild Lynx = Big with
    {
        BodyRadii = new Vector2(33f, 19f),
        LegLength = 18f,
        LegWidth = 12.5f,
        HeadRadii = new Vector2(25f, 22f),
        EyeSize = 0.15f,
        MuzzleSize = 1.1f,
        Ears = EarKind.Tufted,
        Tail = TailKind.Stub,
        TailWidth = 10f,
        CheekRuff = true,
    };

    public Vector2 BodyRadii { get; init; } = new(29f, 18f);

    /// <summary>How much leg shows below the belly.</summary>
    public float LegLength { get; init; } = 13f;

    public float LegWidth { get; init; } = 11f;

    public Vector2 HeadRadii { get; init; } = new(26f, 23f);

    /// <summary>Eye width as a share of the head's width.</summary>
    public float EyeSize { get; init; } = 0.17f;

    public float MuzzleSize { get; init; } = 1f;

    public EarKind Ears { get; init; } = EarKind.Pointy;

    public float EarSize { get; init; } = 1f;

    public TailKind Tail { get; init; } = TailKind.Curled;

    public float TailWidth { get; init; } = 7.5f;

    /// <summary>A scalloped coat edge all round: long-haired cats.</summary>
    public bool Fluffy { get; init; }

    public bool CheekRuff { get; init; }
}
