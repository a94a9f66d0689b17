using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>Walks the canvases of a world: for layout, and for the graphics in drawing order (bottom first).</summary>
internal static class UiTree
{
    /// <summary>Every shown canvas that draws on its own, bottom-most first.</summary>
    public static List<Canvas> DrawingCanvases(World world)
    {
        var canvases = world.LiveComponents<Canvas>().Where(canvas => canvas.DrawsOnItsOwn && canvas.IsShown).ToList();
        if (canvases.Count > 1)
        {
            canvases = canvases
                .OrderBy(canvas => canvas.SortKey(world.SortingLayers))
                .ThenBy(canvas => HierarchyPath(canvas.SceneObject), HierarchyOrder.Instance)
                .ToList();
        }

        return canvases;
    }

    public static List<UiItem> Items(World world)
    {
        var items = new List<UiItem>();
        foreach (var canvas in DrawingCanvases(world))
        {
            Collect(canvas.SceneObject, UiGeometry.Resolve(canvas.SceneObject), null, items, isCanvasRoot: true);
        }

        return items;
    }

    /// <summary>
    /// Brings layouts and control looks up to date, parents before children. Scroll views settle after their content
    /// unless told not to, since settling may call their listeners.
    /// </summary>
    public static void Refresh(World world, bool settleScrollViews)
    {
        foreach (var canvas in world.LiveComponents<Canvas>().ToArray())
        {
            if (canvas.IsRoot)
            {
                Refresh(canvas.SceneObject, settleScrollViews);
            }
        }
    }

    private static void Refresh(SceneObject sceneObject, bool settleScrollViews)
    {
        if (sceneObject.GetComponent<AspectRatioFitter>() is { IsActiveAndEnabled: true } aspect)
        {
            aspect.Fit();
        }

        if (sceneObject.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
        {
            fitter.Fit();
        }

        if (sceneObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            group.Arrange();
        }

        foreach (var child in sceneObject.Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed)
            {
                Refresh(child.SceneObject, settleScrollViews);
            }
        }

        if (settleScrollViews && sceneObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll)
        {
            scroll.Settle();
        }

        foreach (var selectable in sceneObject.GetComponents<Selectable>())
        {
            if (selectable.IsActiveAndEnabled)
            {
                selectable.Refresh();
            }
        }
    }

    private static void Collect(SceneObject sceneObject, UiPlacement placement, Rect? clip, List<UiItem> items, bool isCanvasRoot)
    {
        if (!isCanvasRoot && sceneObject.GetComponent<Canvas>() is { } nested && (!nested.IsActiveAndEnabled || nested.OverrideSorting))
        {
            return;
        }

        foreach (var component in sceneObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
            {
                items.Add(new UiItem(graphic, placement, clip));
            }
        }

        if (CutsChildren(sceneObject))
        {
            var bounds = placement.ScreenBounds;
            clip = clip?.Intersect(bounds) ?? bounds;
        }

        foreach (var child in sceneObject.Transform.Children)
        {
            var childObject = child.SceneObject;
            if (childObject.ActiveSelf && !childObject.IsDestroyed)
            {
                Collect(childObject, UiGeometry.Place(childObject, placement), clip, items, isCanvasRoot: false);
            }
        }
    }

    // Sibling positions from the root down: equal sort keys draw in hierarchy order, the later on top.
    private static int[] HierarchyPath(SceneObject sceneObject)
    {
        var path = new List<int>();
        for (var walk = sceneObject.Transform; walk != null; walk = walk.Parent)
        {
            path.Add(walk.GetSiblingIndex());
        }

        path.Reverse();
        return path.ToArray();
    }

    private static bool CutsChildren(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true }
        || sceneObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true, Viewport: null };
}
