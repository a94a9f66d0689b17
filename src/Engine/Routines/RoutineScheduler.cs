using System.Collections;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Routines;

/// <summary>
/// Resumes routines in their phase of the frame: fixed steps, after the updates, and at the end of the frame. A fixed
/// step or an end of frame that no routine waits for is passed over, unless an owner was destroyed since the last walk
/// (each walk stops the routines of destroyed owners). Beside the list it keeps what each routine waits for in a
/// plain array, so that the walk passes over routines waiting for a time still to come without visiting them.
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
    private Due[] _due = new Due[64];
    private int _waitingForFixedStep;
    private int _waitingForEndOfFrame;
    private int _endedSinceSweep;
    private bool _ownerMayBeDestroyed;

    internal RoutineScheduler(World world)
    {
        _world = world;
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

        var routine = new Routine(owner, body) { Slot = _routines.Count };
        owner.RunningRoutines++;
        if (_routines.Count == _due.Length)
        {
            Array.Resize(ref _due, _due.Length * 2);
        }

        _due[_routines.Count] = default;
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
            ForgetEnded();
        }
    }

    /// <summary>A routine stopped or came to its end; the end of the frame takes it off the list.</summary>
    internal void Ended(Routine routine)
    {
        _endedSinceSweep++;
        _due[routine.Slot] = new Due(Clock.Ended, 0d);
    }

    /// <summary>A routine parked for another kind of wait.</summary>
    internal void Parked(Routine routine, ResumeKind was)
    {
        Count(was, -1);
        Count(routine.Kind, 1);
        _due[routine.Slot] = routine.Kind switch
        {
            ResumeKind.GameTime => new Due(Clock.GameTime, routine.ReadyAt),
            ResumeKind.RealTime => new Due(Clock.RealTime, routine.ReadyAt),
            _ => default,
        };
    }

    /// <summary>An owner's destruction was asked for; the next walk stops its routines.</summary>
    internal void OwnerMayBeDestroyed() => _ownerMayBeDestroyed = true;

    // Keeps the running routines in their order, their places and waits moving down with them.
    private void ForgetEnded()
    {
        var kept = 0;
        for (var index = 0; index < _routines.Count; index++)
        {
            var routine = _routines[index];
            if (!routine.IsRunning)
            {
                Count(routine.Kind, -1);
                continue;
            }

            routine.Slot = kept;
            _routines[kept] = routine;
            _due[kept] = _due[index];
            kept++;
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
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
            // A routine whose time has not come needs no visit, unless its owner has to be looked at.
            var wait = _due[index];
            if (wait.Clock == Clock.Ended || (wait.Clock != Clock.Always && !(lookAtOwners || _ownerMayBeDestroyed)
                                              && (wait.Clock == Clock.GameTime ? time.Time : time.RealTimeSinceStart) < wait.At))
            {
                continue;
            }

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

    /// <summary>Which clock a routine's wait is read on, if any: the others are looked at in every walk.</summary>
    private enum Clock : byte
    {
        Always,
        GameTime,
        RealTime,
        Ended,
    }

    private readonly record struct Due(Clock Clock, double At);
}
