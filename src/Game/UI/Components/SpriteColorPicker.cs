using System.Numerics;
using PawTrails.Engine.Rendering;

/// <summary>Reads the colour of a sprite's texture at a point given relative to the sprite.</summary>
public static class SpriteColorPicker
{
    public static Rgba32 PickSpriteColor(Sprite sprite, Vector2 position)
    {
        var texture = sprite.Texture;
        var uv = sprite.UvRect;
        var x = (int)(position.X + uv.X * texture.Width + sprite.Region.Width / 2f);
        var y = (int)(position.Y + uv.Y * texture.Height - sprite.Region.Height / 2f);
        return texture.GetPixel(x, y);
    }
}
