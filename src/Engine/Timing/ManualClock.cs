namespace PawTrails.Engine.Timing;

/// <summary>A clock that moves only when told to; the headless host advances it with every frame.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime startUtc)
    {
        UtcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    }

    public DateTime UtcNow { get; private set; }

    public void Advance(TimeSpan span) => UtcNow += span;

    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
