using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>The sizes layouts ask of elements.</summary>
internal static class LayoutSizes
{
    /// <summary>The preferred size along an axis: a layout element's override first, else the largest opinion, else none.</summary>
    public static float? Preferred(SceneObject sceneObject, UiAxis axis)
    {
        float? best = null;
        var components = sceneObject.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is not ILayoutElement element || components[index].IsDestroyed || !components[index].IsActiveAndEnabled)
            {
                continue;
            }

            var value = axis == UiAxis.Horizontal ? element.PreferredWidth : element.PreferredHeight;
            if (value < 0f)
            {
                continue;
            }

            if (element is LayoutElement)
            {
                return value;
            }

            best = System.Math.Max(best ?? 0f, value);
        }

        return best;
    }

    public static bool IsIgnored(SceneObject sceneObject) =>
        sceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };
}
