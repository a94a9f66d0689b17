using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// A picture that lives a moment and goes: it drifts (and falls), grows or shrinks, fades over the end of its life
/// and removes itself, or only switches itself off when its owner shows it again (see <see cref="Restart"/>). Coins,
/// puffs and stop signs are made of it.
/// </summary>
public sealed class FleetingSprite : Component
{
    private SpriteRenderer? _renderer;
    private Vector3 _baseScale;
    private float _age;

    public float Lifetime = 1f;

    /// <summary>Units per second in the parent's space.</summary>
    public Vector3 Velocity;

    /// <summary>Units per second squared pulling the picture down.</summary>
    public float Gravity;

    public float StartScale = 1f;

    public float EndScale = 1f;

    /// <summary>The share of the life after which the picture starts to fade.</summary>
    public float FadeFrom = 0.6f;

    /// <summary>At the end of its life the picture is switched off, not removed, so that its owner can show it again.</summary>
    public bool KeepWhenDone;

    /// <summary>Shows a kept picture again from the start of its life, at a place in its parent and with a new drift.</summary>
    public void Restart(Vector3 localPosition, Vector3 velocity)
    {
        _age = 0f;
        Velocity = velocity;
        Transform.LocalPosition = localPosition;
        Apply(0f);
        SceneObject.SetActive(true);
    }

    protected override void OnStart()
    {
        _renderer = SceneObject.GetComponentInChildren<SpriteRenderer>();
        _baseScale = Transform.LocalScale;
        Apply(0f);
    }

    protected override void OnUpdate()
    {
        var seconds = Time.DeltaTime;
        _age += seconds;
        Velocity.Y -= Gravity * seconds;
        Transform.LocalPosition += Velocity * seconds;
        var share = System.Math.Clamp(_age / Lifetime, 0f, 1f);
        Apply(share);
        if (_age < Lifetime)
        {
            return;
        }

        if (KeepWhenDone)
        {
            SceneObject.SetActive(false);
        }
        else
        {
            World.Destroy(SceneObject);
        }
    }

    private void Apply(float share)
    {
        Transform.LocalScale = _baseScale * (StartScale + (EndScale - StartScale) * share);
        var fade = share <= FadeFrom ? 1f : 1f - (share - FadeFrom) / (1f - FadeFrom);
        _renderer?.Color = _renderer.Color.WithAlpha(fade);
    }
}
