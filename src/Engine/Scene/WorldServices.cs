/*
 * Holds the services that the World constructor copies into its own properties once, so a later
 * swap must be made on the world itself.
 */
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Scene;

/// <summary>The replaceable services a world is built with; defaults suit a test.</summary>
public sealed class WorldServices
{
    public IClock Clock { get; init; } = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// World exposes its generator and log without setters, so replacements must be supplied here,
    /// before construction.
    /// </summary>
    public GameRandom Random { get; init; } = new(12345);

    public EngineLog Log { get; init; } = new();

    public IPreferences Preferences { get; init; } = new PreferenceValues();

    public ITextResources TextResources { get; init; } = new NoTextResources();

    public DeviceInfo Device { get; init; } = new();

    public IFontMetrics FontMetrics { get; init; } = new EstimatedFontMetrics();

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    private sealed class NoTextResources : ITextResources
    {
        /// <summary>
        /// Returns null for every path, so code running on the defaults must cope with absent text.
        /// </summary>
        public string? Load(string path) => null;
    }
}
