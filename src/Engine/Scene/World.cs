using System.Numerics;
using PawTrails.Engine.Audio;
using PawTrails.Engine.Input;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Math;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Pointer;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.Timing;
using PawTrails.Engine.UI;

namespace PawTrails.Engine.Scene;

/// <summary>
/// Everything one running game has: its objects and scenes, time, clock, randomness, input, log and platform services.
/// One frame (<see cref="Step"/>) runs: clock and time → input → starts → fixed steps → updates → routines → late
/// updates → end-of-frame routines → pending changes (destroys, scene loads). Drawing (<see cref="Compose"/>) comes after.
/// </summary>
public sealed class World
{
    private const int MostFixedStepsPerFrame = 8;

    private readonly List<SceneObject> _roots = new();
    private readonly List<IWorldSystem> _systems = new();

    // The systems by compose order, sorted again when one is added.
    private readonly List<IWorldSystem> _composeOrder = new();
    private float _fixedStepBacklog;

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        Clock = services.Clock;
        Random = services.Random;
        Log = services.Log;
        Preferences = services.Preferences;
        TextResources = services.TextResources;
        Device = services.Device;
        FontMetrics = services.FontMetrics;
        Clipboard = services.Clipboard;
        Lifecycle = new ComponentLifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneDirector(this);
        // Input phases run in the order added, so the UI comes first and takes the presses that land on it before
        // the world's pointer delivery sees them; drawing goes by ComposeOrder, which puts the UI over the world.
        var ui = AddSystem(new UiSystem(this));
        AddSystem(new PointerSystem(this));
        var worldRender = AddSystem(new WorldRenderSystem(this));
        AddSystem(worldRender.AboveWorldCanvases);
        AddSystem(ui.ScreenCanvases);
        AddSystem(worldRender.AboveInterface);
        Audio = AddSystem(new AudioSystem(this));
        Current = this;
    }

    /// <summary>
    /// The world the process runs. Static game code (module registry, helpers) reaches the engine through it; the host
    /// sets it, and a test that builds a world makes that one current.
    /// </summary>
    public static World? Current { get; set; }

    public FrameTime Time { get; } = new();

    public IClock Clock { get; set; }

    public GameRandom Random { get; }

    public EngineLog Log { get; }

    public IPreferences Preferences { get; set; }

    public ITextResources TextResources { get; set; }

    public DeviceInfo Device { get; set; }

    public IFontMetrics FontMetrics { get; set; }

    public IClipboard Clipboard { get; set; }

    public ScreenInfo Screen { get; } = new();

    public InputState Input { get; } = new();

    public ApplicationState Application { get; } = new();

    public TemplateRegistry Templates { get; } = new();

    public SpriteLibrary Sprites { get; } = new();

    public SortingLayers SortingLayers { get; } = new();

    public LayerNames LayerNames { get; } = new();

    public SceneDirector Scenes { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>Sound: the device and the audio sources it plays.</summary>
    public AudioSystem Audio { get; }

    public IReadOnlyList<IWorldSystem> Systems => _systems;

    internal ComponentLifecycle Lifecycle { get; }

    internal LiveComponentIndex LiveIndex { get; } = new();

    internal IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Told of every change of the hierarchy, so that the interface's kept walks are made again where needed.</summary>
    internal UiStaleness UiStaleness { get; } = new();

    /// <summary>
    /// Raised whenever the shape of the scene changes: an object put in or taken out, moved to another parent or
    /// place among its siblings, a component added or removed. Switching things on and off leaves it as it is.
    /// </summary>
    internal long HierarchyVersion { get; private set; }

    /// <summary>The main camera, see <see cref="Camera.FindMain"/>.</summary>
    public Camera? MainCamera => Camera.FindMain(this);

    public T AddSystem<T>(T system)
        where T : IWorldSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>Adds a system at a place in the order (0 runs first).</summary>
    public T InsertSystem<T>(int index, T system)
        where T : IWorldSystem
    {
        _systems.Insert(System.Math.Clamp(index, 0, _systems.Count), system);
        return system;
    }

    public T? GetSystem<T>()
        where T : class, IWorldSystem => _systems.OfType<T>().FirstOrDefault();

    /// <summary>A new object at the root of the scene being built (or the active scene), or under a parent.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var sceneObject = new SceneObject(this, name, parent?.SceneObject.Scene ?? Scenes.SceneForNewObjects);
        AddRoot(sceneObject);
        if (parent != null)
        {
            sceneObject.Transform.SetParent(parent, keepWorldPosition: false, isNew: true);
        }

        return sceneObject;
    }

    /// <summary>A copy of a template, named after it with "(Clone)", complete before any of its components is created.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null, Vector3? localPosition = null)
    {
        Lifecycle.BeginConstruction();
        try
        {
            var root = CreateObject(template.Name + "(Clone)", parent);
            if (localPosition.HasValue)
            {
                root.Transform.LocalPosition = localPosition.Value;
            }

            template.Build(root);
            return root;
        }
        finally
        {
            Lifecycle.EndConstruction();
        }
    }

    /// <summary>A copy of the template registered under a resource path.</summary>
    public SceneObject Instantiate(string templatePath, Transform? parent = null, Vector3? localPosition = null)
    {
        var template = Templates.Load(templatePath)
                       ?? throw new ArgumentException($"No template is registered under '{templatePath}'", nameof(templatePath));
        return Instantiate(template, parent, localPosition);
    }

    /// <summary>Asks for the object and all below it to be destroyed at the end of the frame.</summary>
    public void Destroy(SceneObject sceneObject) => Lifecycle.RequestDestroy(sceneObject);

    public void Destroy(Component component) => Lifecycle.RequestDestroy(component);

    /// <summary>Destroys the object after a delay of game time.</summary>
    public void Destroy(SceneObject sceneObject, float delaySeconds)
    {
        var timer = CreateObject("DestroyTimer");
        timer.AddComponent<DelayedDestroy>().Begin(sceneObject, delaySeconds);
    }

    /// <summary>The first object with that name in the loaded scenes, depth first in scene order.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        // The walk of AllObjects without its enumerators: game code asks for objects by name on every tap.
        for (var index = 0; index < _roots.Count; index++)
        {
            var root = _roots[index];
            if (!root.IsDestroyed && FindFrom(root, name, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // Depth first in sibling order; a destroyed object is not found but what lies below it is, as in AllObjects.
    private static SceneObject? FindFrom(SceneObject sceneObject, string name, bool includeInactive)
    {
        if (!includeInactive && !sceneObject.ActiveSelf)
        {
            return null;
        }

        if (!sceneObject.IsDestroyed && sceneObject.Name == name)
        {
            return sceneObject;
        }

        var children = sceneObject.Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (FindFrom(children[index].SceneObject, name, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every object in the loaded scenes, depth first; inactive branches only when asked.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = false)
    {
        foreach (var root in _roots.ToArray())
        {
            if (root.IsDestroyed)
            {
                continue;
            }

            foreach (var sceneObject in root.SelfAndDescendants(includeInactive))
            {
                if (!sceneObject.IsDestroyed)
                {
                    yield return sceneObject;
                }
            }
        }
    }

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class => FindAllComponents<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindAllComponents<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var sceneObject in AllObjects(includeInactive))
        {
            foreach (var component in sceneObject.GetComponents<T>())
            {
                yield return component;
            }
        }
    }

    /// <summary>The enabled components of type T on active objects, in the order they came alive; cheap every frame.</summary>
    public LiveComponents<T> LiveComponents<T>()
        where T : Component => new(LiveIndex.Of(typeof(T), this));

    public IEnumerable<SceneObject> FindWithTag(string tag) => AllObjects().Where(candidate => candidate.CompareTag(tag));

    /// <summary>Runs one frame of the given real length with the given input.</summary>
    public void Step(float realSeconds, InputSnapshot input)
    {
        Current = this;
        Time.BeginFrame(realSeconds);
        Log.DeliverQueued();
        Input.Apply(input);
        foreach (var system in _systems)
        {
            try
            {
                system.AfterInput();
            }
            catch (Exception exception)
            {
                ReportSystemFailure(system, exception);
            }
        }

        Lifecycle.JoinNewcomers();
        Lifecycle.StartDue();
        RunFixedSteps();
        Lifecycle.RunUpdates();
        Routines.RunFramePhase();
        Lifecycle.RunLateUpdates();
        foreach (var system in _systems)
        {
            try
            {
                system.LateFrame();
            }
            catch (Exception exception)
            {
                ReportSystemFailure(system, exception);
            }
        }

        Routines.RunEndOfFrame();
        Lifecycle.ApplyDestruction();
        Scenes.ApplyPending();
        Lifecycle.ApplyDestruction();
    }

    /// <summary>Builds the picture of the current state; changes nothing.</summary>
    public void Compose(DrawList drawList)
    {
        drawList.Clear();
        drawList.Background = MainCamera?.Background ?? Color.Black;
        if (_composeOrder.Count != _systems.Count)
        {
            _composeOrder.Clear();
            _composeOrder.AddRange(_systems.OrderBy(each => each.ComposeOrder));
        }

        foreach (var system in _composeOrder)
        {
            try
            {
                system.Compose(drawList);
            }
            catch (Exception exception)
            {
                ReportSystemFailure(system, exception);
            }
        }
    }

    /// <summary>Tells every running component that the application went to the background or came back.</summary>
    public void NotifyPause(bool paused)
    {
        Application.IsPaused = paused;
        Lifecycle.Broadcast("OnPause", component => component.InvokePause(paused));
    }

    public void NotifyFocus(bool hasFocus) => Application.HasFocus = hasFocus;

    /// <summary>Tells every running component that the application is about to end.</summary>
    public void NotifyQuit() => Lifecycle.Broadcast("OnQuit", component => component.InvokeQuit());

    /// <summary>The place among the roots of the same scene.</summary>
    internal int RootIndexOf(SceneObject sceneObject)
    {
        var place = 0;
        foreach (var root in _roots)
        {
            if (root == sceneObject)
            {
                return place;
            }

            if (root.Scene == sceneObject.Scene)
            {
                place++;
            }
        }

        return -1;
    }

    internal void HierarchyChanged() => HierarchyVersion++;

    internal void MoveRoot(SceneObject sceneObject, int index)
    {
        HierarchyChanged();
        _roots.Remove(sceneObject);
        _roots.Insert(System.Math.Clamp(index, 0, _roots.Count), sceneObject);
        UiStaleness.CanvasesMoved();
    }

    internal void AddRoot(SceneObject sceneObject)
    {
        HierarchyChanged();
        _roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        HierarchyChanged();
        _roots.Remove(sceneObject);
    }

    internal void Detach(SceneObject sceneObject)
    {
        var parent = sceneObject.Transform.Parent;
        if (parent == null)
        {
            RemoveRoot(sceneObject);
        }
        else
        {
            sceneObject.Transform.DetachFromDestroyedParent();
        }
    }

    private void RunFixedSteps()
    {
        _fixedStepBacklog += Time.DeltaTime;
        var steps = 0;
        // Never more than a few per frame, so one long frame cannot snowball; enough for a simulation's longest frame.
        while (_fixedStepBacklog >= Time.FixedDeltaTime && steps < MostFixedStepsPerFrame)
        {
            _fixedStepBacklog -= Time.FixedDeltaTime;
            steps++;
            Lifecycle.RunFixedUpdates();
            Routines.RunFixedStep();
        }

        if (steps == MostFixedStepsPerFrame)
        {
            _fixedStepBacklog = 0f;
        }
    }

    // Systems are called in a try of their own rather than through a helper: a delegate per system and phase was
    // garbage every frame.
    private void ReportSystemFailure(IWorldSystem system, Exception exception) => Log.Exception(exception, system.GetType().Name);
}
