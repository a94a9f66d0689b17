/*
 * Goes through the world's StartupShowcase components on each Compose call and skips inactive or
 * disabled ones, so it adds nothing to the frame when no showcase is running.
 */
using PawTrails.Engine.Particles;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

/// <summary>Adds the start-up showcase to the frame: its scene, the hearts' particles, then its overlay.</summary>
public sealed class StartupShowcaseDrawing : IWorldSystem
{
    private readonly World _world;

    public StartupShowcaseDrawing(World world)
    {
        _world = world;
    }

    public void Compose(DrawList drawList)
    {
        var camera = _world.MainCamera;
        foreach (var showcase in _world.FindAllComponents<StartupShowcase>())
        {
            if (!showcase.IsActiveAndEnabled)
            {
                continue;
            }

            showcase.ComposeScene(drawList);
            // A missing camera, particle system or enabled renderer leaves out only the hearts;
            // the overlay is still composed.
            if (camera != null && showcase.Hearts?.GetComponent<ParticleRenderer>() is { IsActiveAndEnabled: true } hearts)
            {
                hearts.Draw(drawList, camera);
            }

            showcase.ComposeOverlay(drawList);
        }
    }
}
