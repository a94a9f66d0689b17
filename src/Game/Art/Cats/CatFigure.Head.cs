/*
 * Derives the head's shapes from the build, the head's radii and two centres: ears follow the
 * head's centre, features the face's, which sits slightly forward. The constructor must set these
 * before it calls BuildEars and BuildHead, and it then joins the two results into Head. The
 * properties build their shapes anew on each read. Paired features are mostly made on one side and
 * mirrored about the face's centre line.
 */
using System.Numerics;

/// <summary>The head's parts: ears, cheeks and the features of the face.</summary>
public sealed partial class CatFigure
{
    /// <summary>The ears' inner faces, pink on house cats.</summary>
    public Shape InnerEars => Build.Ears == CatBuild.EarKind.Round
        ? Shape.Circle(RoundEarCentre(125f) + 0.05f * HeadRadii.X * new Vector2(1f, -1f), 0.17f * EarRadius)
            | Shape.Circle(RoundEarCentre(58f) + 0.05f * HeadRadii.X * new Vector2(-1f, -1f), 0.17f * EarRadius)
        : PointyEar(155f, 108f, 131f, 0.5f) | PointyEar(78f, 30f, 54f, 0.5f);

    /// <summary>The black hair tufts on a lynx's ear tips; null for other ears.</summary>
    public Shape? EarTufts => Build.Ears != CatBuild.EarKind.Tufted
        ? null
        : Marks.Wedge(EarTip(131f) - new Vector2(-0.5f, 2f), EarTip(131f) + new Vector2(-2.5f, 9f), 3.6f)
            | Marks.Wedge(EarTip(54f) - new Vector2(0.5f, 2f), EarTip(54f) + new Vector2(2.5f, 9f), 3.6f);

    /// <summary>The hair tuft at the tip of a lion's tail; null for other tails.</summary>
    public Shape? TailTuft => Build.Tail != CatBuild.TailKind.Tufted
        ? null
        : Shape.Ellipse(AlongTail(1f) + new Vector2(0f, 2f), new Vector2(0.75f, 1.05f) * Build.TailWidth).Rotated(-20f, AlongTail(1f));

    /// <summary>
    /// Both radii use the head's horizontal radius, so eyes stay 1.3 times as tall as wide on any
    /// head.
    /// </summary>
    public Vector2 EyeRadii => new(Build.EyeSize * HeadRadii.X, Build.EyeSize * 1.3f * HeadRadii.X);

    /// <summary>The back eye first, then the front one.</summary>
    public IReadOnlyList<Vector2> Eyes => [OnFace(-0.36f, 0.1f), OnFace(0.36f, 0.1f)];

    public Shape Muzzle
    {
        get
        {
            // Size scales the lobes' sideways offset as well as their radii, so they still overlap
            // at the middle: offset 0.16 against half width 0.22 at size 1.
            var size = Build.MuzzleSize;
            var lobe = Shape.Ellipse(OnFace(-0.16f * size, -0.38f), new Vector2(0.22f * size, 0.17f * size) * HeadRadii);
            var chin = Shape.Ellipse(OnFace(0f, -0.5f), new Vector2(0.15f * size, 0.1f * size) * HeadRadii);
            return lobe | lobe.Mirrored(FaceCentre.X) | chin;
        }
    }

    public Shape Nose => Shape.Polygon(OnFace(-0.1f, -0.16f), OnFace(0.1f, -0.16f), OnFace(0f, -0.27f)).Grow(0.035f * HeadRadii.X);

    public Shape Mouth
    {
        get
        {
            var width = 0.055f * HeadRadii.X;
            var radius = 0.08f * HeadRadii.X;
            // The arc's centre is one radius left of the middle and its sweep ends at 360 degrees,
            // so it meets its mirror image exactly on the centre line.
            var left = Shape.Arc(OnFace(-0.08f, -0.3f), radius, 185f, 175f, width);
            return left | left.Mirrored(FaceCentre.X);
        }
    }

