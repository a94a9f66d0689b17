using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>Sizes its element to its preferred size, such as a scroll view's content growing with its list.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        var rect = GetComponent<UiRect>();
        if (rect == null)
        {
            return;
        }

        FitAxis(rect, UiAxis.Horizontal, HorizontalFit);
        FitAxis(rect, UiAxis.Vertical, VerticalFit);
    }

    private void FitAxis(UiRect rect, UiAxis axis, FitMode mode)
    {
        if (mode == FitMode.PreferredSize && LayoutSizes.Preferred(SceneObject, axis) is { } size)
        {
            rect.SetSizeWithCurrentAnchors(axis, size);
        }
    }
}
