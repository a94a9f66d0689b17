using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Runs the user interface of a world. After input it brings layouts up to date, finds what the pointer is over
/// (top-most canvas first: sorting layer, sort order, then hierarchy order), sets
/// <see cref="Input.InputState.PointerOverUi"/> and <see cref="Input.InputState.PressTakenByUi"/>, and delivers
/// presses, clicks, drags and the wheel. It composes after the world's own systems, so canvases lie on top.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    private readonly World _world;
    private readonly UiPointer _pointer = new();
    private readonly UiTree _tree;
    private IReadOnlyList<UiItem>? _placedItems;
    private long _placedForVersion = -1;

    public UiSystem(World world)
    {
        _world = world;
        _tree = new UiTree(world);
        ScreenCanvases = new ScreenCanvasesPass(this);
    }

    /// <summary>The canvases placed in the world draw after the world's pictures.</summary>
    public const int WorldCanvasesComposeOrder = 1000;

    /// <summary>The screen's canvases draw after those, in a pass of their own (<see cref="ScreenCanvases"/>).</summary>
    public const int ScreenCanvasesComposeOrder = 1500;

    public int ComposeOrder => WorldCanvasesComposeOrder;

    /// <summary>The pass that draws the screen's canvases; the world adds it as a system of its own.</summary>
    public IWorldSystem ScreenCanvases { get; }

    /// <summary>The text field that has the keyboard, if any.</summary>
    public InputField? Focused { get; internal set; }

    /// <summary>True when the pointer is over a raycast target of a shown canvas now.</summary>
    public bool IsPointerOverUi()
    {
        var pointer = PointerReading.From(_world.Input);
        return pointer.Present && Raycast(pointer.Position) != null;
    }

    /// <summary>The object of the top-most raycast target at a screen point (pixels, origin bottom left), or null.</summary>
    public SceneObject? Raycast(Vector2 screenPoint) => TopGraphicAt(screenPoint)?.SceneObject;

    public void AfterInput()
    {
        _tree.Refresh(settleScrollViews: true);
        _placedItems = null;
        _pointer.Handle(this, _world.Input);
        if (Focused is { } field)
        {
            if (field.IsInteractable && !field.SceneObject.IsDestroyed)
            {
                _world.Input.KeyboardTakenByUi = true;
                field.ReadKeys(_world.Input, _world.Time.UnscaledDeltaTime);
            }
            else
            {
                Focused = null;
            }
        }
    }

    public void LateFrame()
    {
        _tree.Refresh(settleScrollViews: true);
        _placedItems = null;
    }

    /// <summary>
    /// Draws the canvases placed in the world, bottom first. Layouts are brought up to date first, so that objects made
    /// at the end of the frame (a scene just loaded) show in place; no game code runs from here.
    /// </summary>
    public void Compose(DrawList drawList)
    {
        _tree.Refresh(settleScrollViews: false);
        _placedItems = null;
        var items = PlacedItems();
        Draw(drawList, items, 0, _tree.WorldSpaceItemCount);
    }

    private static void Draw(DrawList drawList, IReadOnlyList<UiItem> items, int from, int to)
    {
        Rect? clip = null;
        for (var index = from; index < to; index++)
        {
            var item = items[index];
            if (item.Clip != clip)
            {
                if (clip != null)
                {
                    drawList.PopClip();
                }

                if (item.Clip is { } area)
                {
                    drawList.PushClip(area);
                }

                clip = item.Clip;
            }

            item.Graphic.Draw(drawList, item.Placement);
        }

        if (clip != null)
        {
            drawList.PopClip();
        }
    }

    internal Graphic? TopGraphicAt(Vector2 screenPoint)
    {
        var items = PlacedItems();
        for (var index = items.Count - 1; index >= 0; index--)
        {
            if (items[index].IsHitAt(screenPoint))
            {
                return items[index].Graphic;
            }
        }

        return null;
    }

    /// <summary>
    /// The graphics where they are, placed once after each layout pass and shared by the pointer, the game's hit tests
    /// and the picture until the next pass, or until the hierarchy changes in between.
    /// </summary>
    private IReadOnlyList<UiItem> PlacedItems()
    {
        if (_placedItems == null || _placedForVersion != _world.UiStaleness.Version)
        {
            _placedItems = _tree.PlaceItems();
            _placedForVersion = _world.UiStaleness.Version;
        }

        return _placedItems;
    }

    /// <summary>The screen's canvases, placed in the same pass as the world's and drawn after what lies between.</summary>
    private sealed class ScreenCanvasesPass(UiSystem owner) : IWorldSystem
    {
        public int ComposeOrder => ScreenCanvasesComposeOrder;

        public void Compose(DrawList drawList)
        {
            var items = owner.PlacedItems();
            Draw(drawList, items, owner._tree.WorldSpaceItemCount, items.Count);
        }
    }
}
