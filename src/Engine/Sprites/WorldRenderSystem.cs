using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Sprites;

/// <summary>
/// Draws the world's renderers through the main camera in <see cref="DrawOrder"/>, skipping those whose bounds lie
/// wholly off screen. A renderer that fails to draw is logged and the rest of the picture goes on. Renderers on the
/// layer <see cref="AboveInterfaceLayer"/> (something the player carries) are held back and drawn by
/// <see cref="AboveInterface"/>, after the interface, in the same order.
/// </summary>
public sealed class WorldRenderSystem : IWorldSystem
{
    public const string AboveInterfaceLayer = "AboveInterface";

    private readonly World _world;
    private readonly DrawOrder _drawOrder;
    private readonly List<Renderer> _heldBack = new();

    public WorldRenderSystem(World world)
    {
        _world = world;
        _drawOrder = new DrawOrder(world);
        AboveInterface = new AboveInterfacePass(this);
    }

    /// <summary>The pass that draws the held-back renderers over the interface; the world adds it as a system of its own.</summary>
    public IWorldSystem AboveInterface { get; }

    public void Compose(DrawList drawList)
    {
        var camera = _world.MainCamera;
        if (camera == null)
        {
            return;
        }

        var visible = camera.VisibleArea;
        var renderers = _drawOrder.Build();
        _heldBack.Clear();
        for (var index = 0; index < renderers.Count; index++)
        {
            var renderer = renderers[index];
            if (renderer.WorldBounds is { } bounds && !bounds.Overlaps(visible))
            {
                continue;
            }

            if (renderer.SortingLayer == AboveInterfaceLayer)
            {
                _heldBack.Add(renderer);
                continue;
            }

            Draw(drawList, camera, renderer);
        }
    }

    private void Draw(DrawList drawList, Camera camera, Renderer renderer)
    {
        try
        {
            renderer.Draw(drawList, camera);
        }
        catch (Exception exception)
        {
            _world.Lifecycle.Report(renderer, "Draw", exception);
        }
    }

    private sealed class AboveInterfacePass(WorldRenderSystem owner) : IWorldSystem
    {
        public int ComposeOrder => 2000;

        public void Compose(DrawList drawList)
        {
            if (owner._world.MainCamera is not { } camera)
            {
                return;
            }

            foreach (var renderer in owner._heldBack)
            {
                owner.Draw(drawList, camera, renderer);
            }

            owner._heldBack.Clear();
        }
    }
}
