using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>Overrides the size a layout gives its element (negative: no override), or keeps it out of layouts.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Layout groups leave this element where it is.</summary>
    public bool IgnoreLayout { get; set; }
}
