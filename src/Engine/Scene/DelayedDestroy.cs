using System.Collections;
using PawTrails.Engine.Routines;

namespace PawTrails.Engine.Scene;

/// <summary>Destroys a target after a delay of game time, then itself.</summary>
internal sealed class DelayedDestroy : Component
{
    public void Begin(SceneObject target, float delaySeconds) => StartRoutine(Run(target, delaySeconds));

    private IEnumerator Run(SceneObject target, float delaySeconds)
    {
        yield return new WaitSeconds(delaySeconds);
        World.Destroy(target);
        World.Destroy(SceneObject);
    }
}
