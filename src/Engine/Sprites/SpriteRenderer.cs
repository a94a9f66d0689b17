using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.Sprites;

/// <summary>
/// Draws a sprite at its object: the sprite's pivot sits on the object's position, one world unit is
/// <see cref="Rendering.Sprite.PixelsPerUnit"/> sprite pixels, and the object's position, rotation and scale apply.
/// Flipping mirrors the picture about the pivot. A colour with alpha 0 hides the sprite without deactivating anything.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly Vector2[] _corners = new Vector2[4];
    private Rect _bounds;
    private long _cornersVersion = -1;
    private Sprite? _cornersSprite;
    private bool _cornersFlipX;
    private bool _cornersFlipY;

    public Sprite? Sprite { get; set; }

    /// <summary>Tints the sprite; its alpha shows (1) or hides (0) it.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Rect? WorldBounds
    {
        get
        {
            if (Sprite == null)
            {
                return null;
            }

            RefreshCorners(Sprite);
            return _bounds;
        }
    }

    public override void Draw(DrawList drawList, Camera camera)
    {
        if (Sprite == null)
        {
            return;
        }

        RefreshCorners(Sprite);
        drawList.Quad(
            Sprite.Texture,
            Sprite.UvRect,
            camera.WorldToScreen(_corners[0]),
            camera.WorldToScreen(_corners[1]),
            camera.WorldToScreen(_corners[2]),
            camera.WorldToScreen(_corners[3]),
            Color);
    }

    /// <summary>
    /// Keeps the world points where the texture region's lower-left, lower-right, upper-right and upper-left corners
    /// land (a flip swaps where they land, so the picture comes out mirrored), worked out again only after a change.
    /// </summary>
    private void RefreshCorners(Sprite sprite)
    {
        var version = Transform.Version;
        if (version == _cornersVersion && sprite == _cornersSprite && FlipX == _cornersFlipX && FlipY == _cornersFlipY)
        {
            return;
        }

        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var (x0, x1) = FlipX ? (-left, -(left + size.X)) : (left, left + size.X);
        var (y0, y1) = FlipY ? (-bottom, -(bottom + size.Y)) : (bottom, bottom + size.Y);
        var toWorld = Transform.LocalToWorld;
        _corners[0] = Vector2.Transform(new Vector2(x0, y0), toWorld);
        _corners[1] = Vector2.Transform(new Vector2(x1, y0), toWorld);
        _corners[2] = Vector2.Transform(new Vector2(x1, y1), toWorld);
        _corners[3] = Vector2.Transform(new Vector2(x0, y1), toWorld);
        var min = Vector2.Min(Vector2.Min(_corners[0], _corners[1]), Vector2.Min(_corners[2], _corners[3]));
        var max = Vector2.Max(Vector2.Max(_corners[0], _corners[1]), Vector2.Max(_corners[2], _corners[3]));
        _bounds = Rect.FromMinMax(min, max);
        _cornersVersion = version;
        _cornersSprite = sprite;
        _cornersFlipX = FlipX;
        _cornersFlipY = FlipY;
    }
}
