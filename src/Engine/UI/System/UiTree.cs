using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>Walks the canvases of a world: for layout, and for the graphics in drawing order (bottom first).</summary>
internal static class UiTree
{
    /// <summary>Every shown canvas that draws on its own, bottom-most first.</summary>
    public static List<Canvas> DrawingCanvases(World world) =>
        world.FindAllComponents<Canvas>()
            .Where(canvas => canvas.DrawsOnItsOwn && canvas.IsShown)
            .Select((canvas, order) => (canvas, order))
            .OrderBy(each => each.canvas.SortKey(world.SortingLayers))
            .ThenBy(each => each.order)
            .Select(each => each.canvas)
            .ToList();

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
        foreach (var canvas in world.FindAllComponents<Canvas>())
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

    private static bool CutsChildren(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true }
        || sceneObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true, Viewport: null };
}
