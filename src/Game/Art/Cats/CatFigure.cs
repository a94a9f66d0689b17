using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// Where the parts of one cat lie, built from a <see cref="CatBuild"/> and facing right: the soles rest on
/// <see cref="Feet"/>, the body is centred above them, the head sits up front and the tail rises behind.
/// </summary>
public sealed partial class CatFigure
{
    private readonly Vector2[] _tailPath;

    public CatFigure(CatBuild build, Vector2 feet)
    {
        Build = build;
        Feet = feet;
        BodyRadii = build.BodyRadii;
        BodyCentre = feet + new Vector2(0f, CatInk.Width + build.LegLength + 0.85f * BodyRadii.Y);
        HeadRadii = build.HeadRadii;
        HeadCentre = BodyCentre + new Vector2(0.8f * BodyRadii.X, 0.9f * BodyRadii.Y + 0.4f * HeadRadii.Y);
        FaceCentre = HeadCentre + new Vector2(0.1f * HeadRadii.X, -0.02f * HeadRadii.Y);
        Body = BuildBody();
        FarLegs = [Leg(-0.36f), Leg(0.38f)];
        NearLegs = [Leg(-0.62f), Leg(0.62f)];
        _tailPath = TailPath();
        Tail = BuildTail();
        Ears = BuildEars();
        Head = BuildHead() | Ears;
        Chest = Shape.Ellipse(new Vector2(HeadCentre.X - 0.1f * HeadRadii.X, HeadCentre.Y - 0.95f * HeadRadii.Y), new Vector2(0.5f, 0.45f) * HeadRadii) & Body;
        Belly = Shape.Ellipse(At(0.15f, -0.5f), new Vector2(0.7f, 0.45f) * BodyRadii) & Body;
    }

    public CatBuild Build { get; }

    /// <summary>The middle of the line the soles stand on, below their outline: the picture's pivot.</summary>
    public Vector2 Feet { get; }

    public Vector2 BodyCentre { get; }

    public Vector2 BodyRadii { get; }

    public Vector2 HeadCentre { get; }

    public Vector2 HeadRadii { get; }

    /// <summary>The face is turned a little towards the way the cat faces.</summary>
    public Vector2 FaceCentre { get; }

    public Shape Body { get; }

    public Shape Chest { get; }

    public Shape Belly { get; }

    /// <summary>The legs on the far side, drawn behind and a shade darker.</summary>
    public IReadOnlyList<Shape> FarLegs { get; }

    public IReadOnlyList<Shape> NearLegs { get; }

    public Shape Tail { get; }

    /// <summary>Head, cheeks and ears as one silhouette.</summary>
    public Shape Head { get; }

    public Shape Ears { get; }

    /// <summary>Everything that carries the coat, for measuring the picture and clipping patterns.</summary>
    public Shape Silhouette => Tail | Shape.Union(FarLegs) | Shape.Union(NearLegs) | Body | Head | (EarTufts ?? Head);

    /// <summary>A point on the body ellipse's frame: (0, 0) its centre, (±1, ±1) the ends of its radii.</summary>
    public Vector2 At(float u, float v) => BodyCentre + new Vector2(u, v) * BodyRadii;

    /// <summary>A point on the head's frame, as <see cref="At"/> is on the body's.</summary>
    public Vector2 OnHead(float u, float v) => HeadCentre + new Vector2(u, v) * HeadRadii;

    /// <summary>A point on the face's frame, centred where the face looks out.</summary>
    public Vector2 OnFace(float u, float v) => FaceCentre + new Vector2(u, v) * HeadRadii;

    /// <summary>The point a share <paramref name="t"/> of the way along the tail, from its root to its tip.</summary>
    public Vector2 AlongTail(float t)
    {
        var scaled = System.Math.Clamp(t, 0f, 1f) * (_tailPath.Length - 1);
        var index = System.Math.Min((int)scaled, _tailPath.Length - 2);
        return Vector2.Lerp(_tailPath[index], _tailPath[index + 1], scaled - index);
    }

    /// <summary>The height of the top of the body at x, for marks that start at the back line.</summary>
    public float BackLine(float x)
    {
        var u = System.Math.Clamp((x - BodyCentre.X) / BodyRadii.X, -1f, 1f);
        return BodyCentre.Y + BodyRadii.Y * MathF.Sqrt(1f - u * u);
    }

    private Shape BuildBody()
    {
        var body = Shape.Ellipse(BodyCentre, BodyRadii) | Shape.Ellipse(At(0.62f, 0.35f), new Vector2(0.42f, 0.8f) * BodyRadii);
        return Build.Fluffy ? body | Scallops(BodyCentre, BodyRadii, 0.16f * BodyRadii.Y, 20) : body;
    }

    /// <summary>Tufts of fur along an ellipse's edge.</summary>
    private static Shape Scallops(Vector2 centre, Vector2 radii, float size, int count)
    {
        var tufts = new List<Shape>();
        for (var index = 0; index < count; index++)
        {
            var angle = index * 2f * MathF.PI / count;
            tufts.Add(Shape.Circle(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (radii - new Vector2(size * 0.4f)), size));
        }

        return Shape.Union(tufts);
    }

    private Shape Leg(float u)
    {
        var width = Build.LegWidth;
        var x = BodyCentre.X + u * BodyRadii.X;
        var bottom = Feet.Y + CatInk.Width + 0.4f * width;
        var paw = Shape.Ellipse(new Vector2(x + 0.12f * width, bottom), new Vector2(0.6f, 0.4f) * width);
        var top = BodyCentre.Y;
        return paw | Shape.RoundedRect(new Rect(x - width / 2f, bottom, width, top - bottom), width / 2f);
    }

    private Vector2[] TailPath()
    {
        var root = At(-0.88f, 0.25f);
        var length = BodyRadii.X;
        Vector2 Reach(float x, float y) => root + new Vector2(x, y) * length;
        return Build.Tail switch
        {
            CatBuild.TailKind.Curled => Curves.Cubic(root, Reach(-0.62f, -0.2f), Reach(-0.8f, 0.95f), Reach(-0.3f, 1.35f)),
            CatBuild.TailKind.Stub => Curves.Quadratic(root, Reach(-0.25f, 0.05f), Reach(-0.32f, 0.32f), 8),
            CatBuild.TailKind.Thick => Curves.Cubic(root, Reach(-0.55f, -0.55f), Reach(-1.15f, -0.1f), Reach(-0.95f, 0.6f)),
            _ => Curves.Cubic(root, Reach(-0.45f, -0.6f), Reach(-0.95f, -0.35f), Reach(-0.82f, 0.45f)),
        };
    }

    private Shape BuildTail()
    {
        var width = Build.TailWidth;
        var tail = Shape.Stroke(_tailPath, width);
        if (!Build.Fluffy)
        {
            return tail;
        }

        var tufts = new List<Shape> { tail };
        for (var step = 1; step <= 6; step++)
        {
            tufts.Add(Shape.Circle(AlongTail(step / 6f), width * (0.55f + 0.1f * step)));
        }

        return Shape.Union(tufts);
    }
}
