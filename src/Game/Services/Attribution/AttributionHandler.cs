using System.Globalization;
using PawTrails.Engine.Scene;

/// <summary>
/// Reports the install, every start and resume, the reserves reached through quests and every reset to the
/// attribution service (on the desktop the local <see cref="EventsLogSdk"/>). One handler per running game, made on
/// first use; a failure of the service is written to the error log and the game goes on.
/// </summary>
public sealed class AttributionHandler
{
    public const string PackageName = "com.mallow.pawtrails2";

    private static AttributionHandler? instance;

    private readonly World _world;
    private readonly IAttributionSdk _sdk;

    public AttributionHandler(World world, IAttributionSdk sdk)
    {
        _world = world;
        _sdk = sdk;
    }

    /// <summary>The event kinds; the name sent is the kind's name.</summary>
    public enum Events
    {
        install = 0,
        open = 1,
        purchase = 2,
        level_achieved = 3,
        resetamount = 4,
    }

    /// <summary>The handler of the running game, writing to its data folder.</summary>
    public static AttributionHandler Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No game is running");
            if (instance?._world != world)
            {
                instance = new AttributionHandler(world, new EventsLogSdk(world.Application.PersistentDataPath, world.Clock));
            }

            return instance;
        }
    }

    public bool isInitialized { get; private set; }

    /// <summary>Starts the service once and reports the app's opening; later calls do nothing.</summary>
    public void Initialize()
    {
        if (isInitialized)
        {
            return;
        }

        var folder = _world.Application.PersistentDataPath;
        var playerId = GameManager.GameManagerInstance?.GamePlayerData.PlayerId ?? 0L;
        Call("start", () =>
        {
            _sdk.Start(AttributionSettings.AdvertiserId(folder), AttributionSettings.ConversionKey(folder));
            _sdk.SetUserId(playerId.ToString(CultureInfo.InvariantCulture));
            _sdk.SetPackageName(PackageName);
            _sdk.SetAutomaticPurchaseMeasurement(true);
            _sdk.ReportAppOpening();
        });
        isInitialized = true;
    }

    /// <summary>The app comes back: an opening is reported.</summary>
    public void OnAppPauseChanged(bool pauseStatus)
    {
        if (!pauseStatus)
        {
            Call("app opening", _sdk.ReportAppOpening);
        }
    }

    public void Track(Events e, int value) => Send(new AttributionEvent(e.ToString(), Level: value));

    public void TrackLevel(Events e, int level) => Track(e, level);

    public void Track(Events e, string value, decimal price, string currencyCode) =>
        Send(new AttributionEvent(e.ToString(), Revenue: double.Parse(price.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture), Currency: currencyCode));

    public void Track(AttributionEvent prepared) => Send(prepared);

    /// <summary>The player id as the install and open events carry it: its low 32 bits.</summary>
    public static int LowBits(long playerId) => unchecked((int)playerId);

    private void Send(AttributionEvent attributionEvent)
    {
        Call(attributionEvent.Name, () => _sdk.MeasureEvent(attributionEvent));
        _world.Log.Info($"Attribution event {attributionEvent.Name}, level {attributionEvent.Level?.ToString(CultureInfo.InvariantCulture) ?? "-"}");
    }

    private void Call(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Attribution ({what}) failed: {failure}");
        }
    }
}
