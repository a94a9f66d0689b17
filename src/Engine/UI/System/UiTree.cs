using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Walks the canvases of a world: for layout, and for the graphics in drawing order (bottom first). Both walks are kept
/// as flat lists between frames and made again only when <see cref="World.HierarchyVersion"/> moved (an object or
/// component added, removed, re-parented, re-ordered, switched on or off, a canvas re-sorted) or a sorting layer was
/// defined; where things are is worked out afresh on every pass, since moving an element changes no list.
/// </summary>
internal sealed class UiTree
{
    private readonly World _world;
    private readonly List<Canvas> _drawingCanvases = new();
    private readonly List<DrawNode> _drawNodes = new();
    private readonly List<Graphic> _graphics = new();
    private readonly List<LayoutStep> _layoutSteps = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<UiItem> _items = new();
    private readonly List<UiPlacement> _placements = new();
    private readonly List<Rect?> _childClips = new();
    private long _builtForVersion = -1;
    private int _builtForSortingLayers = -1;

    public UiTree(World world)
    {
        _world = world;
    }

    /// <summary>The graphics to draw or hit, bottom first, placed where they are now. The list is reused by the next call.</summary>
    public IReadOnlyList<UiItem> PlaceItems()
    {
        EnsureBuilt();
        _items.Clear();
        _placements.Clear();
        _childClips.Clear();
        foreach (var node in _drawNodes)
        {
            var placement = node.Parent < 0 ? UiGeometry.Resolve(node.Object) : UiGeometry.Place(node.Object, _placements[node.Parent]);
            var clip = node.Parent < 0 ? null : _childClips[node.Parent];
            for (var index = node.FirstGraphic; index < node.FirstGraphic + node.GraphicCount; index++)
            {
                if (_graphics[index].IsActiveAndEnabled)
                {
                    _items.Add(new UiItem(_graphics[index], placement, clip));
                }
            }

            if (node.CutsChildren)
            {
                var bounds = placement.ScreenBounds;
                clip = clip?.Intersect(bounds) ?? bounds;
            }

            _placements.Add(placement);
            _childClips.Add(clip);
        }

        return _items;
    }

    /// <summary>
    /// Brings layouts and control looks up to date, parents before children. Scroll views settle after their content
    /// unless told not to, since settling may call their listeners.
    /// </summary>
    public void Refresh(bool settleScrollViews)
    {
        EnsureBuilt();
        // Counted, as settling may call listeners that change the hierarchy; what they add is laid out on the next pass.
        var count = _layoutSteps.Count;
        for (var index = 0; index < count; index++)
        {
            var step = _layoutSteps[index];
            if (!step.Leaving)
            {
                step.Node.Arrange();
                continue;
            }

            if (settleScrollViews && step.Node.Scroll is { IsActiveAndEnabled: true } scroll)
            {
                scroll.Settle();
            }

            for (var each = step.Node.FirstSelectable; each < step.Node.FirstSelectable + step.Node.SelectableCount; each++)
            {
                if (_selectables[each].IsActiveAndEnabled)
                {
                    _selectables[each].Refresh();
                }
            }
        }
    }

    private void EnsureBuilt()
    {
        if (_builtForVersion == _world.HierarchyVersion && _builtForSortingLayers == _world.SortingLayers.Names.Count)
        {
            return;
        }

        _builtForVersion = _world.HierarchyVersion;
        _builtForSortingLayers = _world.SortingLayers.Names.Count;
        BuildDrawingCanvases();
        _drawNodes.Clear();
        _graphics.Clear();
        foreach (var canvas in _drawingCanvases)
        {
            CollectDrawNodes(canvas.SceneObject, parent: -1);
        }

        _layoutSteps.Clear();
        _selectables.Clear();
        foreach (var canvas in _world.LiveComponents<Canvas>())
        {
            if (canvas.IsRoot)
            {
                CollectLayoutSteps(canvas.SceneObject);
            }
        }
    }

