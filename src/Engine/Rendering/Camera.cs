using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis. <see cref="OrthographicSize"/> is half the visible height in world
/// units; the screen is the game's viewport in pixels with its origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.FromHex("#7CC36B");

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / System.Math.Max(1, World.Screen.Height);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        var half = new Vector2(World.Screen.Width, World.Screen.Height) / 2f;
        return centre + (screen - half) * UnitsPerPixel;
    }

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var point = ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(point, screen.Z);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        var half = new Vector2(World.Screen.Width, World.Screen.Height) / 2f;
        return (world - centre) / UnitsPerPixel + half;
    }

    public Vector3 WorldToScreen(Vector3 world) => new(WorldToScreen(new Vector2(world.X, world.Y)), world.Z - Transform.Position.Z);

    /// <summary>A ray from the camera through a screen point, straight into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var point = ScreenToWorld(screen);
        return new Ray(new Vector3(point, Transform.Position.Z), Vector3.UnitZ);
    }

    /// <summary>The visible part of the world.</summary>
    public Rect VisibleArea
    {
        get
        {
            var min = ScreenToWorld(Vector2.Zero);
            var max = ScreenToWorld(new Vector2(World.Screen.Width, World.Screen.Height));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The main camera: the first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? FindMain(World world)
    {
        Camera? first = null;
        foreach (var camera in world.LiveComponents<Camera>())
        {
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            if (camera.SceneObject.CompareTag("MainCamera"))
            {
                return camera;
            }

            first ??= camera;
        }

        return first;
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
