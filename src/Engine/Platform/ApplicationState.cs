namespace PawTrails.Engine.Platform;

/// <summary>What the game asks of the application: a frame rate, to quit; and what the host tells it.</summary>
public sealed class ApplicationState
{
    /// <summary>Frames per second the host should not exceed; 0 means the host's own default.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The folder for saves, caches and logs (created by the host).</summary>
    public string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "pawtrails");

    public bool IsPaused { get; internal set; }

    public bool HasFocus { get; internal set; } = true;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
