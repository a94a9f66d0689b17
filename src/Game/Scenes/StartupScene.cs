using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Particles;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// A small scene to look at while the park is not there yet: a cat on striped grass, a title, a button and hearts.
/// World sizes are in units of the camera, which always shows 10 units from the bottom of the screen to the top.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";

    private static readonly Color Grass = Color.FromHex("#7CC36B");
    private static readonly Color GrassStripe = Color.Lerp(Grass, Color.FromHex("#5FA55A"), 0.35f);
    private static readonly Color Path = Color.FromHex("#E8D3A2");

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().Background = Grass;
        Ground(world);
        var showcase = world.CreateObject("Showcase").AddComponent<StartupShowcase>();
        showcase.Face = Cat(world, showcase.Transform);
        showcase.Hearts = Hearts(world, showcase.Transform);
        StartupCanvas.Build(world, showcase);
    }

    private static void Ground(World world)
    {
        var ground = world.CreateObject("Ground").Transform;
        // Wider than the widest screen the viewport allows (3:4, 7.5 units).
        const float width = 10f;
        PlaceSprite(ground, "Grass", new Sprite("startup_grass", StripedGrass()), Vector2.Zero, new Vector2(width, 10f), 0);
        PlaceSprite(ground, "Path", new Sprite("startup_path", Plain(Path)), new Vector2(0f, -1.635f), new Vector2(width, 0.73f), 1);
    }

    /// <summary>The cat with its shadow; returns the face, which the showcase bobs.</summary>
    private static Transform Cat(World world, Transform parent)
    {
        var cat = world.CreateObject("Cat", parent).Transform;
        PlaceSprite(cat, "Shadow", new Sprite("startup_shadow", StartupArt.Shadow()), new Vector2(0f, -1.09f), new Vector2(2.4f, 0.58f), 2);
        var face = new Sprite("startup_cat", StartupArt.CatFace());
        return PlaceSprite(cat, "Face", face, Vector2.Zero, new Vector2(8f / 3f), 3).Transform;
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
        hearts.AddComponent<ParticleRenderer>().SortingOrder = 4;
        return system;
    }

    /// <summary>A sprite stretched to a size in world units.</summary>
    private static SpriteRenderer PlaceSprite(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size, int sortingOrder)
    {
        var sceneObject = parent.SceneObject.World.CreateObject(name, parent);
        sceneObject.Transform.LocalPosition = new Vector3(position, 0f);
        sceneObject.Transform.LocalScale = new Vector3(size / sprite.WorldSize, 1f);
        var renderer = sceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>Twelve bands from the bottom up, a stripe first; sharp-edged so that the bands stay crisp when stretched.</summary>
    private static Texture2D StripedGrass()
    {
        var texture = new Texture2D(1, 12, "startup_grass") { Filter = TextureFilter.Point };
        for (var band = 0; band < texture.Height; band++)
        {
            texture.SetPixel(0, band, Rgba32.From(band % 2 == 0 ? GrassStripe : Grass));
        }

        texture.MarkChanged();
        return texture;
    }

    private static Texture2D Plain(Color colour)
    {
        var texture = new Texture2D(1, 1, "startup_plain");
        texture.SetPixel(0, 0, Rgba32.From(colour));
        texture.MarkChanged();
        return texture;
    }
}
