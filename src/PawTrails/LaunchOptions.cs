using PawTrails.Demo;

namespace PawTrails;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int DefaultHeadlessFrames = 300;

    /// <summary>Frames drawn before a screenshot when no frame count is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Frames a demo may take at most before the run is ended anyway (two minutes at 30 frames a second).</summary>
    public const int DefaultDemoFrames = 3600;

    public string? DataDir { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>True when --size gave the window's size; otherwise the size of the last run is used.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    public int? Seed { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames to run before stopping; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Game seconds each headless frame covers; null for the usual thirtieth of a second.</summary>
    public float? StepSeconds { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>The scene to open first; null for the title screen.</summary>
    public string? Scene { get; init; }

    /// <summary>Buttons to press by name at given frames, for scripted looks at the game.</summary>
    public IReadOnlyList<ScriptedPress> Presses { get; init; } = [];

    /// <summary>Text to type at given frames, through the game's own keyboard input.</summary>
    public IReadOnlyList<ScriptedTyping> Typings { get; init; } = [];

    /// <summary>Turns of the mouse wheel at given frames, through the game's own pointer input.</summary>
    public IReadOnlyList<ScriptedWheel> Wheels { get; init; } = [];

    /// <summary>The package of a coupon code to make and print, instead of playing.</summary>
    public string? MakeCoupon { get; init; }

    /// <summary>A new park starts with its tutorial behind it.</summary>
    public bool SkipTutorial { get; init; }

    /// <summary>Plays a short scripted game through the input, then ends the run.</summary>
    public bool Demo { get; init; }

    /// <summary>How far the scripted game plays.</summary>
    public DemoGoal DemoGoal { get; init; }

    /// <summary>At the last frame, compares the window's kept picture with the whole picture drawn afresh and logs the result.</summary>
    public bool CheckRedraw { get; init; }

    /// <summary>Keeps the window's picture in a texture, as where the window's own buffer cannot keep it.</summary>
    public bool RedrawInTexture { get; init; }

    /// <summary>Logs each window frame's step, compose and draw times.</summary>
    public bool FrameTimes { get; init; }

    /// <summary>Prints every log line to the terminal, not only warnings, errors and the start line.</summary>
    public bool Verbose { get; init; }

    /// <summary>Writes the data folder's park to this file and ends, without a window.</summary>
    public string? ExportSave { get; init; }

    /// <summary>Replaces the data folder's park by the one in this exported file and ends, without a window.</summary>
    public string? ImportSave { get; init; }

    /// <summary>Installs the icon and the desktop entry for the current user and ends.</summary>
    public bool InstallDesktop { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Hours of game time a bot plays a new park for without a window, printing and writing its progression.</summary>
    public double? SimulateHours { get; init; }

    /// <summary>The folder a simulation writes its table and chart to; null for the default.</summary>
    public string? SimulationFolder { get; init; }

    /// <summary>The frame after which the run ends, if any.</summary>
    public int? LastFrame =>
        Frames ?? (Demo ? DefaultDemoFrames : Headless ? DefaultHeadlessFrames : Screenshot != null ? DefaultScreenshotFrames : null);
}
