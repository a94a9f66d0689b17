using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Engine.UI;

/// <summary>
/// A reference of what the window draws at one pixel: steps in order from a given one, quads covering the pixels
/// whose centres they hold, clips holding whole pixels, each quad blended over what is there by its alpha.
/// </summary>
internal static class ReferenceRaster
{
    /// <summary>The pixel's colour after the steps from <paramref name="from"/> on, drawn over <paramref name="start"/>.</summary>
    public static Vector3 Pixel(DrawList picture, Rect screen, int x, int y, int from, Vector3 start, Func<Texture2D, float>? shade = null)
    {
        var colour = start;
        var clips = new Stack<Rect>([screen]);
        var centre = new Vector2(x + 0.5f, y + 0.5f);
        for (var index = 0; index < picture.Commands.Count; index++)
        {
            var command = picture.Commands[index];
            if (command.Kind == DrawKind.PushClip)
            {
                clips.Push(clips.Peek().Intersect(command.Clip));
            }
            else if (command.Kind == DrawKind.PopClip && clips.Count > 1)
            {
                clips.Pop();
            }
            else if (index >= from && command.Kind == DrawKind.Quad && DrawBounds.OfQuad(command).Contains(centre) && HoldsPixel(clips.Peek(), x, y))
            {
                var tint = command.Texture == null || shade == null ? 1f : shade(command.Texture);
                var source = new Vector3(command.Color.R, command.Color.G, command.Color.B) * tint;
                colour = source * command.Color.A + colour * (1f - command.Color.A);
            }
        }

        return colour;
    }

    public static Vector3 Background(DrawList picture) => new(picture.Background.R, picture.Background.G, picture.Background.B);

    private static bool HoldsPixel(Rect clip, int x, int y) =>
        x >= MathF.Floor(clip.X) && x < MathF.Ceiling(clip.XMax) && y >= MathF.Floor(clip.Y) && y < MathF.Ceiling(clip.YMax);
}
