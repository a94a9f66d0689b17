using System.Numerics;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Scales a root canvas laid out for <see cref="ReferenceResolution"/> to the screen: <see cref="MatchWidthOrHeight"/>
/// 0 follows the width, 1 the height, values between blend the two (on a logarithmic scale, so 0.5 is the geometric
/// mean). The screen's interface scale enlarges everything on top, so that the canvas holds less and its layouts reflow.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per reference unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = World.Screen;
            var byWidth = MathF.Log2(screen.Width / System.Math.Max(1f, ReferenceResolution.X));
            var byHeight = MathF.Log2(screen.Height / System.Math.Max(1f, ReferenceResolution.Y));
            var match = System.Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * match) * screen.UiScale;
        }
    }
}
