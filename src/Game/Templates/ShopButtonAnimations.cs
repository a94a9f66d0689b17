using System.Numerics;
using PawTrails.Engine.Animation;

/// <summary>The shop button's two states: a gentle pulse while some upgrade is affordable, and rest.</summary>
public static class ShopButtonAnimations
{
    private const float PulseSeconds = 0.9f;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var pulse = new AnimationClip(GameManager.ShopHintState, PulseSeconds, loop: true)
            .Add(Tracks.Scale()
                .Key(0f, Vector3.One)
                .Key(PulseSeconds / 2f, new Vector3(1.14f, 1.14f, 1f), Ease.InOutSine)
                .Key(PulseSeconds, Vector3.One, Ease.InOutSine));
        var rest = new AnimationClip(GameManager.ShopIdleState, 0.15f).Tween(Tracks.Scale(), Vector3.One, Vector3.One);
        var controller = new AnimatorController("ShopButton");
        controller.AddState(GameManager.ShopIdleState, rest);
        controller.AddState(GameManager.ShopHintState, pulse);
        return controller;
    }
}
