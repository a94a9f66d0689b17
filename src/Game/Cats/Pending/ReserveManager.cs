/*
 * Holds the reserve state behind a static reference that OnCreate sets.
 */
using PawTrails.Engine.Scene;

// Stand-in until the park-reserves branch lands.
public class ReserveManager : Component
{
    public static ReserveManager? Instance { get; private set; }

    public int CurrentReserveIndex { get; set; }

    public SceneObject? CatFieldSmall { get; set; }

    public SceneObject? CatFieldBig { get; set; }

    public bool SwipeAllowed { get; set; } = true;

    /// <summary>
    /// Indexed by species value in CatSceneParts.Build, so the entries must exist, in that order,
    /// beforehand.
    /// </summary>
    public List<SceneObject> BackgroundParents { get; } = new();

    protected override void OnCreate() => Instance = this;
}
