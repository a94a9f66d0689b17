using System.Numerics;
using PawTrails.Engine.Input;

namespace Mallow.Modules.Input;

/// <summary>A source of gestures, read once per frame from the engine's input by the input module.</summary>
public abstract class Input
{
    /// <summary>Pixels a pointer must travel before a press counts as a drag.</summary>
    public const float MoveDistance = 20.0f;

    public enum TouchState
    {
        Move = 0,
        Zoom = 1,
        None = 2,
    }

    public TouchState State { get; set; } = TouchState.None;

    public Vector3 LastPosition { get; set; }

    public event Action<Vector3>? Click;

    public event Action<Vector3>? Move;

    public event Action<Vector3>? Release;

    public event Action<Vector3>? Press;

    public event Action<Vector3>? Stationary;

    public event Action<Vector3>? ActiveInput;

    public event Action<float>? Zoom;

    public event Action<float>? Rotate;

    /// <summary>Turns this frame's input into gestures; <paramref name="deltaTime"/> is the frame's game time.</summary>
    public abstract void Update(InputState input, float deltaTime);

    protected bool HasZoomSubscribers => Zoom != null;

    protected static Vector3 OnScreen(Vector2 position) => new(position, 0f);

    protected void FireClick(Vector3 position) => Click?.Invoke(position);

    protected void FireMove(Vector3 position) => Move?.Invoke(position);

    protected void FireRelease(Vector3 position) => Release?.Invoke(position);

    protected void FirePress(Vector3 position) => Press?.Invoke(position);

    protected void FireStationary(Vector3 position) => Stationary?.Invoke(position);

    protected void FireActiveInput(Vector3 position) => ActiveInput?.Invoke(position);

    protected void FireZoom(float zoom) => Zoom?.Invoke(zoom);

    protected void FireRotate(float degrees) => Rotate?.Invoke(degrees);
}
