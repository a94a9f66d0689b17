using System.Runtime.InteropServices;
using PawTrails.Engine.Hosting;
using Rect = PawTrails.Engine.Math.Rect;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// The window's picture kept in an off-screen texture of the window's size, so that a frame only redraws what changed
/// there and then copies the whole of it to the window and swaps: the window's own buffer is not kept between swaps,
/// the texture is. Copying is a plain block transfer, far cheaper than filling the screen with layered art again.
/// Used where the window's back buffer cannot be kept (see <see cref="KeptBackBuffer"/>).
/// </summary>
internal sealed partial class KeptTexture : IKeptPicture
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private static readonly Color Letterbox = new(0, 0, 0, 255);

    private RenderTexture2D _target;
    private bool _exists;

    public int Width => _exists ? _target.Texture.Width : 0;

    public int Height => _exists ? _target.Texture.Height : 0;

    /// <summary>
    /// Makes the texture the window's size; true when it had to be made anew, so that all of it must be drawn.
    /// A new texture starts as letterbox bars all over.
    /// </summary>
    public bool Fit(int width, int height)
    {
        if (_exists && width == Width && height == Height)
        {
            return false;
        }

        Release();
        _target = LoadRenderTexture(width, height);
        _exists = true;
        BeginTextureMode(_target);
        ClearBackground(Letterbox);
        EndTextureMode();
        return true;
    }

    /// <summary>Drawing from here to <see cref="EndDrawing"/> goes into the kept picture.</summary>
    public void BeginDrawing() => BeginTextureMode(_target);

    public void EndDrawing() => EndTextureMode();

    /// <summary>The window's buffer is new after every swap, so all of the picture is copied to it whatever changed.</summary>
    public void EndFrame(IReadOnlyList<Rect>? changed, ViewportFit viewport)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, Width, Height, 0, 0, GetRenderWidth(), GetRenderHeight(), ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Raylib_cs.Raylib.EndDrawing();
    }

    public unsafe Image Read()
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromTexture(_target.Texture);
        // Texture rows go bottom first; the window's buffer may have no alpha at all.
        ImageFlipVertical(ref image);
        var pixels = (uint*)image.Data;
        for (var index = 0; index < image.Width * image.Height; index++)
        {
            pixels[index] |= 0xFF000000;
        }

        return image;
    }

    public void Dispose() => Release();

    // The binding declares this call without its arguments; the library's own takes the two rectangles and a mask.
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int sourceX, int sourceY, int sourceWidth, int sourceHeight, int targetX, int targetY, int targetWidth, int targetHeight, int bufferMask);

    private void Release()
    {
        if (_exists)
        {
            UnloadRenderTexture(_target);
            _exists = false;
        }
    }
}
