using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

namespace PawTrails.Tests.Engine.WorldSide;

/// <summary>
/// A small world to put things in: a 200 × 200 pixel screen and a main camera at z = -10 that shows one world unit as
/// 100 pixels, so world (0, 0) is screen (100, 100) and the visible world runs from -1 to 1.
/// </summary>
internal static class Stage
{
    public const int Cats = 8;
    public const int Box = 9;
    public const int Customer = 10;

    public static HeadlessHost NewHost()
    {
        var world = new World();
        world.Screen.Resize(200, 200);
        world.LayerNames.Define(Cats, "Cats");
        world.LayerNames.Define(Box, "Box");
        world.LayerNames.Define(Customer, "Customer");
        world.SortingLayers.Define("Top");
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 1f;
        return new HeadlessHost(world);
    }

    public static SceneObject Thing(World world, string name, float x = 0f, float y = 0f, float z = 0f, Transform? parent = null)
    {
        var thing = world.CreateObject(name, parent);
        thing.Transform.LocalPosition = new Vector3(x, y, z);
        return thing;
    }

    public static BoxCollider2D Collider(SceneObject thing, float width = 1f, float height = 1f, int layer = 0, string tag = "Untagged")
    {
        thing.Layer = layer;
        thing.Tag = tag;
        var collider = thing.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(width, height);
        return collider;
    }

    /// <summary>A sprite renderer whose texture bears the object's name, so a draw list tells who drew what.</summary>
    public static SpriteRenderer Picture(SceneObject thing, int order = 0, string layer = "Default", int widthPixels = 100, int heightPixels = 100)
    {
        var renderer = thing.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(thing.Name, new Texture2D(widthPixels, heightPixels, thing.Name));
        renderer.SortingOrder = order;
        renderer.SortingLayer = layer;
        return renderer;
    }

    public static SortingGroup Group(SceneObject thing, int order, string layer = "Default")
    {
        var group = thing.AddComponent<SortingGroup>();
        group.SortingOrder = order;
        group.SortingLayer = layer;
        return group;
    }

    /// <summary>The names of the textures drawn, in drawing order.</summary>
    public static string DrawnNames(HeadlessHost host) =>
        string.Join(",", host.Compose().Commands.Where(command => command.Kind == DrawKind.Quad).Select(command => command.Texture!.Name));
}
