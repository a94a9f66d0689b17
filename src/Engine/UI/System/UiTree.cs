using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Walks the canvases of a world: for layout, and for the graphics in drawing order (bottom first). Each canvas keeps
/// its own walk (<see cref="CanvasWalk"/>) until a change below it; the list of canvases is made again only when
/// canvases come, go or move, and only re-sorted when one sorts differently (<see cref="UiStaleness"/>). Where things
/// are is worked out afresh on every pass, since moving an element changes no list.
/// </summary>
internal sealed class UiTree
{
    private static readonly Comparison<CanvasEntry> InDrawingOrder = CompareDrawingOrder;

    private readonly World _world;
    private readonly List<CanvasEntry> _drawingCanvases = new();
    private readonly List<Canvas> _rootCanvases = new();
    private readonly List<UiItem> _items = new();
    private readonly List<UiPlacement> _placements = new();
    private readonly List<Rect?> _childClips = new();
    private readonly List<int> _path = new();
    private readonly List<int> _busyRoots = new();
    private long _listsBuilt;
    private long _busyForList = -1;
    private long _busyForWalks = -1;
    private long _builtForList = -1;
    private long _sortedFor = -1;
    private int _builtForSortingLayers = -1;

    public UiTree(World world)
    {
        _world = world;
    }

    /// <summary>How many of the placed graphics, from the first, belong to canvases placed in the world (they sort first).</summary>
    public int WorldSpaceItemCount { get; private set; }

    /// <summary>The graphics to draw or hit, bottom first, placed where they are now. The list is reused by the next call.</summary>
    public IReadOnlyList<UiItem> PlaceItems()
    {
        EnsureCanvasList();
        EnsureDrawingOrder();
        _items.Clear();
        WorldSpaceItemCount = 0;
        for (var each = 0; each < _drawingCanvases.Count; each++)
        {
            var canvas = _drawingCanvases[each].Canvas;
            var walk = canvas.Walk;
            walk.EnsureBuilt(canvas);
            // Many canvases wait empty for something to show (a cat's starbursts); they need no placing.
            if (walk.Graphics.Count > 0 && canvas.IsShown)
            {
                Place(walk);
            }

            if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
            {
                WorldSpaceItemCount = _items.Count;
            }
        }

        return _items;
    }

    /// <summary>
    /// Brings layouts and control looks up to date, parents before children. Scroll views settle after their content
    /// unless told not to, since settling may call their listeners.
    /// </summary>
    public void Refresh(bool settleScrollViews)
    {
        EnsureCanvasList();
        EnsureBusyRoots();
        var staleness = _world.UiStaleness;
        for (var busy = 0; busy < _busyRoots.Count; busy++)
        {
            var each = _busyRoots[busy];
            Refresh(_rootCanvases[each], settleScrollViews);
            if (_busyForWalks != staleness.WalksMadeStale || _busyForList != _listsBuilt)
            {
                // A listener changed the interface: the rest are taken as they stand now.
                for (each++; each < _rootCanvases.Count; each++)
                {
                    Refresh(_rootCanvases[each], settleScrollViews);
                }

                return;
            }
        }
    }

    private static void Refresh(Canvas canvas, bool settleScrollViews)
    {
        if (!canvas.IsActiveAndEnabled)
        {
            return;
        }

        canvas.Walk.EnsureBuilt(canvas);
        if (canvas.Walk.HasLayoutWork)
        {
            Refresh(canvas.Walk, settleScrollViews);
        }
    }

    // The root canvases a pass has to visit: those with something to lay out or a walk to make again. In a full park
    // most are cats' bubbles with nothing to lay out, and visiting each of them twice a frame was a tenth of a frame.
    private void EnsureBusyRoots()
    {
        var staleness = _world.UiStaleness;
        if (_busyForWalks == staleness.WalksMadeStale && _busyForList == _listsBuilt)
        {
            return;
        }

        _busyForWalks = staleness.WalksMadeStale;
        _busyForList = _listsBuilt;
        _busyRoots.Clear();
        for (var index = 0; index < _rootCanvases.Count; index++)
        {
            var walk = _rootCanvases[index].Walk;
            if (walk.IsStale || walk.HasLayoutWork)
            {
                _busyRoots.Add(index);
            }
        }
    }

