/*
 * Turns a species and a level into the CatLook that CatPortrait paints from: a build, colours and
 * an ordered list of markings. For switches on the species, and all but the panther go through a
 * small builder. Lion, Snowy, Cheetah and Lynx start from Big for the shared big-cat colouring,
 * then swap the build in a record copy. The level matters only to house cats and the three lions.
 * Nothing is cached: each call builds a new look, and the colour constants are the only shared
 * state.
 */
using PawTrails.Engine.Math;

/// <summary>Every species' look; house cats wear a different coat at each level, lions grow their manes.</summary>
public static class CatLooks
{
    /// <summary>
    /// Serves both as a coat (house cat level 2) and as a marking (tiger stripes, cheetah spots, a
    /// calico patch), so a change here shows on several species at once.
    /// </summary>
    private static readonly Color Black = Color.FromHex("#2F2C33");
    private static readonly Color White = Color.FromHex("#FBFAF7");
    private static readonly Color Amber = Color.FromHex("#F2A93B");
    private static readonly Color Green = Color.FromHex("#8CCB4E");
    private static readonly Color Blue = Color.FromHex("#5FB4F0");
    private static readonly Color IceBlue = Color.FromHex("#9FD8F2");

    /// <summary>
    /// Levels count from 0 here, while the badge counts from 1. The level is not range-checked; a
    /// species without an arm below throws ArgumentOutOfRangeException.
    /// </summary>
    public static CatLook For(CatFactory.CatTypes species, int level)
    {
        // Share of a full mane: level 0 gives 0, level 3 gives 0.5 and level 6 gives 1. It is not
        // clamped, so a higher level would grow the mane past its full size.
        var growth = level / 6f;
        // Within one part, later markings paint over earlier ones, so the tiger-snowleopard's
        // rosettes lie on top of its stripes. The liger's mane has a fixed growth of 0.12 and
        // stays a short fringe at whatever level.
        return species switch
        {
            CatFactory.CatTypes.Cat => HouseCat(level),
            CatFactory.CatTypes.Lion => Lion(Color.FromHex("#E9B65C"), Color.FromHex("#A8632C"), Amber, growth),
            CatFactory.CatTypes.BlackLion => Lion(Color.FromHex("#6B4A35"), Color.FromHex("#231E22"), Amber, growth),
            CatFactory.CatTypes.WhiteLion => Lion(Color.FromHex("#F4E6C8"), Color.FromHex("#FFFDF8"), IceBlue, growth),
            CatFactory.CatTypes.Liger => Big(Color.FromHex("#D9A15E"), Color.FromHex("#F6E2BF"), Amber,
                new Stripes(Color.FromHex("#A8692E").WithAlpha(0.55f), 0.75f), new Mane(Color.FromHex("#A86A34"), 0.12f)),
            CatFactory.CatTypes.Tiger => Big(Color.FromHex("#F08A2E"), Color.FromHex("#FFF3E2"), Amber, new Stripes(Black)),
            CatFactory.CatTypes.WhiteTiger => Big(White, Color.FromHex("#FFFFFF"), Blue, new Stripes(Black)),
            CatFactory.CatTypes.Snowleopard => Snowy(Color.FromHex("#D8DCDD"), new Rosettes(Color.FromHex("#4F5458"))),
            CatFactory.CatTypes.TigerSnowleopard => Snowy(Color.FromHex("#E9ECEE"),
                new Stripes(Color.FromHex("#565B62"), 0.8f), new Rosettes(Color.FromHex("#6B7178"), 3.4f, 5)),
            CatFactory.CatTypes.Cheetah => Cheetah(Color.FromHex("#F2C45A"), Black, Amber),
            CatFactory.CatTypes.WhiteCheetah => Cheetah(White, Color.FromHex("#8E949C"), Blue),
            CatFactory.CatTypes.BlackCheetah => Cheetah(Color.FromHex("#5E5F66"), Color.FromHex("#1E1D22"), Color.FromHex("#F5C542")),
            CatFactory.CatTypes.Lynx => Lynx(Color.FromHex("#C99A66"), Color.FromHex("#7E5533").WithAlpha(0.5f), Green),
            CatFactory.CatTypes.WhiteLynx => Lynx(White, Color.FromHex("#C7CBD1").WithAlpha(0.55f), IceBlue),
            CatFactory.CatTypes.Panther => new CatLook
            {
                Build = CatBuild.Big with { BodyRadii = new(39f, 18.5f) },
                Coat = Color.FromHex("#27252B"),
                Belly = Color.FromHex("#35333A"),
                Eyes = Color.FromHex("#5BE36B"),
                Nose = Color.FromHex("#4A4048"),
                InnerEar = Color.FromHex("#4A4048"),
            },
            _ => throw new ArgumentOutOfRangeException(nameof(species), species, "No such species"),
        };
    }