    // Every shown canvas that draws on its own, bottom-most first.
    private void BuildDrawingCanvases()
    {
        _drawingCanvases.Clear();
        foreach (var canvas in _world.LiveComponents<Canvas>())
        {
            if (canvas.DrawsOnItsOwn && canvas.IsShown)
            {
                _drawingCanvases.Add(canvas);
            }
        }

        if (_drawingCanvases.Count > 1)
        {
            var sorted = _drawingCanvases
                .OrderBy(canvas => canvas.SortKey(_world.SortingLayers))
                .ThenBy(canvas => HierarchyPath(canvas.SceneObject), HierarchyOrder.Instance)
                .ToList();
            _drawingCanvases.Clear();
            _drawingCanvases.AddRange(sorted);
        }
    }

    private void CollectDrawNodes(SceneObject sceneObject, int parent)
    {
        var isCanvasRoot = parent < 0;
        if (!isCanvasRoot && sceneObject.GetComponent<Canvas>() is { } nested && (!nested.IsActiveAndEnabled || nested.OverrideSorting))
        {
            return;
        }

        var firstGraphic = _graphics.Count;
        foreach (var component in sceneObject.Components)
        {
            if (component is Graphic { IsDestroyed: false } graphic)
            {
                _graphics.Add(graphic);
            }
        }

        var index = _drawNodes.Count;
        _drawNodes.Add(new DrawNode(sceneObject, parent, firstGraphic, _graphics.Count - firstGraphic,
            sceneObject.GetComponent<RectMask>(), sceneObject.GetComponent<ScrollRect>()));
        foreach (var child in sceneObject.Transform.Children)
        {
            var childObject = child.SceneObject;
            if (childObject.ActiveSelf && !childObject.IsDestroyed)
            {
                CollectDrawNodes(childObject, index);
            }
        }
    }

    private void CollectLayoutSteps(SceneObject sceneObject)
    {
        var firstSelectable = _selectables.Count;
        foreach (var component in sceneObject.Components)
        {
            if (component is Selectable { IsDestroyed: false } selectable)
            {
                _selectables.Add(selectable);
            }
        }

        var node = new LayoutNode(
            sceneObject.GetComponent<AspectRatioFitter>(),
            sceneObject.GetComponent<ContentSizeFitter>(),
            sceneObject.GetComponent<LayoutGroup>(),
            sceneObject.GetComponent<ScrollRect>(),
            firstSelectable,
            _selectables.Count - firstSelectable);
        _layoutSteps.Add(new LayoutStep(node, Leaving: false));
        foreach (var child in sceneObject.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed)
            {
                CollectLayoutSteps(child.SceneObject);
            }
        }

        _layoutSteps.Add(new LayoutStep(node, Leaving: true));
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

    /// <summary>One object of a drawing walk: its parent's place in the walk (-1 for the canvas) and its graphics.</summary>
    private readonly record struct DrawNode(SceneObject Object, int Parent, int FirstGraphic, int GraphicCount, RectMask? Mask, ScrollRect? Scroll)
    {
        // Read on each pass: a scroll view's viewport may be set without any change of hierarchy.
        public bool CutsChildren => Mask is { IsActiveAndEnabled: true } || Scroll is { IsActiveAndEnabled: true, Viewport: null };
    }

    /// <summary>The layout pieces of one object; arranged on the way down, settled and refreshed on the way back up.</summary>
    private sealed record LayoutNode(
        AspectRatioFitter? Aspect,
        ContentSizeFitter? Fitter,
        LayoutGroup? Group,
        ScrollRect? Scroll,
        int FirstSelectable,
        int SelectableCount)
    {
        public void Arrange()
        {
            if (Aspect is { IsActiveAndEnabled: true })
            {
                Aspect.Fit();
            }

            if (Fitter is { IsActiveAndEnabled: true })
            {
                Fitter.Fit();
            }

            if (Group is { IsActiveAndEnabled: true })
            {
                Group.Arrange();
            }
        }
    }

    private readonly record struct LayoutStep(LayoutNode Node, bool Leaving);
}
