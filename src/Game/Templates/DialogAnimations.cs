/*
 * Builds one animator controller when the class is first used and shares it among the dialogs that
 * DialogFrame passes to Animate. The clips reach the panel and the dimming layer by name, so both
 * must exist under the dialog with the names DialogFrame gives them. Control runs from the fade-in
 * to the resting state, and from any state to the closing clip once the CloseAnim condition is
 * true.
 */
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// How a dialog comes and goes: its panel scales in with a slight overshoot while the park dims behind it, and on
/// "CloseAnim" everything fades out and the dialog hides itself. Runs on real time, so a paused game's dialogs move.
/// </summary>
public static class DialogAnimations
{
    public const string FadeInState = "DialogFadeIn";
    public const string ShownState = "Shown";
    public const string CloseState = "Close";
    /// <summary>
    /// Serves both as the end of the fade-in and as the alpha DialogFrame gives the layer, so the
    /// two agree at 0.55.
    /// </summary>
    public const float DimmedAlpha = 0.55f;

    private const float OpenSeconds = 0.35f;
    private const float CloseSeconds = 0.22f;

    public static AnimatorController Controller { get; } = Build();

    public static void Animate(SceneObject dialog)
    {
        // The closing clip fades through this component and calls its Begin and End by name.
        // Without it the alpha tween would change nothing.
        dialog.AddComponent<FadeGroup>();
        dialog.AddComponent<DialogsFadeInFadeOutDarkerBackground>();
        var animator = dialog.AddComponent<Animator>();
        animator.UsesUnscaledTime = true;
        animator.Controller = Controller;
    }

    private static AnimatorController Build()
    {
        var open = new AnimationClip(FadeInState, OpenSeconds)
            .Tween(Tracks.Scale(DialogFrame.PanelName), new Vector3(0.6f, 0.6f, 1f), Vector3.One, Ease.OutBack)
            .Tween(Tracks.Float(SetAlpha, DialogsFadeInFadeOutDarkerBackground.DarkerBackgroundName), 0f, DimmedAlpha, Ease.OutQuad)
            .Event(0f, nameof(DialogsFadeInFadeOutDarkerBackground.OnAnimationEventFadeIn));
        // Three events share the end time of 0.22 s; the one that hides the dialog is listed last,
        // after both named handlers.
        var close = new AnimationClip(CloseState, CloseSeconds)
            .Tween(Tracks.Float((dialog, alpha) => dialog.GetComponent<FadeGroup>()?.Alpha = alpha), 1f, 0f, Ease.InQuad)
            .Tween(Tracks.Scale(DialogFrame.PanelName), Vector3.One, new Vector3(0.9f, 0.9f, 1f), Ease.InQuad)
            .Event(0f, nameof(FadeGroup.Begin))
            .Event(CloseSeconds, nameof(DialogsFadeInFadeOutDarkerBackground.OnAnimationEventFadeOut))
            .Event(CloseSeconds, nameof(FadeGroup.End))
            .Event(CloseSeconds, dialog => dialog.SetActive(false));
        var controller = new AnimatorController("Dialog");
        controller.AddState(FadeInState, open);
        controller.AddState(ShownState);
        controller.AddState(CloseState, close);
        controller.AddTransition(FadeInState, ShownState).AfterExitTime();
        controller.AddAnyStateTransition(CloseState).WhenTrue(GameDialog.CloseAnim);
        return controller;
    }

    /// <summary>
    /// Keeps the layer's colour and replaces only its alpha; an object without an Image is left as
    /// it is.
    /// </summary>
    private static void SetAlpha(SceneObject target, float alpha)
    {
        if (target.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
