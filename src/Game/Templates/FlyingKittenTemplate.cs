/*
 * Builds the kitten object and the animator that flies it. The animator rests in a state without a
 * clip until one of two triggers, named after the flights, picks a path. The chosen clip moves,
 * turns and grows the kitten, and its last event calls DestroyObject on the FlyingKitten
 * component. No sprite is set here.
 */
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The little picture of the newest breed: it swoops up and away on one of two paths, turning as it goes.</summary>
public static class FlyingKittenTemplate
{
    /// <summary>
    /// Both the clip's length and the time of its final event, so a longer flight also delays the
    /// removal.
    /// </summary>
    private const float FlightSeconds = 2.4f;

    private static readonly AnimatorController Flights = BuildFlights();

    public static void Build(SceneObject kitten)
    {
        var rect = kitten.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(170f, 170f);
        var image = kitten.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        // The height of 170 stays fixed and the width follows from it.
        kitten.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
        kitten.AddComponent<FlyingKitten>();
        kitten.AddComponent<Animator>().Controller = Flights;
    }

    private static AnimatorController BuildFlights()
    {
        var controller = new AnimatorController("FlyingKitten");
        controller.AddState("Waiting");
        // The paths mirror each other roughly: one ends at x = 520 with a turn of -200, the other
        // at x = -560 with a turn of 220.
        controller.AddState(FlyingKitten.FirstFlight, Flight(FlyingKitten.FirstFlight, new Vector3(520f, 760f, 0f), -200f));
        controller.AddState(FlyingKitten.SecondFlight, Flight(FlyingKitten.SecondFlight, new Vector3(-560f, 700f, 0f), 220f));
        controller.AddTransition("Waiting", FlyingKitten.FirstFlight).OnTrigger(FlyingKitten.FirstFlight);
        controller.AddTransition("Waiting", FlyingKitten.SecondFlight).OnTrigger(FlyingKitten.SecondFlight);
        return controller;
    }

    private static AnimationClip Flight(string name, Vector3 to, float turn) =>
        new AnimationClip(name, FlightSeconds)
            .Tween(Tracks.Position(), Vector3.Zero, to, Ease.OutQuad)
            .Tween(Tracks.Rotation(), 0f, turn, Ease.InOutSine)
            .Tween(Tracks.Scale(), new Vector3(0.4f, 0.4f, 1f), new Vector3(1.1f, 1.1f, 1f), Ease.OutBack, 0f, 0.5f)
            .Event(FlightSeconds, nameof(FlyingKitten.DestroyObject));
}