    /// <summary>
    /// Levels 0 to 4 have a coat each; the last arm takes whatever is left, so level 5 and above
    /// share the white, odd-eyed, fluffy cat. At level 4 the points and the socks repeat one colour
    /// and must change together to keep matching.
    /// </summary>
    private static CatLook HouseCat(int level) => level switch
    {
        0 => new CatLook { Build = CatBuild.House, Coat = Color.FromHex("#A3ACB8"), Belly = Color.FromHex("#E6E9EE"), Eyes = Blue },
        1 => new CatLook
        {
            Build = CatBuild.House,
            Coat = Color.FromHex("#F39A3D"),
            Belly = Color.FromHex("#FFE6C7"),
            Eyes = Green,
            Markings = [new Stripes(Color.FromHex("#C85F1C"), 0.8f), new TailTip(Color.FromHex("#FFE6C7"), 0.88f)],
        },
        2 => new CatLook
        {
            Build = CatBuild.House,
            Coat = Black,
            Belly = White,
            Eyes = Color.FromHex("#C8E04A"),
            Markings = [new Socks(White), new Blaze(White)],
        },
        3 => new CatLook
        {
            Build = CatBuild.House,
            Coat = White,
            Belly = White,
            Eyes = Amber,
            Markings = [new CalicoPatches(Color.FromHex("#EE9440"), Black)],
        },
        4 => new CatLook
        {
            Build = CatBuild.House,
            Coat = Color.FromHex("#F3E6D0"),
            Belly = Color.FromHex("#FBF5EA"),
            MuzzleColour = Color.FromHex("#6B4B3A"),
            Eyes = Color.FromHex("#4FA8F5"),
            Nose = Color.FromHex("#4A3430"),
            Markings = [new ColourPoints(Color.FromHex("#5A3E30")), new Socks(Color.FromHex("#5A3E30"), 0.45f)],
        },
        _ => new CatLook
        {
            Build = CatBuild.House with { Fluffy = true, TailWidth = 10f },
            Coat = Color.FromHex("#FFFFFF"),
            Belly = Color.FromHex("#FFFFFF"),
            Eyes = Blue,
            FrontEyeColour = Amber,
        },
    };

    /// <summary>
    /// Leaves MuzzleColour unset, so the muzzle takes the belly's colour. The inner ear lies a
    /// quarter of the way from belly to coat, which keeps it in tune with whichever colours are
    /// passed.
    /// </summary>
    private static CatLook Big(Color coat, Color belly, Color eyes, params CatDetail[] markings) => new()
    {
        Build = CatBuild.Big,
        Coat = coat,
        Belly = belly,
        Eyes = eyes,
        Nose = CatLook.DarkNose,
        InnerEar = Color.Lerp(belly, coat, 0.25f),
        Markings = markings,
    };

    /// <summary>
    /// The mane and the tail tuft share one colour, but only the mane grows with the level. The
    /// with expression replaces the whole build, so it starts again from CatBuild.Big to keep the
    /// other proportions.
    /// </summary>
    private static CatLook Lion(Color coat, Color mane, Color eyes, float growth) =>
        Big(coat, coat.Lighter(0.45f), eyes, new Mane(mane, growth), new TailTuft(mane)) with
        {
            Build = CatBuild.Big with { Tail = CatBuild.TailKind.Tufted },
        };

    /// <summary>
    /// Belly and eye colours are fixed for both snow leopards; callers vary just the coat and the
    /// markings, whose order is kept.
    /// </summary>
    private static CatLook Snowy(Color coat, params CatDetail[] markings) =>
        Big(coat, Color.FromHex("#FAFBFB"), Color.FromHex("#A9C7B8"), markings) with
        {
            Build = CatBuild.Big with { Tail = CatBuild.TailKind.Thick, TailWidth = 13f },
        };

    /// <summary>
    /// Spots and tear lines take the same colour. The spots keep their default seed, so the three
    /// cheetahs share one scatter and differ only in colour.
    /// </summary>
    private static CatLook Cheetah(Color coat, Color spots, Color eyes) =>
        Big(coat, coat.Lighter(0.6f), eyes, new Spots(spots), new TearLines(spots)) with { Build = CatBuild.Slim };

    /// <summary>
    /// Size 2.1 and seed 31 replace the defaults of 2 and 11, giving the lynx a scatter unlike the
    /// cheetah's. Callers pass a translucent spot colour to let the coat show through.
    /// </summary>
    private static CatLook Lynx(Color coat, Color spots, Color eyes) =>
        Big(coat, coat.Lighter(0.55f), eyes, new Spots(spots, 2.1f, 31), new TailTip(ArtPalette.Ink, 0.55f)) with { Build = CatBuild.Lynx };
}
