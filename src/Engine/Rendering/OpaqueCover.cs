using System.Runtime.CompilerServices;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// Finds where an area of a picture starts to matter: a step that paints every pixel of the area with opaque colour
/// hides everything drawn there before it, so a backend may start the area at the last such step instead of at the
/// background. Exact, not a guess: an opaque pixel blended over anything comes out as itself. A step covers when it
/// is an upright rectangle holding the whole area, unclipped there, fully opaque in colour and in every texel that
/// filtering may read for the area.
/// </summary>
public sealed class OpaqueCover
{
    /// <summary>Texels beyond those under the area that filtering may still blend in.</summary>
    private const int FilterReach = 1;

    private readonly ConditionalWeakTable<Texture2D, TextureOpacity> _opacity = new();
    private readonly Stack<bool> _clipHoldsArea = new();

    /// <summary>The index of the last step of the picture that hides the area completely, or -1 when none does.</summary>
    public int LastCoveringStep(DrawList picture, Rect area)
    {
        _clipHoldsArea.Clear();
        var clipsCutting = 0;
        var found = -1;
        var commands = picture.Commands;
        for (var index = 0; index < commands.Count; index++)
        {
            var command = commands[index];
            switch (command.Kind)
            {
                case DrawKind.Quad when clipsCutting == 0 && Covers(command, area):
                    found = index;
                    break;
                case DrawKind.PushClip:
                    var holds = Holds(command.Clip, area);
                    _clipHoldsArea.Push(holds);
                    clipsCutting += holds ? 0 : 1;
                    break;
                case DrawKind.PopClip when _clipHoldsArea.Count > 0:
                    clipsCutting -= _clipHoldsArea.Pop() ? 0 : 1;
                    break;
            }
        }

        return found;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    private bool Covers(in DrawCommand quad, Rect area)
    {
        var upright = quad.A.Y == quad.B.Y && quad.C.Y == quad.D.Y && quad.A.X == quad.D.X && quad.B.X == quad.C.X
                      && quad.A.X < quad.B.X && quad.A.Y < quad.D.Y;
        if (quad.Color.A < 1f || !upright || !Holds(new Rect(quad.A.X, quad.A.Y, quad.B.X - quad.A.X, quad.D.Y - quad.A.Y), area))
        {
            return false;
        }

        var texture = quad.Texture;
        if (texture == null)
        {
            return true;
        }

        // The texture region under the area, by the quad's linear mapping, widened by what filtering reaches.
        var left = TexelColumn(texture, quad, area.X) - FilterReach;
        var right = TexelColumn(texture, quad, area.XMax) + FilterReach;
        var bottom = TexelRow(texture, quad, area.Y) - FilterReach;
        var top = TexelRow(texture, quad, area.YMax) + FilterReach;
        var x0 = System.Math.Clamp(System.Math.Min(left, right), 0, texture.Width - 1);
        var x1 = System.Math.Clamp(System.Math.Max(left, right), 0, texture.Width - 1);
        var y0 = System.Math.Clamp(System.Math.Min(bottom, top), 0, texture.Height - 1);
        var y1 = System.Math.Clamp(System.Math.Max(bottom, top), 0, texture.Height - 1);
        return OpacityOf(texture).IsOpaque(x0, y0, x1, y1);
    }

    private static int TexelColumn(Texture2D texture, in DrawCommand quad, float x)
    {
        var u = quad.Uv.X + (x - quad.A.X) / (quad.B.X - quad.A.X) * quad.Uv.Width;
        return (int)MathF.Floor(u * texture.Width);
    }

    private static int TexelRow(Texture2D texture, in DrawCommand quad, float y)
    {
        var v = quad.Uv.Y + (y - quad.A.Y) / (quad.D.Y - quad.A.Y) * quad.Uv.Height;
        return (int)MathF.Floor(v * texture.Height);
    }

    private TextureOpacity OpacityOf(Texture2D texture)
    {
        if (_opacity.TryGetValue(texture, out var opacity) && opacity.Version == texture.Version)
        {
            return opacity;
        }

        opacity = new TextureOpacity(texture);
        _opacity.AddOrUpdate(texture, opacity);
        return opacity;
    }
}
