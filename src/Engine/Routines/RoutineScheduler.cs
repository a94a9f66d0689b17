using System.Collections;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Routines;

/// <summary>Resumes routines in their phase of the frame: fixed steps, after the updates, and at the end of the frame.</summary>
public sealed class RoutineScheduler
{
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

    internal void RunFixedStep() => Resume(routine => routine.Kind == ResumeKind.FixedStep);

    internal void RunFramePhase()
    {
        var time = _world.Time;
        Resume(routine => routine.ReadyAfterFrame < time.FrameCount && routine.Kind switch
        {
            ResumeKind.NextFrame => true,
            ResumeKind.GameTime => time.Time >= routine.ReadyAt,
            ResumeKind.RealTime => time.RealTimeSinceStart >= routine.ReadyAt,
            ResumeKind.Condition => routine.Condition!(),
            ResumeKind.OtherRoutine => !routine.AwaitedRoutine!.IsRunning,
            _ => false,
        });
    }

    internal void RunEndOfFrame()
    {
        InEndOfFrame = true;
        var frame = _world.Time.FrameCount;
        Resume(routine => routine.Kind == ResumeKind.EndOfFrame
                          || routine.Kind == ResumeKind.EndOfNextFrame && routine.ReadyAfterFrame < frame);
        InEndOfFrame = false;
        _routines.RemoveAll(routine => !routine.IsRunning);
    }

    private void Resume(Func<Routine, bool> isDue)
    {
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
                due = isDue(routine);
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
