using PawTrails.Engine.Timing;

namespace PawTrails;

/// <summary>The machine's clock, for the real game, with a window or without; tests use a clock they move themselves.</summary>
public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
