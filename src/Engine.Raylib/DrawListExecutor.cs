using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = PawTrails.Engine.Math.Color;
using RlColor = Raylib_cs.Color;
using Texture2D = PawTrails.Engine.Rendering.Texture2D;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Carries out one frame's draw list inside the viewport, or inside some areas of it: quads through the low-level
/// batcher (any four corners, premultiplied colour), text with the font, clip rectangles as scissor areas in window
/// pixels. Everything is drawn with premultiplied alpha, so the batcher only breaks where the texture or the clip changes;
/// small pictures and the font's glyphs share atlas pages, so most neighbouring steps share a texture too. Steps are
/// drawn in their own order.
/// An area starts at the last step that hides it completely (an opaque lawn under a moving cat), not at the background.
/// </summary>
internal sealed class DrawListExecutor
{
    private readonly TextureCache _textures;
    private readonly RaylibFont _font;
    private readonly AtlasText _atlasText;
    private readonly Stack<Rect> _clips = new();
    private readonly OpaqueCover _cover = new();
    private readonly HashSet<Texture2D> _unpainted = new(ReferenceEqualityComparer.Instance);
    private ViewportFit _viewport;

    public DrawListExecutor(TextureCache textures, RaylibFont font)
    {
        _textures = textures;
        _font = font;
        _atlasText = new AtlasText(font, textures);
    }

    /// <summary>
    /// Draws the picture inside the given screen areas only (whole pixels, origin bottom left), each from its
    /// background up; steps that cannot reach an area, or that a later opaque step hides there, are left out of its
    /// pass unless <paramref name="everyStep"/> asks for all. Call between a begin and end of drawing.
    /// </summary>
    public void Execute(DrawList drawList, ViewportFit viewport, IReadOnlyList<Rect> areas, bool everyStep = false)
    {
        _viewport = viewport;
        PaintFirstUses(drawList);
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        var background = Rgba32.From(drawList.Background with { A = 1f });
        foreach (var area in areas)
        {
            DrawArea(drawList, area, new RlColor(background.R, background.G, background.B, (byte)255), everyStep ? -1 : _cover.LastCoveringStep(drawList, area));
        }

        EndScissorMode();
        EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Pictures drawn for the first time may still wait to be painted; painted side by side before drawing, a park's
    /// first frame, which shows dozens of them, takes a fraction of the time it would one by one.
    /// </summary>
    private void PaintFirstUses(DrawList drawList)
    {
        _unpainted.Clear();
        var commands = drawList.Commands;
        for (var index = 0; index < commands.Count; index++)
        {
            if (commands[index].Texture is { IsPainted: false } texture)
            {
                _unpainted.Add(texture);
            }
        }

        if (_unpainted.Count > 1)
        {
            Parallel.ForEach(_unpainted, texture => texture.PaintNow());
        }
    }

    private void DrawArea(DrawList drawList, Rect area, RlColor background, int firstShown)
    {
        _clips.Clear();
        _clips.Push(area);
        ApplyClip(area);
        if (firstShown < 0)
        {
            // A clear inside the scissor box paints the background without a quad to fill.
            ClearBackground(background);
        }

        var commands = drawList.Commands;
        for (var index = 0; index < commands.Count; index++)
        {
            var command = commands[index];
            var hidden = index < firstShown;
            switch (command.Kind)
            {
                case DrawKind.Quad when !hidden && DrawBounds.OfQuad(command).Overlaps(area):
                    Quad(command.Texture, command.Uv, command.A, command.B, command.C, command.D, command.Color);
                    break;
                case DrawKind.Text when !hidden:
                    Text(command.Text ?? string.Empty, command.A, command.FontSize, command.Color);
                    break;
                case DrawKind.PushClip:
                    var clip = _clips.Peek().Intersect(command.Clip);
                    _clips.Push(clip);
                    ApplyClip(clip);
                    break;
                case DrawKind.PopClip:
                    // The area itself stays as the bottom of the stack.
                    if (_clips.Count > 1)
                    {
                        _clips.Pop();
                        ApplyClip(_clips.Peek());
                    }

                    break;
            }
        }
    }

    private void Quad(Texture2D? texture, Rect uv, Vector2 lowerLeft, Vector2 lowerRight, Vector2 upperRight, Vector2 upperLeft, Color color)
    {
        // Consecutive quads on one texture (one atlas page) stay one draw call: the batcher breaks only where the id changes.
        var id = texture == null ? Rlgl.GetTextureIdDefault() : _textures.Resolve(texture, uv, out uv);
        var alpha = System.Math.Clamp(color.A, 0f, 1f);
        var tint = Rgba32.From(new Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha));
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(lowerLeft, uv.X, uv.Y);
        Corner(lowerRight, uv.XMax, uv.Y);
        Corner(upperRight, uv.XMax, uv.YMax);
        Corner(upperLeft, uv.X, uv.YMax);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Corner(Vector2 screen, float u, float v)
    {
        var window = _viewport.ScreenToWindow(screen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(window.X, window.Y);
    }

    private void Text(string text, Vector2 topLeft, float fontSize, Color color)
    {
        var alpha = System.Math.Clamp(color.A, 0f, 1f);
        var tint = Rgba32.From(new Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha));
        var colour = new RlColor(tint.R, tint.G, tint.B, tint.A);
        var origin = _viewport.ScreenToWindow(topLeft);
        if (_textures.UseAtlas)
        {
            _atlasText.Draw(text, origin, fontSize, _font.Spacing(fontSize), colour);
            return;
        }

        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            // Whole pixels keep the filtered glyphs sharp.
            var position = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y + index * fontSize * RaylibFont.LineHeight));
            DrawTextEx(_font.Font, lines[index], position, fontSize, _font.Spacing(fontSize), colour);
        }
    }

    private void ApplyClip(Rect clip)
    {
        var topLeft = _viewport.ScreenToWindow(new Vector2(clip.X, clip.YMax));
        var left = (int)MathF.Floor(topLeft.X);
        var top = (int)MathF.Floor(topLeft.Y);
        var right = (int)MathF.Ceiling(topLeft.X + clip.Width);
        var bottom = (int)MathF.Ceiling(topLeft.Y + clip.Height);
        BeginScissorMode(left, top, System.Math.Max(0, right - left), System.Math.Max(0, bottom - top));
    }
}
