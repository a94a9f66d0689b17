using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace PawTrails.Engine.Sprites;

/// <summary>
/// Draws the world's renderers through the main camera in <see cref="DrawOrder"/>, skipping those whose bounds lie
/// wholly off screen. A renderer that fails to draw is logged and the rest of the picture goes on. Renderers on two
/// layers are held back and drawn later in the same order: <see cref="AboveWorldCanvasesLayer"/> by
/// <see cref="AboveWorldCanvases"/>, over the canvases placed in the world but under the screen's interface, and
/// <see cref="AboveInterfaceLayer"/> (something the player carries) by <see cref="AboveInterface"/>, after the interface.
/// </summary>
public sealed class WorldRenderSystem : IWorldSystem
{
    public const string AboveInterfaceLayer = "AboveInterface";

    public const string AboveWorldCanvasesLayer = "AboveWorldCanvases";

    private readonly World _world;
    private readonly DrawOrder _drawOrder;
    private readonly HeldBackPass _aboveWorldCanvases;
    private readonly HeldBackPass _aboveInterface;

    public WorldRenderSystem(World world)
    {
        _world = world;
        _drawOrder = new DrawOrder(world);
        _aboveWorldCanvases = new HeldBackPass(this, (UiSystem.WorldCanvasesComposeOrder + UiSystem.ScreenCanvasesComposeOrder) / 2);
        _aboveInterface = new HeldBackPass(this, UiSystem.ScreenCanvasesComposeOrder * 2);
    }

    /// <summary>The pass that draws the held-back renderers over the world's canvases; the world adds it as a system of its own.</summary>
    public IWorldSystem AboveWorldCanvases => _aboveWorldCanvases;

    /// <summary>The pass that draws the held-back renderers over the interface; the world adds it as a system of its own.</summary>
    public IWorldSystem AboveInterface => _aboveInterface;

    public void Compose(DrawList drawList)
    {
        var camera = _world.MainCamera;
        if (camera == null)
        {
            return;
        }

        var visible = camera.VisibleArea;
        var renderers = _drawOrder.Build();
        _aboveWorldCanvases.Renderers.Clear();
        _aboveInterface.Renderers.Clear();
        for (var index = 0; index < renderers.Count; index++)
        {
            var renderer = renderers[index];
            if (renderer.WorldBounds is { } bounds && !bounds.Overlaps(visible))
            {
                continue;
            }

            if (renderer.SortingLayer == AboveInterfaceLayer)
            {
                _aboveInterface.Renderers.Add(renderer);
                continue;
            }

            if (renderer.SortingLayer == AboveWorldCanvasesLayer)
            {
                _aboveWorldCanvases.Renderers.Add(renderer);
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

    private sealed class HeldBackPass(WorldRenderSystem owner, int composeOrder) : IWorldSystem
    {
        public List<Renderer> Renderers { get; } = new();

        public int ComposeOrder => composeOrder;

        public void Compose(DrawList drawList)
        {
            if (owner._world.MainCamera is not { } camera)
            {
                return;
            }

            foreach (var renderer in Renderers)
            {
                owner.Draw(drawList, camera, renderer);
            }

            Renderers.Clear();
        }
    }
}
