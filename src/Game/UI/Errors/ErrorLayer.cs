/*
 * Sets up error reporting when the object starts. OnStart keeps one live layer per world and calls
 * Initialize, which adds the handler component, gives it the remote-log settings, subscribes to
 * its callback and registers it with ModuleManager. A failure on the way is logged as a warning
 * and does not leave OnStart.
 */
using Mallow.Modules.Core;
using Mallow.Modules.ExceptionHandler;
using PawTrails.Engine.Scene;

/// <summary>Starts error reporting: an exception handler on this object, registered as the game's, with the remote-log settings.</summary>
public class ErrorLayer : Component
{
    public const string GameId = "pawtrails";

    // A second game's key, for trying the reporting out; the game itself never uses it.
    public const string DebugGameId = "ridgewardclinic";

    private ExceptionHandlerModule? _exceptionHandler;
    private bool _isInitialized;

    public static ErrorLayer? Instance { get; private set; }

    public ExceptionHandlerModule? ExceptionHandler => _exceptionHandler;

    public bool IsInitialized => _isInitialized;

    /// <summary>Runs once; later calls do nothing.</summary>
    public void Initialize()
    {
        // The flag is set only after the last setup step, so IsInitialized stays false when one of
        // them throws.
        if (_isInitialized)
        {
            return;
        }

        _exceptionHandler = SceneObject.AddComponent<ExceptionHandlerModule>();
        // Needs the field assigned above: UseGraylog does nothing while the handler is null.
        UseGraylog(false);
        _exceptionHandler.Callback += OnError;
        ModuleManager.RegisterModule<IExceptionHandlerModule>(_exceptionHandler);
        _isInitialized = true;
    }

    public void UseGraylog(bool debug)
    {
        // The same id goes into the settings and selects the secret, so the two always belong to
        // the same game.
        var gameId = debug ? DebugGameId : GameId;
        var device = World.Device;
        _exceptionHandler?.UseGraylog(new ExceptionHandlerModule.GraylogSettings
        {
            GameId = gameId,
            Secret = RemoteLogSecret.Read(World.Application.PersistentDataPath, gameId),
            GameVersion = device.ApplicationVersion,
            DeviceId = device.UniqueId,
            PlayerId = GameManager.Running.GamePlayerData.PlayerId,
            DeviceType = device.IsMobile ? "Handheld" : "Desktop",
            DeviceModel = device.Model,
            OperatingSystem = device.OperatingSystem,
            EngineVersion = typeof(World).Assembly.GetName().Version?.ToString() ?? string.Empty,
        });
    }

    protected override void OnStart()
    {
        // Only a live layer of the same world makes this one a duplicate; one that is destroyed or
        // belongs to another world is replaced.
        if (Instance != null && Instance != this && !Instance.IsDestroyed && Instance.World == World)
        {
            World.Destroy(SceneObject);
            return;
        }

        Instance = this;
        try
        {
            Initialize();
        }
        catch (Exception failure)
        {
            World.Log.Warning("[ErrorLayer: Failed with message(" + failure.Message + ")]");
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by OnStart never became Instance, so its end must not clear the
        // surviving layer.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Answers each callback by telling the handler to go on to its next exception; the message
    /// itself is not used.
    /// </summary>
    private void OnError(ExceptionMessage message) => _exceptionHandler?.HandleNextException();
}
