/*
 * Builds one animator controller when the class is first used and shares it through Controller.
 * Its two states take their names from GameManager constants, so code that switches states must
 * use the same constants. Both clips drive scale and rotation, which lets the resting clip undo
 * whatever pose the looping hint was left in.
 */
using System.Numerics;
using PawTrails.Engine.Animation;

/// <summary>
/// The shop button's two states: while some upgrade is affordable it swells, wiggles side to side and settles, over
/// and over; at rest it stands still and upright.
/// </summary>
public static class ShopButtonAnimations
{
    private const float HintSeconds = 1.6f;
    private const float SwellEnd = 0.5f;
    private const float WiggleEnd = 1.1f;
    private const float WiggleDegrees = 9f;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var swollen = new Vector3(1.12f, 1.12f, 1f);
        // The button swells by 0.25 s, holds that size until 1.1 s, is back to normal at 1.35 s
        // and then pauses until 1.6 s. The wiggle runs from 0.5 to 1.1 s with shrinking swings of
        // -9, 9, -5.4 and 2.7 degrees. Both tracks end on the values they start with, so the loop
        // repeats without a jump.
        var hint = new AnimationClip(GameManager.ShopHintState, HintSeconds, loop: true)
            .Add(Tracks.Scale()
                .Key(0f, Vector3.One)
                .Key(SwellEnd / 2f, swollen, Ease.OutQuad)
                .Key(WiggleEnd, swollen)
                .Key(WiggleEnd + 0.25f, Vector3.One, Ease.InOutSine)
                .Key(HintSeconds, Vector3.One))
            .Add(Tracks.Rotation()
                .Key(0f, 0f)
                .Key(SwellEnd, 0f)
                .Key(SwellEnd + 0.1f, -WiggleDegrees, Ease.InOutSine)
                .Key(SwellEnd + 0.25f, WiggleDegrees, Ease.InOutSine)
                .Key(SwellEnd + 0.4f, -WiggleDegrees * 0.6f, Ease.InOutSine)
                .Key(SwellEnd + 0.52f, WiggleDegrees * 0.3f, Ease.InOutSine)
                .Key(WiggleEnd, 0f, Ease.InOutSine)
                .Key(HintSeconds, 0f));
        // Start and end are equal on purpose: the clip holds normal size and zero rotation, so a
        // hint cut off at, say, 1.12 scale and 9 degrees does not leave the button swollen or
        // tilted.
        var rest = new AnimationClip(GameManager.ShopIdleState, 0.15f)
            .Tween(Tracks.Scale(), Vector3.One, Vector3.One)
            .Tween(Tracks.Rotation(), 0f, 0f);
        var controller = new AnimatorController("ShopButton");
        controller.AddState(GameManager.ShopIdleState, rest);
        controller.AddState(GameManager.ShopHintState, hint);
        return controller;
    }
}
