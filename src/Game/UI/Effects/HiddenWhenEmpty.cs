using PawTrails.Engine.Scene;

/// <summary>
/// Switches its object off once nothing is left below it; whoever puts something there switches it on. A cat's
/// particle canvas waits empty nearly all the time, and a canvas that is switched off costs the interface nothing.
/// </summary>
public sealed class HiddenWhenEmpty : Component
{
    protected override void OnLateUpdate()
    {
        var children = Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (!children[index].SceneObject.IsDestroyed)
            {
                return;
            }
        }

        SceneObject.SetActive(false);
    }
}
