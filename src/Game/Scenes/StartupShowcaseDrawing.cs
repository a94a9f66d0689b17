using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

/// <summary>Adds the start-up showcase to the frame.</summary>
public sealed class StartupShowcaseDrawing : IWorldSystem
{
    private readonly World _world;

    public StartupShowcaseDrawing(World world)
    {
        _world = world;
    }

    public void Compose(DrawList drawList)
    {
        foreach (var showcase in _world.FindAllComponents<StartupShowcase>())
        {
            if (showcase.IsActiveAndEnabled)
            {
                showcase.Compose(drawList);
            }
        }
    }
}
