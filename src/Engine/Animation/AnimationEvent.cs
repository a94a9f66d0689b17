using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Animation;

/// <summary>
/// Something a clip does at a time of its run: calls a callback with the animated object, or calls the parameterless
/// method of that name on every component of the animated object that has one.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, Action<SceneObject>? callback, string? methodName)
    {
        Time = time;
        Callback = callback;
        MethodName = methodName;
    }

    public float Time { get; }

    public Action<SceneObject>? Callback { get; }

    public string? MethodName { get; }

    public override string ToString() => MethodName ?? Callback?.Method.Name ?? "event";
}
