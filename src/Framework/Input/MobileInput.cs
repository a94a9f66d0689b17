/*
 * Turns the touches reported for a frame into gesture events. Update picks a path by finger count:
 * OneTouch handles taps and drags, TwoTouches handles pinch and twist, and other counts reset the
 * gesture. State carries the decision between frames, and the distance and angle fields hold the
 * last measurements, so frames must arrive in order. A frame without touches has to come between
 * gestures, because it is what returns State to None.
 */
using System.Numerics;
using PawTrails.Engine.Input;

namespace Mallow.Modules.Input;

/// <summary>
/// Touch gestures: one finger taps (press, release, click) or drags once its path exceeds <see cref="Input.MoveDistance"/>;
/// two fingers pinch (zoom) and twist (rotate). A tap has no time limit.
/// </summary>
public sealed class MobileInput : Input
{
    private const float ZoomPerPixel = 0.1f;
    private const float DegreesPerRadian = 57.29578f;

    private float _distanceLastFrame;
    private float _angleLastFrame;
    private int _fullRotations;
    /// <summary>
    /// Path length of the current single touch in pixels; null makes the next frame start a new
    /// path at zero.
    /// </summary>
    private float? _singleTouchDistance;

    public override void Update(InputState input, float deltaTime)
    {
        switch (input.TouchCount)
        {
            case 1:
                OneTouch(input.GetTouch(0));
                break;
            case 2:
                TwoTouches(input.GetTouch(0), input.GetTouch(1));
                break;
            default:
                // Runs with no finger or with three or more. A finished drag or pinch leaves State
                // set, so the next touch can count as a tap only after this.
                _fullRotations = 0;
                State = TouchState.None;
                break;
        }
    }

    private void OneTouch(TouchPoint touch)
    {
        // Must run before LastPosition is overwritten. It adds up the path, not the displacement:
        // 6 pixels out and 6 back count as 12.
        _singleTouchDistance = _singleTouchDistance.HasValue
            ? _singleTouchDistance.Value + Vector2.Distance(touch.Position, new Vector2(LastPosition.X, LastPosition.Y))
            : 0f;
        LastPosition = OnScreen(touch.Position);
        FireActiveInput(LastPosition);

        var travelledFar = _singleTouchDistance > MoveDistance;
        if (touch.Phase == TouchPhase.Began)
        {
            FirePress(LastPosition);
        }
        else if (touch.Phase == TouchPhase.Moved && travelledFar)
        {
            FireMove(LastPosition);
            State = TouchState.Move;
        }
        else if (touch.Phase == TouchPhase.Ended && State == TouchState.None)
        {
            // State is still None, so no drag began: this is a tap, released first and then
            // clicked.
            _singleTouchDistance = null;
            FireRelease(LastPosition);
            FireClick(LastPosition);
        }
        else if (touch.Phase == TouchPhase.Ended && State == TouchState.Move && travelledFar)
        {
            _singleTouchDistance = null;
            FireRelease(LastPosition);
        }
        else if (touch.Phase == TouchPhase.Stationary)
        {
            FireStationary(LastPosition);
        }
    }

    private void TwoTouches(TouchPoint first, TouchPoint second)
    {
        LastPosition = OnScreen(second.Position);
        FireActiveInput(LastPosition);
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            // Stores starting values only; without them the first zoom and rotation would be
            // measured against an earlier pinch.
            _distanceLastFrame = Vector2.Distance(first.Position, second.Position);
            _angleLastFrame = AngleOf(first, second);
            return;
        }

        if (first.Phase == TouchPhase.Ended && second.Phase == TouchPhase.Ended)
        {
            FireRelease(OnScreen(first.Position));
            return;
        }

        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
        {
            return;
        }

        State = TouchState.Zoom;
        var distance = Vector2.Distance(first.Position, second.Position);
        // Fingers 20 pixels further apart give a zoom of 2; closing fingers give a negative zoom.
        FireZoom((distance - _distanceLastFrame) * ZoomPerPixel);
        _distanceLastFrame = distance;

        var angle = AngleOf(first, second);
        var rotationsBefore = _fullRotations;
        // Counting whole turns keeps a step across the 0/360 seam small instead of a jump of nearly a full turn.
        if (_angleLastFrame > 270f && angle < 90f)
        {
            _fullRotations++;
        }
        else if (_angleLastFrame < 90f && angle > 270f)
        {
            _fullRotations--;
        }

        // From 350 to 10 degrees the turn count goes from 0 to 1, and 10 + 360 - 350 reports a
        // turn of 20.
        FireRotate(angle + _fullRotations * 360f - (_angleLastFrame + rotationsBefore * 360f));
        _angleLastFrame = angle;
    }

    /// <summary>The angle of the line through both fingers, in degrees from 0 to 360.</summary>
    private static float AngleOf(TouchPoint first, TouchPoint second) =>
        MathF.Atan2(first.Position.Y - second.Position.Y, first.Position.X - second.Position.X) * DegreesPerRadian + 180f;
}
