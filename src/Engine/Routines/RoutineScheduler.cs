using System.Collections;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Routines;

/// <summary>Resumes routines in their phase of the frame: fixed steps, after the updates, and at the end of the frame.</summary>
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

        var routine = new Routine(owner, body);
        _routines.Add(routine);
        routine.Advance(this);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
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
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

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
            if (routine.Owner.IsDestroyed)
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
