using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.UI;

/// <summary>
/// A graphic made of quads that its owner hands in (particles drawn as UI, for example): corners in the element's own
/// space (reference units, origin at the pivot), lower-left, lower-right, upper-right and upper-left, a region of
/// <see cref="Texture"/> whose corners go with them, and a colour each. The quads stay until they are cleared.
/// </summary>
public sealed class UiMesh : Graphic
{
    private readonly List<(Vector2 A, Vector2 B, Vector2 C, Vector2 D, Rect Uv, Color Color)> _quads = new();

    /// <summary>The picture every quad takes its region from; none draws flat colour.</summary>
    public Texture2D? Texture { get; set; }

    public int QuadCount => _quads.Count;

    public void Clear() => _quads.Clear();

    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect uv, Color color) => _quads.Add((a, b, c, d, uv, color));

    internal override void Draw(DrawList drawList, UiPlacement placement)
    {
        var own = DrawColor;
        if (own.A <= 0f)
        {
            return;
        }

        foreach (var (a, b, c, d, uv, color) in _quads)
        {
            var shown = color * own;
            if (shown.A > 0f)
            {
                drawList.Quad(Texture, uv, placement.ToScreenPoint(a), placement.ToScreenPoint(b), placement.ToScreenPoint(c), placement.ToScreenPoint(d), shown);
            }
        }
    }
}
