using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Sprites;

/// <summary>
/// Draws the world's renderers through the main camera in <see cref="DrawOrder"/>, skipping those whose bounds lie
/// wholly off screen. A renderer that fails to draw is logged and the rest of the picture goes on.
/// </summary>
public sealed class WorldRenderSystem : IWorldSystem
{
    private readonly World _world;
    private readonly DrawOrder _drawOrder;

    public WorldRenderSystem(World world)
    {
        _world = world;
        _drawOrder = new DrawOrder(world);
    }

    public void Compose(DrawList drawList)
    {
        var camera = _world.MainCamera;
        if (camera == null)
        {
            return;
        }

        var visible = camera.VisibleArea;
        var renderers = _drawOrder.Build();
        for (var index = 0; index < renderers.Count; index++)
        {
            var renderer = renderers[index];
            if (renderer.WorldBounds is { } bounds && !bounds.Overlaps(visible))
            {
                continue;
            }

            try
            {
                renderer.Draw(drawList, camera);
            }
            catch (Exception exception)
            {
                _world.Lifecycle.Report(renderer, "Draw", exception);
            }
        }
    }
}
