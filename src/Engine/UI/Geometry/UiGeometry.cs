using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Works out placements from the canvas down: a <see cref="UiRect"/> is placed by its anchors in its parent's
/// rectangle; an object without one keeps its parent's rectangle and is moved only by its transform.
/// </summary>
internal static class UiGeometry
{
    public static UiPlacement Resolve(SceneObject sceneObject)
    {
        var canvas = sceneObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRoot)
        {
            return RootPlacement(canvas);
        }

        var parent = sceneObject.Transform.Parent;
        return Place(sceneObject, parent == null ? ScreenPlacement(sceneObject.World) : Resolve(parent.SceneObject));
    }

    /// <summary>
    /// The object's rectangle in its own space, as <see cref="Resolve"/> finds it, without the maps to the screen
    /// (layouts ask only for sizes, and a map a level was most of the cost of asking).
    /// </summary>
    public static Rect ResolveLocalRect(SceneObject sceneObject)
    {
        var canvas = sceneObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRoot)
        {
            return RootPlacement(canvas).LocalRect;
        }

        var parent = sceneObject.Transform.Parent;
        var parentRect = parent == null ? ScreenPlacement(sceneObject.World).LocalRect : ResolveLocalRect(parent.SceneObject);
        var uiRect = sceneObject.GetComponent<UiRect>();
        return uiRect == null ? parentRect : uiRect.Arrange(parentRect).LocalRect;
    }

    public static UiPlacement Place(SceneObject sceneObject, UiPlacement parent)
    {
        var (localRect, toParent) = LocalToParent(sceneObject, parent.LocalRect);
        return new UiPlacement(localRect, toParent * parent.ToScreen);
    }

    /// <summary>The object's rectangle in its own space and the map into its parent's space.</summary>
    public static (Rect LocalRect, Matrix3x2 ToParent) LocalToParent(SceneObject sceneObject, Rect parentRect)
    {
        var transform = sceneObject.Transform;
        var uiRect = sceneObject.GetComponent<UiRect>();
        if (uiRect == null)
        {
            var position = transform.LocalPosition;
            return (parentRect, LocalMatrix(transform, new Vector2(position.X, position.Y)));
        }

        var (localRect, pivotPosition) = uiRect.Arrange(parentRect);
        return (localRect, LocalMatrix(transform, pivotPosition));
    }

    public static UiPlacement RootPlacement(Canvas canvas)
    {
        if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            var own = canvas.GetComponent<UiRect>()?.OwnRect ?? default;
            var camera = canvas.World.MainCamera;
            var toScreen = camera == null ? Matrix3x2.Identity : WorldToScreen(camera);
            return new UiPlacement(own, canvas.Transform.LocalToWorld * toScreen);
        }

        var screen = new Vector2(canvas.World.Screen.Width, canvas.World.Screen.Height);
        var scale = canvas.ScaleFactor;
        PlaceOverlayTransform(canvas.Transform, screen / 2f, scale);
        var size = screen / scale;
        return new UiPlacement(new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y),
            Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(screen / 2f));
    }

    private static UiPlacement ScreenPlacement(World world) =>
        new(new Rect(0f, 0f, world.Screen.Width, world.Screen.Height), Matrix3x2.Identity);

    private static Matrix3x2 LocalMatrix(Transform transform, Vector2 position) =>
        Matrix3x2.CreateScale(transform.LocalScale.X, transform.LocalScale.Y)
        * Matrix3x2.CreateRotation(transform.LocalRotation * Angles.DegToRad)
        * Matrix3x2.CreateTranslation(position);

    private static Matrix3x2 WorldToScreen(Camera camera)
    {
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var half = new Vector2(camera.World.Screen.Width, camera.World.Screen.Height) / 2f;
        return Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(1f / camera.UnitsPerPixel) * Matrix3x2.CreateTranslation(half);
    }

    // So that transforms below an overlay canvas read in screen pixels; written only on change to spare the transforms.
    private static void PlaceOverlayTransform(Transform transform, Vector2 centre, float scale)
    {
        var position = transform.Position;
        if (new Vector2(position.X, position.Y) != centre)
        {
            transform.Position = new Vector3(centre, position.Z);
        }

        var parentScale = transform.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(scale / parentScale.X, scale / parentScale.Y, transform.LocalScale.Z);
        if (transform.LocalScale != localScale)
        {
            transform.LocalScale = localScale;
        }
    }
}
