/*
 * Resizes the UiRect on the same object, deriving one side from the other through
 * SetSizeWithCurrentAnchors, or both from the parent's rectangle in FitParent. Without a UiRect,
 * with a ratio of zero or less, or in mode None, nothing changes.
 */
using System.Numerics;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>Keeps its element at <see cref="AspectRatio"/> (width ÷ height) in the way <see cref="AspectMode"/> says.</summary>
public sealed class AspectRatioFitter : Component
{
    public AspectMode AspectMode { get; set; }

    public float AspectRatio { get; set; } = 1f;

    internal void Fit()
    {
        var rect = GetComponent<UiRect>();
        if (rect == null || AspectRatio <= 0f || AspectMode == AspectMode.None)
        {
            return;
        }

        var size = rect.Size;
        switch (AspectMode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(UiAxis.Vertical, size.X / AspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(UiAxis.Horizontal, size.Y * AspectRatio);
                break;
            default:
                FitParent(rect, AspectMode == AspectMode.EnvelopeParent);
                break;
        }
    }

    private void FitParent(UiRect rect, bool envelope)
    {
        var parent = rect.ParentRect().Size;
        var widerThanParent = AspectRatio > parent.X / System.Math.Max(0.001f, parent.Y);
        // Ratio 2 in a 100 by 100 parent gives 100 by 50 inside it, or 200 by 100 when enveloping.
        var size = widerThanParent != envelope
            ? new Vector2(parent.X, parent.X / AspectRatio)
            : new Vector2(parent.Y * AspectRatio, parent.Y);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.AnchoredPosition = Vector2.Zero;
        // The anchors now span the parent, so the delta holds only the difference, such as 50 -
        // 100 = -50.
        rect.SizeDelta = size - parent;
    }
}
