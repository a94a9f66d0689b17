using PawTrails.Engine.Hosting;
using Rect = PawTrails.Engine.Math.Rect;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// The window's own back buffer as the kept picture: it is never swapped, so it keeps what was drawn into it, and a
/// frame copies only its changed areas to the screen. That spares the software renderer a full-window copy every
/// frame and the X server a full-window image; where the copy is not offered the texture-kept picture is used.
/// </summary>
internal sealed class KeptBackBuffer : IKeptPicture
{
    private static readonly Color Letterbox = new(0, 0, 0, 255);

    private readonly GlxSubBufferCopy _copy;
    private int _width;
    private int _height;

    private KeptBackBuffer(GlxSubBufferCopy copy)
    {
        _copy = copy;
    }

    /// <summary>The back buffer kept, when the window's drawing offers copying parts of it to the screen.</summary>
    public static KeptBackBuffer? TryOpen() => GlxSubBufferCopy.ForCurrentWindow() is { } copy ? new KeptBackBuffer(copy) : null;

    public bool Fit(int width, int height)
    {
        if (width == _width && height == _height)
        {
            return false;
        }

        // The driver takes the window's new size for its buffers only at a swap; what the resized back buffer holds
        // is not worth keeping anyway, and the bars beside the screen are only ever cleared.
        _width = width;
        _height = height;
        SwapScreenBuffer();
        ClearBackground(Letterbox);
        return true;
    }

    public void BeginDrawing()
    {
    }

    public void EndDrawing()
    {
    }

    public void EndFrame(IReadOnlyList<Rect>? changed, ViewportFit viewport)
    {
        Rlgl.DrawRenderBatchActive();
        if (changed == null)
        {
            _copy.Copy(0, 0, _width, _height);
        }
        else
        {
            // Screen areas count from the screen's bottom left; the copy from the window's.
            var bottom = _height - viewport.Y - viewport.Height;
            foreach (var area in changed)
            {
                _copy.Copy(viewport.X + (int)area.X, bottom + (int)area.Y, (int)area.Width, (int)area.Height);
            }
        }

        PollInputEvents();
    }

    public Image Read()
    {
        Rlgl.DrawRenderBatchActive();
        return LoadImageFromScreen();
    }

    public void Dispose()
    {
    }
}
