using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.TestBed;

/// <summary>Which pictures a bed's world holds before its scene is built.</summary>
public enum SceneArt
{
    None,

    /// <summary>The few shop pictures the shop's layout needs.</summary>
    ShopPictures,

    /// <summary>Every picture the game paints (painted once, shared by all beds).</summary>
    Painted,
}

/// <summary>How a <see cref="SceneBed"/> sets up the process it starts; the defaults are a bare world.</summary>
public sealed record SceneBedOptions
{
    /// <summary>The screen size in pixels; null keeps the world's own.</summary>
    public (int Width, int Height)? Screen { get; init; }

    /// <summary>The seed of the world's randomness; null keeps the world's own.</summary>
    public int? Seed { get; init; }

    /// <summary>The time the hand-set clock starts at.</summary>
    public DateTime Now { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A savegame text stored in the preferences before the scene starts.</summary>
    public string? Savegame { get; init; }

    public SceneArt Art { get; init; }

    /// <summary>Preferences kept in the bed's data folder, so that a later start reads them; otherwise in memory.</summary>
    public bool FilePreferences { get; init; }

    /// <summary>The device the game runs on; null is the engine's default device.</summary>
    public DeviceInfo? Device { get; init; }

    /// <summary>The shipped sheets and texts loaded as the title screen would leave them.</summary>
    public bool ShippedData { get; init; }

    /// <summary>The real game scene and its templates registered.</summary>
    public bool GameScene { get; init; }

    /// <summary>The real title screen registered.</summary>
    public bool TitleScene { get; init; }

    /// <summary>Scenes replaced by stand-ins, by name.</summary>
    public IReadOnlyDictionary<string, Action<World>> StandInScenes { get; init; } = new Dictionary<string, Action<World>>();

    /// <summary>Templates replaced by ones that build nothing.</summary>
    public IReadOnlyList<string> EmptyTemplates { get; init; } = [];

    /// <summary>A new park's tutorial is over once the first frame has run, so that tests of other things need not walk it.</summary>
    public bool EndTutorialOfNewPark { get; init; }

    /// <summary>The park's input mode replaced by one that writes down its gestures, once the first frame has run.</summary>
    public bool RecordInput { get; init; }
}
