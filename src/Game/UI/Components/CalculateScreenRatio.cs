using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>Widens or narrows an element laid out for a 253 × 450 design to the proportions of the screen; its height stays.</summary>
public class CalculateScreenRatio : Component
{
    private readonly float _width = 253f;
    private readonly float _height = 450f;

    protected override void OnCreate()
    {
        var rect = GetComponent<UiRect>();
        var screen = World.Screen;
        if (rect == null || screen.Height <= 0)
        {
            return;
        }

        var design = _width / _height;
        var ratio = screen.Width / (float)screen.Height;
        if (ratio != design)
        {
            rect.SetSizeWithCurrentAnchors(UiAxis.Horizontal, ratio * (rect.Size.X / design));
        }
    }
}