    private static void Refresh(CanvasWalk walk, bool settleScrollViews)
    {
        // Counted, as settling may call listeners that change the hierarchy; what they add is laid out on the next pass.
        var steps = walk.LayoutSteps;
        var count = steps.Count;
        for (var index = 0; index < count; index++)
        {
            var step = steps[index];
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
                if (walk.Selectables[each].IsActiveAndEnabled)
                {
                    walk.Selectables[each].Refresh();
                }
            }
        }
    }

    private void Place(CanvasWalk walk)
    {
        _placements.Clear();
        _childClips.Clear();
        foreach (var node in walk.DrawNodes)
        {
            var placement = node.Parent < 0 ? UiGeometry.Resolve(node.Object) : UiGeometry.Place(node.Object, _placements[node.Parent]);
            var clip = node.Parent < 0 ? null : _childClips[node.Parent];
            for (var index = node.FirstGraphic; index < node.FirstGraphic + node.GraphicCount; index++)
            {
                if (walk.Graphics[index].IsActiveAndEnabled)
                {
                    _items.Add(new UiItem(walk.Graphics[index], placement, clip));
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
    }

    private void EnsureCanvasList()
    {
        var staleness = _world.UiStaleness;
        if (_builtForList != staleness.CanvasListVersion || _builtForSortingLayers != _world.SortingLayers.Names.Count)
        {
            _builtForList = staleness.CanvasListVersion;
            _builtForSortingLayers = _world.SortingLayers.Names.Count;
            _sortedFor = -1;
            _listsBuilt++;
            _drawingCanvases.Clear();
            _rootCanvases.Clear();
            foreach (var canvas in _world.LiveComponents<Canvas>())
            {
                if (canvas.IsRoot)
                {
                    _rootCanvases.Add(canvas);
                }

                if (canvas.DrawsOnItsOwn)
                {
                    _drawingCanvases.Add(new CanvasEntry(canvas, HierarchyPath(canvas), default));
                }
            }
        }
    }

    // Sorted only when the graphics are placed: laying out does not need the order, and in a full park cats re-sort
    // their bubbles' canvases as they walk, most frames.
    private void EnsureDrawingOrder()
    {
        var staleness = _world.UiStaleness;
        if (_sortedFor != staleness.SortVersion)
        {
            var wasSorted = _sortedFor >= 0;
            _sortedFor = staleness.SortVersion;
            for (var index = 0; index < _drawingCanvases.Count; index++)
            {
                var entry = _drawingCanvases[index];
                _drawingCanvases[index] = entry with { Key = entry.Canvas.SortKey(_world.SortingLayers) };
            }

            if (wasSorted)
            {
                // Sorted already but for the few that sort differently now (cats' bubbles follow their cats):
                // moving those into place is far cheaper than sorting afresh, and the order is the same.
                SortNearlySorted(_drawingCanvases);
            }
            else
            {
                _drawingCanvases.Sort(InDrawingOrder);
            }
        }
    }

    private static void SortNearlySorted(List<CanvasEntry> entries)
    {
        // Every entry differs from every other, so any way of sorting comes to the same order; past a few moves
        // each, sorting afresh is the cheaper way.
        var movesLeft = 8 * entries.Count;
        for (var index = 1; index < entries.Count; index++)
        {
            var entry = entries[index];
            var place = index;
            while (place > 0 && CompareDrawingOrder(entries[place - 1], entry) > 0)
            {
                entries[place] = entries[place - 1];
                place--;
                if (--movesLeft == 0)
                {
                    entries[place] = entry;
                    entries.Sort(InDrawingOrder);
                    return;
                }
            }

            entries[place] = entry;
        }
    }

    private static int CompareDrawingOrder(CanvasEntry x, CanvasEntry y)
    {
        var byKey = x.Key.CompareTo(y.Key);
        return byKey != 0 ? byKey : HierarchyOrder.Instance.Compare(x.Path, y.Path);
    }

    // Sibling positions from the root down: equal sort keys draw in hierarchy order, the later on top. The list of
    // canvases is made again whenever one comes or goes (a cat's bubble every few seconds), so a path that did not
    // change is the one the canvas already has.
    private int[] HierarchyPath(Canvas canvas)
    {
        _path.Clear();
        for (var walk = canvas.SceneObject.Transform; walk != null; walk = walk.Parent)
        {
            _path.Add(walk.GetSiblingIndex());
        }

        _path.Reverse();
        if (!canvas.HierarchyPath.AsSpan().SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_path)))
        {
            canvas.HierarchyPath = _path.ToArray();
        }

        return canvas.HierarchyPath;
    }

    private readonly record struct CanvasEntry(Canvas Canvas, int[] Path, (int Mode, int Layer, int Order) Key);
}
