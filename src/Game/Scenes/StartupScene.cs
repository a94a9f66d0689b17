using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Particles;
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
        var showcase = world.CreateObject("Showcase").AddComponent<StartupShowcase>();
        showcase.Hearts = Hearts(world, showcase.Transform);
    }

    private static ParticleSystem Hearts(World world, Transform parent)
    {
        var hearts = world.CreateObject("Hearts", parent);
        hearts.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var system = hearts.AddComponent<ParticleSystem>();
        system.Sprites = [new Sprite("startup_heart", StartupArt.Heart())];
        system.Shape = ParticleShape.Cone(35f, 0.9f);
        system.EmissionRate = 4f;
        system.StartLifetime = new FloatRange(1.2f, 2.2f);
        system.StartSpeed = new FloatRange(0.4f, 1.4f);
        system.StartSize = new FloatRange(0.22f, 0.42f);
        system.StartRotation = new FloatRange(-25f, 25f);
        system.RotationSpeed = new FloatRange(-60f, 60f);
        system.StartColor = new ColorGradient(Color.FromHex("#E04B4B"), Color.FromHex("#F4A3A8"));
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        system.Gravity = -0.6f;
        hearts.AddComponent<ParticleRenderer>();
        return system;
    }
}
