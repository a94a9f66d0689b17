using System.Numerics;
using Mallow.Modules.Input;

namespace PawTrails.Tests.Framework.Input;

public sealed record Gesture(string Name, Vector3 Position = default, float Value = 0f);

/// <summary>An input mode that writes down every call it gets, in order.</summary>
public sealed class GestureRecorder : IInputMode
{
    // Calls that come every frame or every held frame; most tests look past them.
    private static readonly string[] Continuous = ["ActiveInput", "PositionHold", "Update"];

    public GestureRecorder(string name = "mode", List<string>? lifecycle = null)
    {
        ModeName = name;
        Lifecycle = lifecycle ?? new List<string>();
    }

    public string ModeName { get; }

    public List<Gesture> Gestures { get; } = new();

    /// <summary>Start, end, pause and continue calls as "name Start" and so on; may be shared between modes.</summary>
    public List<string> Lifecycle { get; }

    public IEnumerable<string> Names => Gestures.Select(gesture => gesture.Name).Where(name => !Continuous.Contains(name));

    public int Count(string name) => Gestures.Count(gesture => gesture.Name == name);

    public float Single(string name) => Assert.Single(Gestures, gesture => gesture.Name == name).Value;

    public void OnStart() => Lifecycle.Add(ModeName + " Start");

    public void OnEnd() => Lifecycle.Add(ModeName + " End");

    public void OnPause() => Lifecycle.Add(ModeName + " Pause");

    public void OnContinue() => Lifecycle.Add(ModeName + " Continue");

    public void OnZoom(float zoom) => Gestures.Add(new Gesture("Zoom", Value: zoom));

    public void OnRotate(float degrees) => Gestures.Add(new Gesture("Rotate", Value: degrees));

    public void OnMove(Vector3 position) => Gestures.Add(new Gesture("Move", position));

    public void OnClick(Vector3 position) => Gestures.Add(new Gesture("Click", position));

    public void OnActiveInput(Vector3 position) => Gestures.Add(new Gesture("ActiveInput", position));

    public void OnPositionHold(Vector3 position) => Gestures.Add(new Gesture("PositionHold", position));

    public void OnPress(Vector3 position) => Gestures.Add(new Gesture("Press", position));

    public void OnRelease(Vector3 position) => Gestures.Add(new Gesture("Release", position));

    public void OnUpdate() => Gestures.Add(new Gesture("Update"));
}
