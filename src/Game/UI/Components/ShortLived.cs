using System.Collections;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

/// <summary>Removes its object a set time after it first runs, for effects that play once and are done.</summary>
public sealed class ShortLived : Component
{
    public float Seconds { get; set; } = 1.5f;

    protected override void OnStart() => StartRoutine(End());

    private IEnumerator End()
    {
        yield return new WaitSeconds(Seconds);
        World.Destroy(SceneObject);
    }
}
