using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Tells the interface's kept walks what a change of the hierarchy made stale: the walk of every canvas at or above the
/// place of the change, the list of canvases when canvases come, go, nest differently or change places, and their
/// drawing order when one sorts differently. The scene calls it on every such change.
/// </summary>
internal sealed class UiStaleness
{
    /// <summary>Goes up when the set of canvases, their nesting or their hierarchy order changed.</summary>
    public long CanvasListVersion { get; private set; }

    /// <summary>Goes up when a canvas's render mode, sorting layer or sort order changed.</summary>
    public long SortVersion { get; private set; }

    /// <summary>Goes up with any change the interface sees, so that what was placed since is placed again.</summary>
    public long Version { get; private set; }

    /// <summary>Goes up whenever a canvas's walk is marked to be made again.</summary>
    public long WalksMadeStale { get; private set; }

    /// <summary>Something at this object changed: its children, activity or components.</summary>
    public void ChangedAt(SceneObject where)
    {
        for (var walk = where.Transform; walk != null; walk = walk.Parent)
        {
            var canvas = walk.SceneObject.GetComponent<Canvas>();
            if (canvas != null)
            {
                canvas.Walk.IsStale = true;
                Version++;
                WalksMadeStale++;
            }
        }
    }

    /// <summary>A component came, went, was switched or torn down; a canvas changes the list too.</summary>
    public void ComponentChanged(Component component)
    {
        ChangedAt(component.SceneObject);
        if (component is Canvas)
        {
            CanvasesMoved();
        }
    }

    public void CanvasesMoved()
    {
        CanvasListVersion++;
        Version++;
    }

    public void CanvasResorted()
    {
        SortVersion++;
        Version++;
    }
}
