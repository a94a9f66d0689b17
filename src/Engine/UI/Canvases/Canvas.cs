using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// The root of a piece of user interface. Canvases draw after the world, ordered by sorting layer, then
/// <see cref="SortOrder"/>, then hierarchy order; the later one is on top and is hit first. A canvas below another one
/// draws as part of it unless <see cref="OverrideSorting"/> is on. A root overlay canvas covers the screen, scaled by
/// its <see cref="CanvasScaler"/>, and places its own transform so that the transforms below it are in screen pixels.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    private int _sortOrder;
    private string _sortingLayer = "Default";
    private bool _overrideSorting;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set => SetSorting(ref _renderMode, value);
    }

    public int SortOrder
    {
        get => _sortOrder;
        set => SetSorting(ref _sortOrder, value);
    }

    public string SortingLayer
    {
        get => _sortingLayer;
        set => SetSorting(ref _sortingLayer, value);
    }

    /// <summary>For a canvas below another one: sort by its own layer and order instead of drawing with its parent.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value)
            {
                return;
            }

            // Drawing with its parent or on its own changes both the parent's walk and the list of canvases.
            _overrideSorting = value;
            if (AttachedTo is { } owner)
            {
                owner.World.UiStaleness.ComponentChanged(this);
            }
        }
    }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRoot => ParentCanvas == null;

    public Canvas? ParentCanvas
    {
        get
        {
            for (var walk = Transform.Parent; walk != null; walk = walk.Parent)
            {
                var canvas = walk.SceneObject.GetComponent<Canvas>();
                if (canvas != null)
                {
                    return canvas;
                }
            }

            return null;
        }
    }

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>Screen pixels per reference unit, from the root canvas's scaler (1 without one).</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = RootCanvas.GetComponent<CanvasScaler>();
            return scaler is { Enabled: true } ? scaler.ScaleFactor : 1f;
        }
    }

    /// <summary>Draws on its own (a root, or a nested canvas with its own sorting).</summary>
    internal bool DrawsOnItsOwn => IsRoot || OverrideSorting;

    internal (int Mode, int Layer, int Order) SortKey(SortingLayers layers) =>
        (RenderMode == CanvasRenderMode.WorldSpace ? 0 : 1, layers.RankOf(SortingLayer), SortOrder);

    /// <summary>False when this canvas or one above it is switched off.</summary>
    internal bool IsShown
    {
        get
        {
            for (var canvas = this; canvas != null; canvas = canvas.ParentCanvas)
            {
                if (!canvas.IsActiveAndEnabled)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>What the interface keeps of this canvas's objects between frames.</summary>
    internal CanvasWalk Walk { get; } = new();

    /// <summary>Sibling positions from the root down, as the canvas list last found them; kept to spare rebuilding it.</summary>
    internal int[] HierarchyPath { get; set; } = [];

    // The drawing order of canvases is kept between frames; a change of how one sorts must reach it. A canvas that is
    // not alive is in no list, and takes its place afresh when it comes alive (cats re-sort their hidden ones as they hop).
    private void SetSorting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (IsLive)
        {
            AttachedTo?.World.UiStaleness.CanvasResorted();
        }
    }
}
