/// <summary>
/// The events the game reports for install attribution. The attribution service itself is not part of this build
/// yet, so the game reports here and whoever carries them on subscribes to <see cref="Sent"/>.
/// </summary>
public static class AttributionEvents
{
    public const string LevelAchieved = "level_achieved";
    public const string ResetAmount = "resetamount";

    /// <summary>An event by name with its number, raised on the main thread.</summary>
    public static event Action<string, int>? Sent;

    public static void Send(string eventName, int value) => Sent?.Invoke(eventName, value);
}
