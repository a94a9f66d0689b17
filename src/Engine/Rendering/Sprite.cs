using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// A named picture: a region of a texture, a pivot (0..1 from the region's lower-left corner) and how many pixels make
/// one world unit. <see cref="Border"/> (left, bottom, right, top, in pixels) lets UI images stretch without
/// distorting their corners.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public Rect Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>The region in texture coordinates (0..1, origin bottom left).</summary>
    public Rect UvRect => new(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    public override string ToString() => Name;
}
