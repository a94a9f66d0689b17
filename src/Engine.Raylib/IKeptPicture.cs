using PawTrails.Engine.Hosting;
using Rect = PawTrails.Engine.Math.Rect;
using Raylib_cs;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// The window's picture kept between frames, so that a frame redraws only what changed. Drawing goes into it between
/// <see cref="BeginDrawing"/> and <see cref="EndDrawing"/>, inside the library's begin of drawing; <see cref="EndFrame"/>
/// then shows it and ends the window's frame.
/// </summary>
internal interface IKeptPicture : IDisposable
{
    /// <summary>Makes the picture the window's size; true when what it held is lost, so that all of it must be drawn.</summary>
    bool Fit(int width, int height);

    void BeginDrawing();

    void EndDrawing();

    /// <summary>
    /// Shows the picture in the window and ends the frame (window events are read). Given the changed screen areas,
    /// only those need to reach the window; null shows the whole window.
    /// </summary>
    void EndFrame(IReadOnlyList<Rect>? changed, ViewportFit viewport);

    /// <summary>The picture's pixels, top row first, fully opaque; the caller unloads the image.</summary>
    Image Read();
}
