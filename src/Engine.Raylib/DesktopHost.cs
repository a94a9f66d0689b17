using System.Runtime.InteropServices;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Input;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Runs a world in a native window. Each frame: window events (resize, minimise, focus, F11) → input → the world's
/// step → its picture → where it differs from the picture on show, drawn into the kept picture, which is then shown
/// (a still picture is not shown again) → a sleep until the next frame's turn. Closing the window, a termination
/// signal or the game's own quit all end the same way: the quit notification, then the preferences are saved.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The frame rate cap, and the rate when the game asks for none.</summary>
    public const int MaximumFrameRate = 30;

    /// <summary>Frames per second while the window is in the background or minimised.</summary>
    public const int BackgroundFrameRate = 10;

    private const float LongestFrameSeconds = 0.25f;

    /// <summary>
    /// What a frame may spend uploading pictures painted ahead, and how much of its turn may be gone before it starts:
    /// small enough that the frames stay on time and a few pictures go up in each.
    /// </summary>
    private static readonly TimeSpan UploadAheadBudget = TimeSpan.FromMilliseconds(4);

    private const double UploadAheadLatestShareOfTurn = 0.5;

    /// <summary>The whole picture is shown again this often anyway, in case the window lost what it showed.</summary>
    private const double WholePictureShownSeconds = 1.0;

    private readonly EngineLog _log;
    private readonly TextureCache _textures = new();
    private readonly RaylibInput _input = new();
    private readonly DrawList _drawList = new();
    private readonly DrawListExecutor _executor;
    private readonly PictureChangeTracker _shownPicture;
    private readonly IKeptPicture _kept;
    private readonly FramePacer _pacer = new();
    private readonly BackgroundPainter _painter = new();
    private readonly List<PosixSignalRegistration> _signals = new();
    private volatile bool _stopRequested;
    private FrameTimeLog? _frameTimes;

    private DesktopHost(EngineLog log, PreparedFont font, bool keepPictureInTexture)
    {
        _log = log;
        Font = RaylibFont.Load(font, log);
        Audio = new RaylibAudioDevice();
        _executor = new DrawListExecutor(_textures, Font);
        _shownPicture = new PictureChangeTracker(Font);
        _painter.Failed += failure => log.Error($"A picture could not be painted ahead: {failure.Message}");
        _kept = (keepPictureInTexture ? null : KeptBackBuffer.TryOpen()) ?? (IKeptPicture)new KeptTexture();
        log.Info(_kept is KeptBackBuffer
            ? "PawTrails: the picture is kept in the window's back buffer; only changed parts reach the screen"
            : "PawTrails: the picture is kept in a texture and copied whole to the window each frame");
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _stopRequested = true;
            }));
        }
    }

    public RaylibFont Font { get; }

    public RaylibAudioDevice Audio { get; }

    /// <summary>Changes what the devices report before each frame uses it, so that a script can play the game.</summary>
    public Action<InputSnapshot>? InputFeed { get; set; }

    /// <summary>
    /// At the last frame (after its screenshot), draws the whole picture afresh over the kept one, which only ever had
    /// its changed parts redrawn, and logs whether the two were the same to the pixel; then draws it once more from
    /// the pictures' own textures instead of the atlas pages and logs how far the two differ.
    /// </summary>
    public bool CheckKeptPicture { get; set; }

    /// <summary>Logs each frame's step, compose and draw times and when it began.</summary>
    public bool LogFrameTimes
    {
        get => _frameTimes != null;
        set => _frameTimes = value ? new FrameTimeLog(_log) : null;
    }

    /// <summary>Opens the window; null when it could not be opened (the reason is in the log).</summary>
    public static DesktopHost? Open(DesktopSettings settings, EngineLog log)
    {
        RaylibLog.Forward(log);
        // The font is found and rasterised while the window opens; only its texture waits for the window.
        var font = Task.Run(PreparedFont.Make);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady())
        {
            font.Result.Discard();
            return null;
        }

        // Escape belongs to the game (it asks before leaving), not to the library.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(180, 240);
        if (settings.Icon != null)
        {
            UseIcon(settings.Icon);
        }

        if (settings.Position is { } corner && new WindowPlacement(corner.X, corner.Y, settings.Width, settings.Height).IsOnAMonitor())
        {
            SetWindowPosition(corner.X, corner.Y);
        }

        if (settings.Fullscreen)
        {
            ToggleBorderlessWindowed();
        }

        return new DesktopHost(log, font.Result, settings.KeepPictureInTexture);
    }

    /// <summary>
    /// Runs until the window closes or the game quits, or through <paramref name="lastFrame"/> frames; the last frame
    /// (the frame limit's, or the one in which the game quit) is saved to <paramref name="screenshotPath"/> when given.
    /// Returns the process exit code.
    /// </summary>
    public int Run(World world, int? lastFrame = null, string? screenshotPath = null)
    {
        Attach(world);
        _log.Info($"PawTrails: running in a {GetScreenWidth()}x{GetScreenHeight()} window");
        var exitCode = 0;
        var minimised = false;
        var focused = true;
        var frames = 0;
        var drawn = 0;
        var redrawnShare = 0.0;
        var sinceShownWhole = double.PositiveInfinity;
        var uploadedAhead = 0;
        var running = System.Diagnostics.Stopwatch.StartNew();
        string? reason = null;
        while (reason == null)
        {
            var rate = FrameRate(world, focused && !minimised);
            var seconds = System.Math.Min(_pacer.BeginFrame(1f / rate), LongestFrameSeconds);
            _frameTimes?.Began();
            sinceShownWhole += seconds;
            var windowChanged = TrackWindow(world, ref minimised, ref focused);

            if (IsKeyPressed(KeyboardKey.F11))
            {
                ToggleBorderlessWindowed();
            }

            var viewport = FitScreen(world);
            var keptLost = _kept.Fit(GetScreenWidth(), GetScreenHeight());
            var lost = windowChanged || keptLost;
            if (lost)
            {
                _shownPicture.Forget();
            }

            var input = _input.Read(viewport);
            InputFeed?.Invoke(input);
            world.Step(seconds, input);
            _frameTimes?.Stepped();
            frames++;
            var isLast = frames == lastFrame || world.Application.QuitRequested;
            // A scene that has only just been built is shown from its first started frame on; until then the picture
            // on show (the scene before it) stays, shown whole if the window was refocused or restored in that frame:
            // the kept picture still holds it, and drawing afresh would show the new scene unstarted. Only a kept
            // picture that is gone (a new size) has the frame drawn afresh all the same.
            var held = world.Scenes.LoadedAtEndOfStep && !keptLost;
            if (!held)
            {
                world.Compose(_drawList);
            }

            _frameTimes?.Composed();
            IReadOnlyList<PawTrails.Engine.Math.Rect> damage = held ? [] : _shownPicture.Damage(_drawList, viewport.Width, viewport.Height);
            var showWhole = lost || isLast || sinceShownWhole >= WholePictureShownSeconds;
            var drawing = showWhole || damage.Count > 0;
            if (drawing)
            {
                BeginDrawing();
                if (damage.Count > 0)
                {
                    redrawnShare += Share(damage, viewport);
                    _kept.BeginDrawing();
                    _executor.Execute(_drawList, viewport, damage);
                    _kept.EndDrawing();
                    _shownPicture.Remember(_drawList, viewport.Width, viewport.Height);
                }

                if (isLast && screenshotPath != null && !SaveScreenshot(screenshotPath, viewport))
                {
                    exitCode = 1;
                }

                if (isLast && CheckKeptPicture)
                {
                    CompareWithWholeRedraw(viewport);
                }

                _kept.EndFrame(showWhole ? null : damage, viewport);
                drawn++;
                if (showWhole)
                {
                    sinceShownWhole = 0;
                }
            }
            else
            {
                // What drawing would have done besides: read the window's events.
                PollInputEvents();
            }

            _frameTimes?.Ended(world.Time.FrameCount, drawing);
            if (frames % 60 == 0)
            {
                _textures.ReleaseDropped();
            }

            reason = world.Application.QuitRequested ? "the game quit"
                : isLast ? "last frame drawn"
                : WindowShouldClose() ? "window closed"
                : _stopRequested ? "stopped by a signal"
                : null;
            if (reason == null)
            {
                uploadedAhead += UploadPaintedAhead(rate);
                _pacer.WaitForNextFrame(rate);
            }
        }

        _log.Info($"PawTrails: quitting ({reason}) after {frames} frames; {drawn} were drawn, "
                  + $"{drawn / running.Elapsed.TotalSeconds:0.0} frames drawn per second, "
                  + $"{100.0 * redrawnShare / System.Math.Max(1, frames):0.0} % of the screen redrawn a frame on average; "
                  + $"{uploadedAhead} pictures uploaded ahead, {_textures.Uploads} uploads in all");
        WindowPlacement.OfWindow()?.Write(world.Preferences);
        world.NotifyQuit();
        world.Preferences.Save();
        return exitCode;
    }

    /// <summary>
    /// Makes the world this window's: its screen takes the viewport's size, its sound goes to the card and its pictures
    /// are painted ahead on a thread of their own. Call before the first scene loads, so that the scene sees the screen
    /// it will be drawn on.
    /// </summary>
    public void Attach(World world)
    {
        World.Current = world;
        world.Log.AdoptCurrentThreadAsMain();
        world.Audio.Device = Audio;
        world.Clipboard = new RaylibClipboard();
        world.Sprites.PaintsAhead = _painter;
        FitScreen(world);
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
        {
            signal.Dispose();
        }

        _painter.Dispose();
        Audio.Dispose();
        Font.Dispose();
        _kept.Dispose();
        _textures.Dispose();
        CloseWindow();
    }

    /// <summary>
    /// Spare time of the frame goes to uploading pictures painted ahead, through the cache the drawing uses, so that a
    /// first drawing of them (the park's first frame above all) finds them on the card. Returns how many went up.
    /// </summary>
    private int UploadPaintedAhead(int rate)
    {
        var latestStart = TimeSpan.FromSeconds(UploadAheadLatestShareOfTurn / rate);
        var uploading = System.Diagnostics.Stopwatch.StartNew();
        var before = _textures.Uploads;
        while (uploading.Elapsed < UploadAheadBudget && _pacer.SinceFrameBegan < latestStart && _painter.TryTakePainted(out var picture))
        {
            _textures.UploadAhead(picture);
        }

        return _textures.Uploads - before;
    }

    // Our rows go bottom first, an image's top first.
    private static unsafe void UseIcon(PawTrails.Engine.Rendering.Texture2D icon)
    {
        var pixels = new Rgba32[icon.Pixels.Length];
        for (var row = 0; row < icon.Height; row++)
        {
            Array.Copy(icon.Pixels, row * icon.Width, pixels, (icon.Height - 1 - row) * icon.Width, icon.Width);
        }

        fixed (Rgba32* data = pixels)
        {
            SetWindowIcon(new Image { Data = data, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private static ViewportFit FitScreen(World world)
    {
        var viewport = ViewportFit.Fit(GetScreenWidth(), GetScreenHeight());
        if (world.Screen.Width != viewport.Width || world.Screen.Height != viewport.Height)
        {
            world.Screen.Resize(viewport.Width, viewport.Height);
        }

        return viewport;
    }

    /// <summary>Passes minimising and focus changes on to the world; true when either changed.</summary>
    private static bool TrackWindow(World world, ref bool minimised, ref bool focused)
    {
        var changed = false;
        var nowMinimised = IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            world.NotifyPause(minimised);
            changed = true;
        }

        var nowFocused = IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            world.NotifyFocus(focused);
            changed = true;
        }

        return changed;
    }

    private static int FrameRate(World world, bool inFront)
    {
        var wanted = world.Application.TargetFrameRate;
        var rate = wanted <= 0 ? MaximumFrameRate : System.Math.Min(wanted, MaximumFrameRate);
        return inFront ? rate : System.Math.Min(rate, BackgroundFrameRate);
    }

    private static double Share(IReadOnlyList<PawTrails.Engine.Math.Rect> areas, ViewportFit viewport)
    {
        var pixels = 0.0;
        foreach (var area in areas)
        {
            pixels += area.Width * area.Height;
        }

        return pixels / ((double)viewport.Width * viewport.Height);
    }

    private void CompareWithWholeRedraw(ViewportFit viewport)
    {
        // Drawn into the same buffer, so that both pictures come out of the very same rasteriser setup.
        var kept = _kept.Read();
        var whole = DrawWhole(viewport);
        var (differing, _) = Difference(kept, whole);
        if (differing == 0)
        {
            _log.Info("Kept picture check: the same to the pixel as the whole picture drawn afresh");
        }
        else
        {
            _log.Warning($"Kept picture check: {differing} pixels differ from the whole picture drawn afresh");
        }

        // The same picture with every small picture sampled from its own texture instead of its atlas page.
        _textures.UseAtlas = false;
        var fromOwnTextures = DrawWhole(viewport);
        _textures.UseAtlas = true;
        (differing, var largest) = Difference(whole, fromOwnTextures);
        UnloadImage(kept);
        UnloadImage(whole);
        UnloadImage(fromOwnTextures);
        _log.Info(differing == 0
            ? "Atlas check: the same to the pixel as drawn from the pictures' own textures"
            : $"Atlas check: {differing} pixels differ from the picture drawn from the pictures' own textures, by at most {largest} levels a channel");
    }

    private Image DrawWhole(ViewportFit viewport)
    {
        _kept.BeginDrawing();
        _executor.Execute(_drawList, viewport, [new PawTrails.Engine.Math.Rect(0, 0, viewport.Width, viewport.Height)], everyStep: true);
        _kept.EndDrawing();
        return _kept.Read();
    }

    private bool SaveScreenshot(string path, ViewportFit viewport)
    {
        var image = _kept.Read();
        try
        {
            if (Screenshot.Save(path, image, viewport))
            {
                _log.Info($"Screenshot saved to {path} ({viewport.Width}x{viewport.Height})");
                return true;
            }
        }
        finally
        {
            UnloadImage(image);
        }

        _log.Error($"The screenshot could not be saved to {path}");
        return false;
    }

    /// <summary>How many pixels of one picture differ from those of another of the same size, and the largest difference of one channel.</summary>
    private static unsafe (int Pixels, int LargestChannel) Difference(Image mine, Image theirs)
    {
        var a = (byte*)mine.Data;
        var b = (byte*)theirs.Data;
        var (differing, largest) = (0, 0);
        for (var pixel = 0; pixel < mine.Width * mine.Height; pixel++)
        {
            var most = 0;
            for (var channel = pixel * 4; channel < pixel * 4 + 4; channel++)
            {
                most = System.Math.Max(most, System.Math.Abs(a[channel] - b[channel]));
            }

            differing += most > 0 ? 1 : 0;
            largest = System.Math.Max(largest, most);
        }

        return (differing, largest);
    }
}
