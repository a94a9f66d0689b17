/*
 * Stands for one scene by reference: objects point to it through their Scene, and it keeps no list
 * of them.
 */
namespace PawTrails.Engine.Scene;

/// <summary>A loaded (or loading) scene: its name and whether its objects exist.</summary>
public sealed class SceneHandle
{
    internal SceneHandle(World world, string name, bool isKeepAcrossLoads = false)
    {
        World = world;
        Name = name;
        IsKeepAcrossLoads = isKeepAcrossLoads;
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>
    /// Becomes true even when the scene's builder threw, as LoadNow logs that and goes on.
    /// </summary>
    public bool IsLoaded { get; internal set; }

    internal bool IsKeepAcrossLoads { get; }

    /// <summary>
    /// Filters the world's roots afresh on each walk, so copy it before adding, moving or removing
    /// roots.
    /// </summary>
    public IEnumerable<SceneObject> RootObjects => World.Roots.Where(root => root.Scene == this && !root.IsDestroyed);

    public override string ToString() => Name;
}