    public Shape Whiskers
    {
        get
        {
            var width = 0.045f * HeadRadii.X;
            var whiskers = new List<Shape>();
            foreach (var (drop, spread) in new[] { (-0.3f, 0.12f), (-0.38f, 0f), (-0.46f, -0.12f) })
            {
                // The ends fan out more than the roots: heights -0.3, -0.38 and -0.46 become
                // -0.18, -0.38 and -0.58.
                var whisker = Shape.Curve(OnFace(0.3f, drop), OnFace(0.62f, drop + spread * 0.3f + 0.04f), OnFace(0.92f, drop + spread), width);
                whiskers.Add(whisker);
                whiskers.Add(whisker.Mirrored(FaceCentre.X));
            }

            return Shape.Union(whiskers);
        }
    }

    /// <summary>The lower, wider half of the face, which a collar hugs.</summary>
    public Shape Jowls => Shape.Ellipse(OnFace(0f, -0.3f), new Vector2(0.82f, 0.62f) * HeadRadii);

    /// <summary>The lowest point of the chin.</summary>
    public Vector2 Chin => OnFace(0f, -0.92f);

    private float EarRadius => Build.EarSize * HeadRadii.X;

    private Shape BuildHead()
    {
        // Ears are left out here; the constructor adds them.
        var head = Shape.Ellipse(HeadCentre, HeadRadii) | Jowls;
        if (Build.CheekRuff)
        {
            var ruff = Shape.Polygon(OnFace(-0.62f, -0.1f), OnFace(-1.12f, -0.62f), OnFace(-0.78f, -0.52f), OnFace(-0.95f, -0.8f), OnFace(-0.4f, -0.62f)).Grow(1.5f);
            head |= ruff | ruff.Mirrored(FaceCentre.X);
        }

        if (Build.Fluffy)
        {
            var tuft = Shape.Circle(OnHead(-0.85f, -0.35f), 0.22f * HeadRadii.X) | Shape.Circle(OnHead(-0.7f, -0.65f), 0.2f * HeadRadii.X);
            // Placed from the head's centre but mirrored about the face's, 0.1 further forward, so
            // a tuft at -0.85 reappears at 1.05.
            head |= tuft | tuft.Mirrored(FaceCentre.X);
        }

        return head;
    }

    /// <summary>
    /// InnerEars repeats these angles at a smaller size, so change both together.
    /// </summary>
    private Shape BuildEars() => Build.Ears == CatBuild.EarKind.Round
        ? Shape.Circle(RoundEarCentre(125f), 0.3f * EarRadius) | Shape.Circle(RoundEarCentre(58f), 0.3f * EarRadius)
        : PointyEar(155f, 108f, 131f, 1f) | PointyEar(78f, 30f, 54f, 1f);

    /// <summary>
    /// Just inside the rim, so the circle overlaps the head.
    /// </summary>
    private Vector2 RoundEarCentre(float degrees) => Rim(degrees, 0.92f);

    /// <summary>
    /// Tufted ears ignore EarSize. For pointed ears, a size below about 0.59 would bring the tip
    /// under the base corners' reach of 0.88.
    /// </summary>
    private Vector2 EarTip(float degrees) => Rim(degrees, Build.Ears == CatBuild.EarKind.Tufted ? 1.62f : 1.5f * Build.EarSize);

    /// <summary>A triangle standing on the head's rim between two angles, shrunk towards its middle for the inner ear.</summary>
    private Shape PointyEar(float fromDegrees, float toDegrees, float tipDegrees, float size)
    {
        var corners = new[] { Rim(fromDegrees, 0.88f), EarTip(tipDegrees), Rim(toDegrees, 0.88f) };
        // Below size 1 the middle also drops a little, setting the inner ear lower in the outer
        // one.
        var middle = (corners[0] + corners[1] + corners[2]) / 3f - new Vector2(0f, 0.06f * HeadRadii.Y * (1f - size));
        var round = 0.1f * HeadRadii.X * size;
        // Shrinking the corners to 0.92 makes room for the rounding that Grow adds back.
        return Shape.Polygon(corners.Select(corner => middle + (corner - middle) * size * 0.92f).ToArray()).Grow(round);
    }

    /// <summary>
    /// Zero degrees points forward and 90 up; reach 1 lies on the head's ellipse. Scaling by two
    /// radii shifts the true direction: 45 degrees on a 26 by 23 head points at about 41.5.
    /// </summary>
    private Vector2 Rim(float degrees, float reach)
    {
        var angle = degrees * MathF.PI / 180f;
        return HeadCentre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * HeadRadii * reach;
    }
}
