using System.Collections;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Routines;

/// <summary>
/// Resumes routines in their phase of the frame: fixed steps, after the updates, and at the end of the frame. A fixed
/// step or an end of frame that no routine waits for is passed over, unless an owner was destroyed since the last walk
/// (each walk stops the routines of destroyed owners).
/// </summary>
public sealed class RoutineScheduler
{
    private enum Phase
    {
        FixedStep,
        Frame,
        EndOfFrame,
    }

    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly Predicate<Routine> _forgetIfEnded;
    private int _waitingForFixedStep;
    private int _waitingForEndOfFrame;
    private int _endedSinceSweep;
    private bool _ownerMayBeDestroyed;

    internal RoutineScheduler(World world)
    {
        _world = world;
        _forgetIfEnded = ForgetIfEnded;
    }

    internal bool InEndOfFrame { get; private set; }

    public int RunningCount => _routines.Count(routine => routine.IsRunning);

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException(
                $"A routine cannot start on '{owner.SceneObject.Name}': the object is inactive or destroyed");
        }

        var routine = new Routine(owner, body);
        owner.RunningRoutines++;
        _routines.Add(routine);
        routine.Advance(this);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
        // Switching a branch off stops the routines of each of its components; most have none.
        if (owner.RunningRoutines == 0)
        {
            return;
        }

        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void RunFixedStep() => Resume(Phase.FixedStep);

    internal void RunFramePhase() => Resume(Phase.Frame);

    internal void RunEndOfFrame()
    {
        InEndOfFrame = true;
        Resume(Phase.EndOfFrame);
        InEndOfFrame = false;
        if (_endedSinceSweep > 0)
        {
            _endedSinceSweep = 0;
            _routines.RemoveAll(_forgetIfEnded);
        }
    }

    /// <summary>A routine stopped or came to its end; the end of the frame takes it off the list.</summary>
    internal void Ended() => _endedSinceSweep++;

    /// <summary>A routine parked for another kind of wait.</summary>
    internal void Parked(ResumeKind was, ResumeKind now)
    {
        Count(was, -1);
        Count(now, 1);
    }

    /// <summary>An owner's destruction was asked for; the next walk stops its routines.</summary>
    internal void OwnerMayBeDestroyed() => _ownerMayBeDestroyed = true;

    private bool ForgetIfEnded(Routine routine)
    {
        if (routine.IsRunning)
        {
            return false;
        }

        Count(routine.Kind, -1);
        return true;
    }

    private void Count(ResumeKind kind, int change)
    {
        if (kind == ResumeKind.FixedStep)
        {
            _waitingForFixedStep += change;
        }
        else if (kind is ResumeKind.EndOfFrame or ResumeKind.EndOfNextFrame)
        {
            _waitingForEndOfFrame += change;
        }
    }

    private bool NoneWaitFor(Phase phase) => !_ownerMayBeDestroyed && phase switch
    {
        Phase.FixedStep => _waitingForFixedStep == 0,
        Phase.EndOfFrame => _waitingForEndOfFrame == 0,
        _ => false,
    };

    // A switch rather than a predicate per phase: a lambda reading the frame's time would be a closure every frame.
    private static bool IsDue(Routine routine, Phase phase, FrameTime time) => phase switch
    {
        Phase.FixedStep => routine.Kind == ResumeKind.FixedStep,
        Phase.EndOfFrame => routine.Kind == ResumeKind.EndOfFrame
                            || routine.Kind == ResumeKind.EndOfNextFrame && routine.ReadyAfterFrame < time.FrameCount,
        _ => routine.ReadyAfterFrame < time.FrameCount && routine.Kind switch
        {
            ResumeKind.NextFrame => true,
            ResumeKind.GameTime => time.Time >= routine.ReadyAt,
            ResumeKind.RealTime => time.RealTimeSinceStart >= routine.ReadyAt,
            ResumeKind.Condition => routine.Condition!(),
            ResumeKind.OtherRoutine => !routine.AwaitedRoutine!.IsRunning,
            _ => false,
        },
    };

    private void Resume(Phase phase)
    {
        if (NoneWaitFor(phase))
        {
            return;
        }

        // Owners are looked at only when one may have been destroyed since the last walk began, or during this one.
        var lookAtOwners = _ownerMayBeDestroyed;
        _ownerMayBeDestroyed = false;
        var time = _world.Time;
        var count = _routines.Count;
        for (var index = 0; index < count; index++)
        {
            var routine = _routines[index];
            if (!routine.IsRunning)
            {
                continue;
            }

            // Destruction takes effect at the end of the frame, but the owner gets no more calls once it is asked for.
            if ((lookAtOwners || _ownerMayBeDestroyed) && routine.Owner.IsDestroyed)
            {
                routine.Stop();
                continue;
            }

            bool due;
            try
            {
                due = IsDue(routine, phase, time);
            }
            catch (Exception exception)
            {
                routine.Stop();
                _world.Log.Exception(exception, $"Wait condition of a routine on '{routine.Owner.SceneObject.Name}'");
                continue;
            }

            if (due)
            {
                routine.Advance(this);
            }
        }
    }
}
