namespace PawTrails.Engine.Timing;

/// <summary>The wall clock: the one door to "now" for the engine and everything above it.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}
