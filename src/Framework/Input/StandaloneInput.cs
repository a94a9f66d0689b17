/*
 * Turns the mouse state of a frame into gesture events. Update adds the frame's time, hands the
 * frame to LeftButton or RightButton, handles the wheel and then stores the position for the next
 * comparison. State decides which button owns the mouse: Move keeps the right one out, and Zoom
 * keeps the left one out until the right is released. Both buttons share _startPos and clear it on
 * release.
 */
using System.Numerics;
using PawTrails.Engine.Input;

namespace Mallow.Modules.Input;

/// <summary>
/// Mouse gestures: the left button presses, clicks (released within <see cref="ClickTimeLimit"/> seconds and less than
/// <see cref="Input.MoveDistance"/> pixels away) and drags; dragging with the right button zooms and rotates; the
/// wheel zooms.
/// </summary>
public sealed class StandaloneInput : Input
{
    public const float ClickTimeLimit = 0.5f;

    // The engine reports the wheel in notches; a notch is a tenth on the scroll-wheel axis the zoom is scaled for.
    private const float WheelAxisPerNotch = 0.1f;
    private const float WheelZoomFactor = 100f;
    private const float RightDragZoomFactor = 0.4f;
    private const float RightDragRotateFactor = -0.2f;
    private const float SamePositionSquaredDistance = 1e-10f;

    /// <summary>
    /// Seconds since the left press, because LeftButton sets it back to zero there.
    /// </summary>
    private float _clickFireCounter;
    private Vector3 _lastFramePosition;
    /// <summary>
    /// The fixed press point during a left drag, but the position one frame back during a right
    /// drag.
    /// </summary>
    private Vector3? _startPos;

    public override void Update(InputState input, float deltaTime)
    {
        var position = OnScreen(input.PointerPosition);
        var leftHeld = input.IsHeld(PointerButton.Left);
        if (leftHeld)
        {
            FireActiveInput(position);
        }

        _clickFireCounter += deltaTime;
        if (State == TouchState.Zoom)
        {
            RightButton(input, position);
        }
        else if (leftHeld || input.WentUp(PointerButton.Left))
        {
            LeftButton(input, position);
        }
        else if (State != TouchState.Move)
        {
            RightButton(input, position);
        }

        var axis = input.WheelDelta * WheelAxisPerNotch;
        // Without zoom subscribers the wheel sends no release either. One notch gives 0.1 * 100, a
        // zoom of 10.
        if (axis != 0f && HasZoomSubscribers)
        {
            FireZoom(axis * WheelZoomFactor);
            FireRelease(position);
        }

        // Must come after LeftButton, which compares the position with that of the frame before.
        _lastFramePosition = position;
    }

    private void LeftButton(InputState input, Vector3 position)
    {
        var samePosition = Vector3.DistanceSquared(position, _lastFramePosition) < SamePositionSquaredDistance;
        if (State == TouchState.None && input.WentDown(PointerButton.Left))
        {
            _startPos = position;
            _clickFireCounter = 0f;
            FirePress(position);
        }
        else if (State == TouchState.None && input.WentUp(PointerButton.Left))
        {
            // State None means no drag began. A release after 0.3 seconds clicks and then
            // releases; after 0.6 seconds it only releases.
            if (_clickFireCounter <= ClickTimeLimit)
            {
                FireClick(position);
            }

            FireRelease(position);
            _startPos = null;
        }
        else if (input.WentUp(PointerButton.Left))
        {
            FireRelease(position);
            State = TouchState.None;
            _startPos = null;
        }
        else if (!samePosition && (State == TouchState.Move || LeftStartedFarAway(position)))
        {
            // Once State is Move the distance no longer counts, so a drag that returns near its
            // start keeps reporting moves.
            FireMove(position);
            State = TouchState.Move;
        }

        if (input.IsHeld(PointerButton.Left) && samePosition)
        {
            FireStationary(position);
        }
    }

    /// <summary>
    /// Measures the straight line from the press point, not the path travelled; without a recorded
    /// press the answer is false.
    /// </summary>
    private bool LeftStartedFarAway(Vector3 position) =>
        State == TouchState.None && _startPos.HasValue && Vector3.Distance(_startPos.Value, position) > MoveDistance;

    private void RightButton(InputState input, Vector3 position)
    {
        if (input.WentDown(PointerButton.Right))
        {
            State = TouchState.Zoom;
            _startPos = position;
        }
        else if (input.IsHeld(PointerButton.Right) && _startPos.HasValue)
        {
            // Y falling from 300 to 290 zooms by 4, and X rising from 100 to 110 rotates by 2.
            FireZoom((_startPos.Value.Y - position.Y) * RightDragZoomFactor);
            FireRotate((_startPos.Value.X - position.X) * RightDragRotateFactor);
            // Moving the start along makes each event report one frame's step instead of the whole
            // drag again.
            _startPos = position;
        }
        else if (input.WentUp(PointerButton.Right))
        {
            FireRelease(position);
            _startPos = null;
            State = TouchState.None;
        }
    }
}
