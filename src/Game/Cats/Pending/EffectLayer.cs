/*
 * Counts raves and publishes the component through a static reference: each StartRave call adds
 * one to Raves, and OnCreate sets Instance.
 */
using PawTrails.Engine.Scene;

// Stand-in until the manager branch lands.
public class EffectLayer : Component
{
    public static EffectLayer? Instance { get; private set; }

    public int Raves { get; private set; }

    public void PinkStarburst(Transform parent)
    {
    }

    public void YellowStarburst(SceneObject parent)
    {
    }

    public void StartRave() => Raves++;

    protected override void OnCreate() => Instance = this;
}
