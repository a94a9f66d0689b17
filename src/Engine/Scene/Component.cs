using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the component is added to an active object (or when its object first
/// becomes active); objects built from a template or a scene are complete before any of their components is created.</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active, right after <see cref="OnCreate"/> the first time.</item>
/// <item><see cref="OnStart"/> once, at the start of the first frame in which it is enabled and active, before any
/// <see cref="OnUpdate"/> of that frame.</item>
/// <item><see cref="OnFixedUpdate"/> per fixed step, <see cref="OnUpdate"/> per frame, then routines, then
/// <see cref="OnLateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> when disabled or deactivated; <see cref="OnDestroy"/> at the end of the frame in which
/// destruction was asked for.</item>
/// </list>
/// <see cref="OnPause"/> and <see cref="OnQuit"/> come from the application. An exception thrown by any of these is
/// logged as an exception entry and the frame goes on.
/// </summary>
public abstract class Component
{
    private const string NotAttached = "The component is not attached yet";

    // The object's transform and world kept at hand: components ask for them all the time, and each is fixed for life.
    private SceneObject? _sceneObject;
    private Transform? _transform;
    private World? _world;
    private bool _enabled = true;

    // The object's ActiveInHierarchy, kept here by the object: the frame's walks ask every component, and looking at
    // the object for it would be one more piece of memory to fetch per component.
    private bool _objectActive;

    // The throw lives in a helper of its own so that these small getters can be inlined where they are asked for.
    public SceneObject SceneObject => _sceneObject ?? NotAttachedYet<SceneObject>();

    public Transform Transform => _transform ?? NotAttachedYet<Transform>();

    public World World => _world ?? NotAttachedYet<World>();

    public FrameTime Time => World.Time;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_sceneObject != null)
            {
                World.UiStaleness.ComponentChanged(this);
                World.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsCreated && !IsDestroyed && _objectActive;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>The place among all components added to the world, which orders their starts.</summary>
    internal long Addition { get; set; }

    /// <summary>Waiting in the queue of starts.</summary>
    internal bool IsDueToStart { get; set; }

    /// <summary>How many of the routines it owns are running.</summary>
    internal int RunningRoutines { get; set; }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    internal bool IsLive { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAllOf(this);

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T NotAttachedYet<T>() => throw new InvalidOperationException(NotAttached);

    internal void Bind(SceneObject owner)
    {
        _sceneObject = owner;
        _transform = owner.Transform;
        _world = owner.World;
        _objectActive = owner.ActiveInHierarchy;
    }

    internal void ObjectActivityChanged(bool active) => _objectActive = active;

    /// <summary>Null until the component is added to an object.</summary>
    internal SceneObject? AttachedTo => _sceneObject;

    internal void InvokeCreate() => OnCreate();

    internal void InvokeEnable() => OnEnable();

    internal void InvokeStart() => OnStart();

    internal void InvokeFixedUpdate() => OnFixedUpdate();

    internal void InvokeUpdate() => OnUpdate();

    internal void InvokeLateUpdate() => OnLateUpdate();

    internal void InvokeDisable() => OnDisable();

    internal void InvokeDestroy() => OnDestroy();

    internal void InvokePause(bool paused) => OnPause(paused);

    internal void InvokeQuit() => OnQuit();

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>True when the application goes to the background (minimised), false when it comes back.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnQuit()
    {
    }
}
