using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// One canvas's part of the interface as flat lists, kept until <see cref="UiStaleness"/> marks it stale: the objects
/// it draws (down to canvases that draw on their own) with their graphics, and for a root canvas the layout steps of
/// everything below it. Whether each piece is switched on is read when the lists are used.
/// </summary>
internal sealed class CanvasWalk
{
    public bool IsStale { get; set; } = true;

    public List<DrawNode> DrawNodes { get; } = new();

    public List<Graphic> Graphics { get; } = new();

    public List<LayoutStep> LayoutSteps { get; } = new();

    public List<Selectable> Selectables { get; } = new();

    /// <summary>False when no object below the canvas has anything to lay out, settle or refresh (a cat's bubble).</summary>
    public bool HasLayoutWork { get; private set; }

    public void EnsureBuilt(Canvas canvas)
    {
        if (!IsStale)
        {
            return;
        }

        IsStale = false;
        DrawNodes.Clear();
        Graphics.Clear();
        LayoutSteps.Clear();
        Selectables.Clear();
        HasLayoutWork = false;
        CollectDrawNodes(canvas.SceneObject, parent: -1);
        if (canvas.IsRoot)
        {
            CollectLayoutSteps(canvas.SceneObject);
        }
    }

    private void CollectDrawNodes(SceneObject sceneObject, int parent)
    {
        if (parent >= 0 && sceneObject.GetComponent<Canvas>() is { } nested && (!nested.IsActiveAndEnabled || nested.OverrideSorting))
        {
            return;
        }

        var firstGraphic = Graphics.Count;
        var components = sceneObject.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Graphic { IsDestroyed: false } graphic)
            {
                Graphics.Add(graphic);
            }
        }

        var place = DrawNodes.Count;
        DrawNodes.Add(new DrawNode(sceneObject, parent, firstGraphic, Graphics.Count - firstGraphic,
            sceneObject.GetComponent<RectMask>(), sceneObject.GetComponent<ScrollRect>()));
        var children = sceneObject.Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index].SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                CollectDrawNodes(child, place);
            }
        }
    }

    private void CollectLayoutSteps(SceneObject sceneObject)
    {
        var firstSelectable = Selectables.Count;
        var components = sceneObject.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Selectable { IsDestroyed: false } selectable)
            {
                Selectables.Add(selectable);
            }
        }

        var node = new LayoutNode(
            sceneObject.GetComponent<DesignSizeFitter>(),
            sceneObject.GetComponent<AspectRatioFitter>(),
            sceneObject.GetComponent<ContentSizeFitter>(),
            sceneObject.GetComponent<LayoutGroup>(),
            sceneObject.GetComponent<ScrollRect>(),
            firstSelectable,
            Selectables.Count - firstSelectable);
        HasLayoutWork |= node is not { Design: null, Aspect: null, Fitter: null, Group: null, Scroll: null, SelectableCount: 0 };
        LayoutSteps.Add(new LayoutStep(node, Leaving: false));
        var children = sceneObject.Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index].SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                CollectLayoutSteps(child);
            }
        }

        LayoutSteps.Add(new LayoutStep(node, Leaving: true));
    }

    /// <summary>One object of a drawing walk: its parent's place in the walk (-1 for the canvas) and its graphics.</summary>
    internal readonly record struct DrawNode(SceneObject Object, int Parent, int FirstGraphic, int GraphicCount, RectMask? Mask, ScrollRect? Scroll)
    {
        // Read on each pass: a scroll view's viewport may be set without any change of hierarchy.
        public bool CutsChildren => Mask is { IsActiveAndEnabled: true } || Scroll is { IsActiveAndEnabled: true, Viewport: null };
    }

    /// <summary>The layout pieces of one object; arranged on the way down, settled and refreshed on the way back up.</summary>
    internal readonly record struct LayoutNode(
        DesignSizeFitter? Design,
        AspectRatioFitter? Aspect,
        ContentSizeFitter? Fitter,
        LayoutGroup? Group,
        ScrollRect? Scroll,
        int FirstSelectable,
        int SelectableCount)
    {
        public void Arrange()
        {
            if (Design is { IsActiveAndEnabled: true })
            {
                Design.Fit();
            }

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

    internal readonly record struct LayoutStep(LayoutNode Node, bool Leaving);
}
