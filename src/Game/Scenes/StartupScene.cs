using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

/// <summary>A small scene to look at while the park is not there yet: a cat, a title, a button and hearts.</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static void Register(World world)
    {
        world.Scenes.Register(Name, Build);
        if (world.GetSystem<StartupShowcaseDrawing>() == null)
        {
            world.AddSystem(new StartupShowcaseDrawing(world));
        }
    }

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        world.CreateObject("Showcase").AddComponent<StartupShowcase>();
    }
}
