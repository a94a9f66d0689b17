using System.Numerics;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Stretches its element over its parent, which is given at least <see cref="DesignSize"/> of room: where the parent
/// is smaller (a large interface scale, a narrow screen), the element is scaled down as a whole and made as much larger
/// in its own units, so that what is laid out for the design size still fits. A design size of 0 on an axis leaves
/// that axis out.
/// </summary>
public sealed class DesignSizeFitter : Component
{
    public Vector2 DesignSize { get; set; }

    internal void Fit()
    {
        var rect = GetComponent<UiRect>();
        if (rect == null)
        {
            return;
        }

        var parent = rect.ParentRect().Size;
        var scale = 1f;
        if (DesignSize.X > 0f && parent.X > 0f)
        {
            scale = System.Math.Min(scale, parent.X / DesignSize.X);
        }

        if (DesignSize.Y > 0f && parent.Y > 0f)
        {
            scale = System.Math.Min(scale, parent.Y / DesignSize.Y);
        }

        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = parent / scale - parent;
        var fitted = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != fitted)
        {
            Transform.LocalScale = fitted;
        }
    }
}
