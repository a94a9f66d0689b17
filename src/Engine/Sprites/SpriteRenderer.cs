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

            Span<Vector2> corners = stackalloc Vector2[4];
            WorldCorners(Sprite, corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    public override void Draw(DrawList drawList, Camera camera)
    {
        if (Sprite == null)
        {
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        WorldCorners(Sprite, corners);
        drawList.Quad(
            Sprite.Texture,
            Sprite.UvRect,
            camera.WorldToScreen(corners[0]),
            camera.WorldToScreen(corners[1]),
            camera.WorldToScreen(corners[2]),
            camera.WorldToScreen(corners[3]),
            Color);
    }

    /// <summary>
    /// The world points where the texture region's lower-left, lower-right, upper-right and upper-left corners land;
    /// a flip swaps where they land, so the picture comes out mirrored.
    /// </summary>
    private void WorldCorners(Sprite sprite, Span<Vector2> corners)
    {
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var (x0, x1) = FlipX ? (-left, -(left + size.X)) : (left, left + size.X);
        var (y0, y1) = FlipY ? (-bottom, -(bottom + size.Y)) : (bottom, bottom + size.Y);
        var toWorld = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(x0, y0), toWorld);
        corners[1] = Vector2.Transform(new Vector2(x1, y0), toWorld);
        corners[2] = Vector2.Transform(new Vector2(x1, y1), toWorld);
        corners[3] = Vector2.Transform(new Vector2(x0, y1), toWorld);
    }
}
