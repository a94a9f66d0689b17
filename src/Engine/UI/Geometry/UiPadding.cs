namespace PawTrails.Engine.UI;

/// <summary>Room kept free inside a layout's rectangle, in reference units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding All(float each) => new(each, each, each, each);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
