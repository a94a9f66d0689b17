using System.Globalization;
using System.Text;
using PawTrails.Engine.Timing;

/// <summary>
/// The desktop's attribution service: every call is appended as one line, with its UTC time, to "events.log" in the
/// data folder. Nothing is sent anywhere, and the conversion key is not written.
/// </summary>
public sealed class EventsLogSdk : IAttributionSdk
{
    public const string FileName = "events.log";

    private readonly string _path;
    private readonly IClock _clock;

    public EventsLogSdk(string dataFolder, IClock clock)
    {
        _path = Path.Combine(dataFolder, FileName);
        _clock = clock;
    }

    public void Start(string advertiserId, string conversionKey) => Append("start advertiser=" + advertiserId);

    public void SetUserId(string userId) => Append("user " + userId);

    public void SetPackageName(string packageName) => Append("package " + packageName);

    public void SetAutomaticPurchaseMeasurement(bool on) => Append("purchase_measurement " + (on ? "on" : "off"));

    public void ReportAppOpening() => Append("app_open");

    public void MeasureEvent(AttributionEvent attributionEvent) => Append("event " + attributionEvent.ToLine());

    // An append-only record: the earlier lines are never rewritten, so a crash can at worst cut the last one short.
    private void Append(string line)
    {
        var text = _clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture) + " " + line + "\n";
        using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }
}
