using System.Collections;
using PawTrails.Engine.Scene;

/// <summary>Sliding the strip, and whether it may slide on from where it stands.</summary>
public partial class ReserveManager
{
    /// <summary>Strip lengths per second: a slide takes half a second.</summary>
    private const float SlideRate = 2f;

    /// <summary>True unless the main field is on screen or a slide is already heading there.</summary>
    public bool MoveToTheLeftAllowed() => !IsOnScreen(0) && CurrentReserveIndex > 0;

    /// <summary>
    /// True when the first open reserve on screen is not the last one. A slide under way counts as arrived, so that a
    /// second quick swipe cannot carry the strip past the locked reserve the first one is heading for.
    /// </summary>
    public bool MoveToTheRightAllowed()
    {
        var slots = Player.Reserves!;
        if (!slots[CurrentReserveIndex].Unlocked)
        {
            return false;
        }

        for (var index = 0; index < Reserves.Count; index++)
        {
            if (IsOnScreen(index) && slots[index].Unlocked)
            {
                return index != Reserves.Count - 1 && CurrentReserveIndex < Reserves.Count - 1;
            }
        }

        return false;
    }

    private IEnumerator MoveReserves(int index)
    {
        if (!TutorialSteps.StripMayMove(Player))
        {
            yield break;
        }

        CurrentReserveIndex = index;
        var start = AllReserves!.Transform.Position;

        // Counted in reserves rather than in world units, so that a relayout half-way through lands on the right one.
        var from = -start.X / _layout.SlideShift;
        var progress = 0f;
        while (progress < 1f)
        {
            progress += Time.DeltaTime * SlideRate;
            var at = from + (index - from) * System.Math.Clamp(progress, 0f, 1f);
            Transform.Position = start with { X = -_layout.SlideShift * at };
            yield return null;
        }

        ActivateQuestOrReset();
        _currentMovingRoutine = null;
    }

    /// <summary>A reserve is on screen while its marker (the centre of its field) projects strictly inside the camera's picture.</summary>
    private bool IsOnScreen(int index)
    {
        var camera = World.MainCamera;
        if (camera == null)
        {
            return false;
        }

        var holder = Reserves[index].Transform.GetChild(index == 0 ? 1 : 0);
        var screen = camera.WorldToScreen(holder.GetChild(0).Position);
        return screen.X > 0f && screen.Y > 0f && screen.Z > 0f && screen.X < World.Screen.Width && screen.Y < World.Screen.Height;
    }
}
