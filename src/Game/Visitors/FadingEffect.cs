using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;

/// <summary>
/// A short effect that plays its motion over a fixed life, sets the opacity of all its pictures as it goes and removes
/// itself at the end; a subclass says how it moves and how opaque it is at each moment.
/// </summary>
public abstract class FadingEffect(float lifetimeSeconds) : Component
{
    private Graphic[] _graphics = [];
    private SpriteRenderer[] _renderers = [];

    /// <summary>The local position the effect started at.</summary>
    protected Vector3 StartPosition { get; private set; }

    /// <summary>The local scale the effect started at.</summary>
    protected Vector3 StartScale { get; private set; }

    /// <summary>Seconds since the effect began.</summary>
    protected float Age { get; private set; }

    protected override void OnStart()
    {
        _graphics = SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).ToArray();
        _renderers = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        StartPosition = Transform.LocalPosition;
        StartScale = Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        Age += Time.DeltaTime;
        var alpha = Pose(System.Math.Clamp(Age / lifetimeSeconds, 0f, 1f));
        foreach (var graphic in _graphics)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }

        foreach (var renderer in _renderers)
        {
            renderer.Color = renderer.Color.WithAlpha(alpha);
        }

        if (Age >= lifetimeSeconds)
        {
            World.Destroy(SceneObject);
        }
    }

    /// <summary>Places the effect at <paramref name="share"/> of its life (0 to 1) and gives its opacity then.</summary>
    protected abstract float Pose(float share);
}
