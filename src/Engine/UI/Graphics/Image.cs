using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.UI;

/// <summary>
/// A sprite, or a flat colour without one, stretched over the rectangle. A sprite with a border is drawn in nine
/// slices so that its corners keep their size. <see cref="FillAmount"/> below 1 shows only part of it.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    // Made again on every draw, kept so that drawing allocates nothing.
    private readonly List<UiQuad> _quads = new();
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>0 shows nothing, 1 everything.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = System.Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts, see <see cref="UI.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>The direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle, centred (no slicing then).</summary>
    public bool PreserveAspect { get; set; }

    public float PreferredWidth => Sprite == null ? -1f : Sprite.Region.Width * ImageMesh.UnitsPerSpritePixel(Sprite);

    public float PreferredHeight => Sprite == null ? -1f : Sprite.Region.Height * ImageMesh.UnitsPerSpritePixel(Sprite);

    internal override void Draw(DrawList drawList, UiPlacement placement)
    {
        var colour = DrawColor;
        if (colour.A <= 0f)
        {
            return;
        }

        ImageMesh.Build(this, placement.LocalRect, _quads);
        foreach (var quad in _quads)
        {
            drawList.Quad(Sprite?.Texture, quad.Uv, placement.ToScreenPoint(quad.A), placement.ToScreenPoint(quad.B),
                placement.ToScreenPoint(quad.C), placement.ToScreenPoint(quad.D), colour);
        }
    }
}
