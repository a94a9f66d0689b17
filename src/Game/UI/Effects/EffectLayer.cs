using System.Collections;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Plays the particle effects on request: the rains over the whole screen, starbursts, confetti and flying kittens on
/// the object they celebrate. Templates are loaded once per path and kept for the whole process.
/// </summary>
public class EffectLayer : Component
{
    public const string MoneyRainPath = "Prefabs/Effects/particle_MoneyRain";
    public const string GoldRainPath = "Prefabs/Effects/particle_GoldRain";
    public const string DiamondRainPath = "Prefabs/Effects/particle_DiamondRain";
    public const string PinkStarburstPath = "Prefabs/Effects/particle_StarburstPink";
    public const string YellowStarburstPath = "Prefabs/Effects/particle_StarburstYellow";
    public const string ConfettiPath = "Prefabs/Effects/particle_Confetti";
    public const string FlyingKittenPath = "Prefabs/Effects/effect_FlyingKitten";
    public const string ParticleCanvasPath = "Prefabs/Effects/ParticleCanvas";
    public const string ParticleCanvasName = "ParticleCanvas";
    public const string RavePath = "Prefabs/Rave/effect_CustomerRave";

    private static readonly Dictionary<string, Template> PrefabsFromPath = new();

    public static EffectLayer? Instance { get; private set; }

    /// <summary>Notes falling when a visitor pays.</summary>
    public SceneObject LetItRain() => Create(MoneyRainPath, Transform);

    /// <summary>Coins falling with the offline earnings.</summary>
    public SceneObject GoldRain() => Create(GoldRainPath, Transform);

    public SceneObject DiamondRain() => Create(DiamondRainPath, Transform);

    /// <summary>A merge's burst of pink stars.</summary>
    public SceneObject PinkStarburst(SceneObject parent) => Starburst(PinkStarburstPath, parent);

    /// <summary>A cat leaving its box.</summary>
    public SceneObject YellowStarburst(SceneObject parent) => Starburst(YellowStarburstPath, parent);

    public SceneObject StrewSomeConfetti(SceneObject parent) => CreateFirst(ConfettiPath, parent);

    /// <summary>The newest breed flying by; nothing before the first new breed.</summary>
    public SceneObject? LetThemGO(SceneObject parent)
    {
        var breed = GameManager.Running.LastBreed;
        if (breed == null)
        {
            return null;
        }

        var kitten = CreateFirst(FlyingKittenPath, parent);
        kitten.GetComponent<FlyingKitten>()?.Setup(breed);
        return kitten;
    }

    /// <summary>The visitors' rave for a new breed, one at a time; nothing while the rave's template is not in the game.</summary>
    public SceneObject? StartRave()
    {
        var raveName = RavePath[(RavePath.LastIndexOf('/') + 1)..] + "(Clone)";
        if (World.Templates.Load(RavePath) == null || Transform.Children.Any(child => child.SceneObject.Name == raveName && !child.SceneObject.IsDestroyed))
        {
            return null;
        }

        return Create(RavePath, Transform);
    }

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed && Instance.World == World)
        {
            World.Destroy(SceneObject);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Starbursts are UI, so one on an object of the park goes into that object's particle canvas, made on first use
    /// and shared by every later burst on it. The canvas is switched on for the burst and off once it is empty again:
    /// a cat's canvas waits empty nearly all the time, and a canvas that is off costs the interface nothing.
    /// </summary>
    private SceneObject Starburst(string path, SceneObject parent)
    {
        if (IsInCanvas(parent))
        {
            return Create(path, parent.Transform);
        }

        var canvas = parent.FindDescendant(ParticleCanvasName, includeInactive: true);
        if (canvas == null)
        {
            canvas = World.Instantiate(Load(ParticleCanvasPath), parent.Transform);
            canvas.Name = ParticleCanvasName;
            canvas.Transform.SetAsFirstSibling();
        }

        canvas.SetActive(true);
        var burst = Create(path, canvas.Transform);
        StartRoutine(SwitchOffOnceEmpty(canvas));
        return burst;
    }

    private static IEnumerator SwitchOffOnceEmpty(SceneObject canvas)
    {
        while (!canvas.IsDestroyed && HoldsAnything(canvas))
        {
            yield return null;
        }

        if (!canvas.IsDestroyed)
        {
            canvas.SetActive(false);
        }
    }

    private static bool HoldsAnything(SceneObject holder)
    {
        var children = holder.Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (!children[index].SceneObject.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    private SceneObject CreateFirst(string path, SceneObject parent)
    {
        var effect = Create(path, parent.Transform);
        effect.Transform.SetAsFirstSibling();
        return effect;
    }

    private SceneObject Create(string path, Transform parent) => World.Instantiate(Load(path), parent);

    private Template Load(string path)
    {
        if (!PrefabsFromPath.TryGetValue(path, out var template))
        {
            template = World.Templates.Load(path) ?? throw new InvalidOperationException($"No effect template is registered under \"{path}\"");
            PrefabsFromPath[path] = template;
        }

        return template;
    }

    private static bool IsInCanvas(SceneObject sceneObject) => sceneObject.GetComponentInParent<Canvas>() != null;
}
