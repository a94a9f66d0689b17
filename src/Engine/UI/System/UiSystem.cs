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

    public UiSystem(World world)
    {
        _world = world;
    }

    /// <summary>After the world's pictures.</summary>
    public int ComposeOrder => 1000;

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
        UiTree.Refresh(_world, settleScrollViews: true);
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

    public void LateFrame() => UiTree.Refresh(_world, settleScrollViews: true);

    /// <summary>
    /// Draws the canvases bottom first. Layouts are brought up to date first, so that objects made at the end of the
    /// frame (a scene just loaded) show in place; no game code runs from here.
    /// </summary>
    public void Compose(DrawList drawList)
    {
        UiTree.Refresh(_world, settleScrollViews: false);
        Rect? clip = null;
        foreach (var item in UiTree.Items(_world))
        {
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
        var items = UiTree.Items(_world);
        for (var index = items.Count - 1; index >= 0; index--)
        {
            if (items[index].IsHitAt(screenPoint))
            {
                return items[index].Graphic;
            }
        }

        return null;
    }
}
