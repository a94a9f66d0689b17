using System.Numerics;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Animation;

/// <summary>New tracks for the properties animations move; add keys to them and then add them to a clip.</summary>
public static class Tracks
{
    /// <summary>The alpha of every colour-bearing component on the object, kept within 0..1.</summary>
    public static AnimationTrack<float> Alpha(string path = "") => Float(SetAlpha, path);

    public static AnimationTrack<Vector3> Scale(string path = "") =>
        new(path, Vector3.Lerp, (target, scale) => target.Transform.LocalScale = scale);

    public static AnimationTrack<Vector3> Position(string path = "") =>
        new(path, Vector3.Lerp, (target, position) => target.Transform.LocalPosition = position);

    /// <summary>Local rotation about z in degrees.</summary>
    public static AnimationTrack<float> Rotation(string path = "") =>
        Float((target, degrees) => target.Transform.LocalRotation = degrees, path);

    /// <summary>Any number of the target object, written by the given setter.</summary>
    public static AnimationTrack<float> Float(Action<SceneObject, float> write, string path = "") => new(path, Blend, write);

    /// <summary>Any number at all; the setter is called with the value whatever object plays the clip.</summary>
    public static AnimationTrack<float> Custom(Action<float> write) => Float((_, value) => write(value));

    private static float Blend(float from, float to, float factor) => from + (to - from) * factor;

    private static void SetAlpha(SceneObject target, float alpha)
    {
        var clamped = System.Math.Clamp(alpha, 0f, 1f);
        foreach (var colored in target.GetComponents<IColorTarget>())
        {
            colored.Color = colored.Color.WithAlpha(clamped);
        }
    }
}
