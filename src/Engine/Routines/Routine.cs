using System.Collections;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Routines;

/// <summary>
/// A routine that spans frames, driven from an enumerator. Yield a <see cref="Wait"/>, null (next frame), another
/// <see cref="Routine"/> or a nested enumerator (resumes when it ends). It stops when its owner's object is
/// deactivated or destroyed, when it is stopped, or when it throws (logged).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal ResumeKind Kind { get; private set; }

    internal long ReadyAfterFrame { get; private set; }

    internal double ReadyAt { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal Routine? AwaitedRoutine { get; private set; }

    /// <summary>Its place in the scheduler's list.</summary>
    internal int Slot { get; set; }

    public void Stop() => End();

    /// <summary>Runs the routine to its next wait.</summary>
    internal void Advance(RoutineScheduler scheduler)
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                End();
                Owner.World.Log.Exception(exception, $"Routine of {Owner.GetType().Name} on '{Owner.SceneObject.Name}'");
                return;
            }

            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    End();
                    return;
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            Park(top.Current, scheduler);
            return;
        }
    }

    // The one way a routine stops, so that its owner's and the scheduler's counts of running routines stay true.
    private void End()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Owner.RunningRoutines--;
        Owner.World.Routines.Ended(this);
    }

    private void Park(object? yielded, RoutineScheduler scheduler)
    {
        var time = Owner.World.Time;
        var was = Kind;
        Condition = null;
        AwaitedRoutine = null;
        ReadyAfterFrame = time.FrameCount;
        switch (yielded)
        {
            case null or WaitNextFrame:
                Kind = ResumeKind.NextFrame;
                break;
            case WaitEndOfFrame:
                Kind = scheduler.InEndOfFrame ? ResumeKind.EndOfNextFrame : ResumeKind.EndOfFrame;
                break;
            case WaitFixedStep:
                Kind = ResumeKind.FixedStep;
                break;
            case WaitSeconds wait:
                Kind = ResumeKind.GameTime;
                ReadyAt = time.Time + wait.Seconds;
                break;
            case WaitUntilGameTime wait:
                Kind = ResumeKind.GameTime;
                ReadyAt = wait.Moment;
                break;
            case WaitRealSeconds wait:
                Kind = ResumeKind.RealTime;
                ReadyAt = time.RealTimeSinceStart + wait.Seconds;
                break;
            case WaitUntil wait:
                Kind = ResumeKind.Condition;
                Condition = wait.Condition;
                break;
            case Routine other:
                Kind = ResumeKind.OtherRoutine;
                AwaitedRoutine = other;
                break;
            default:
                Owner.World.Log.Warning($"A routine of {Owner.GetType().Name} yielded {yielded.GetType().Name}; waiting one frame");
                Kind = ResumeKind.NextFrame;
                break;
        }

        scheduler.Parked(this, was);
    }
}

internal enum ResumeKind
{
    NextFrame,
    EndOfFrame,
    EndOfNextFrame,
    FixedStep,
    GameTime,
    RealTime,
    Condition,
    OtherRoutine,
}
