namespace PawTrails.Engine.Scene;

/// <summary>
/// Calls components' life-cycle methods at the right moments and keeps the lists the frame walks: one per per-frame
/// call, holding only the components whose type has a body for it. Components added during a frame join the lists at
/// the next frame; destruction is applied at the end of the frame. Starts come from a queue of the components that
/// came alive since the last starts, taken in the order the components were added, so switched-off components that
/// wait for their start cost nothing a frame.
/// </summary>
internal sealed class ComponentLifecycle
{
    private readonly World _world;
    private readonly List<Component> _live = new();
    private readonly List<Component> _fixedUpdating = new();
    private readonly List<Component> _updating = new();
    private readonly List<Component> _lateUpdating = new();
    private readonly List<Component> _joining = new();
    private readonly PriorityQueue<Component, long> _dueToStart = new();
    private readonly List<Component> _dueNextFrame = new();
    private readonly List<SceneObject> _objectsToDestroy = new();
    private readonly List<Component> _componentsToDestroy = new();
    private readonly List<Component> _heldBack = new();
    private readonly Stack<List<SceneObject>> _branchLists = new();
    private int _constructionDepth;
    private long _nextAddition;
    private int _goneSinceSweep;

    // While starts are handed out: the place of the component starting now and the first place added meanwhile.
    private bool _starting;
    private long _startingAt;
    private long _firstAddedWhileStarting;

    public ComponentLifecycle(World world)
    {
        _world = world;
    }

    public IReadOnlyList<Component> Live => _live;

    /// <summary>While building a template or scene, creation is held back until the whole tree exists.</summary>
    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        _constructionDepth--;
        if (_constructionDepth > 0)
        {
            return;
        }

        var held = _heldBack.ToArray();
        _heldBack.Clear();
        foreach (var component in held)
        {
            if (!component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
            {
                Activate(component);
            }
        }
    }

    public void OnComponentAdded(Component component)
    {
        component.Addition = _nextAddition++;
        _joining.Add(component);
        if (_constructionDepth > 0)
        {
            _heldBack.Add(component);
        }
        else if (component.SceneObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    public void OnEnabledChanged(Component component)
    {
        if (!component.IsCreated || component.IsDestroyed || !component.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    /// <summary>Called after an object was switched on or off or moved to a new parent.</summary>
    public void OnHierarchyActivityMaybeChanged(SceneObject root, bool wasActive)
    {
        var isActive = root.ActiveInHierarchy;
        if (wasActive == isActive)
        {
            return;
        }

        if (_constructionDepth > 0 && isActive)
        {
            // Switched on while a tree is being built: nothing comes alive yet, but what was alive before may be
            // switched on and enabled again without an OnEnable, and then it is due to start as it always was.
            QueueStartsIn(root);
            return;
        }

        // Lists are lent, not shared: an OnEnable may switch another branch while this one is being walked.
        var branch = _branchLists.Count > 0 ? _branchLists.Pop() : new List<SceneObject>();
        try
        {
            CollectBranch(root, branch);
            foreach (var sceneObject in branch)
            {
                // Counted: components added meanwhile come alive through their own addition.
                var components = sceneObject.Components;
                var count = components.Count;
                for (var index = 0; index < count; index++)
                {
                    var component = components[index];
                    if (component.IsDestroyed)
                    {
                        continue;
                    }

                    if (isActive)
                    {
                        Activate(component);
                    }
                    else
                    {
                        Disable(component);
                        _world.Routines.StopAllOf(component);
                    }
                }
            }
        }
        finally
        {
            branch.Clear();
            _branchLists.Push(branch);
        }
    }

    /// <summary>
    /// Starts every component that is due, in the order the components were added. One whose turn comes while it is
    /// switched off is not started; it is queued again when it comes alive. One that comes alive during the starts is
    /// started in them if its turn is still to come, else in the next frame, as are those added meanwhile.
    /// </summary>
    public void StartDue()
    {
        if (_dueToStart.Count == 0)
        {
            return;
        }

        _starting = true;
        _firstAddedWhileStarting = _nextAddition;
        try
        {
            while (_dueToStart.TryDequeue(out var component, out var addition))
            {
                component.IsDueToStart = false;
                _startingAt = addition;
                if (component.IsStarted || !component.IsActiveAndEnabled)
                {
                    continue;
                }

                component.IsStarted = true;
                Guard(component, "OnStart", static each => each.InvokeStart());
            }
        }
        finally
        {
            _starting = false;
            foreach (var component in _dueNextFrame)
            {
                _dueToStart.Enqueue(component, component.Addition);
            }

            _dueNextFrame.Clear();
        }
    }

    /// <summary>Brings components added during the last frame into the per-frame list.</summary>
    public void JoinNewcomers()
    {
        if (_joining.Count == 0)
        {
            return;
        }

        foreach (var component in _joining)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            _live.Add(component);
            var phases = ComponentPhaseLookup.Of(component.GetType());
            if ((phases & ComponentPhases.FixedUpdate) != 0)
            {
                _fixedUpdating.Add(component);
            }

            if ((phases & ComponentPhases.Update) != 0)
            {
                _updating.Add(component);
            }

            if ((phases & ComponentPhases.LateUpdate) != 0)
            {
                _lateUpdating.Add(component);
            }
        }

        _joining.Clear();
    }

    public void RunFixedUpdates() => ForEachRunning(_fixedUpdating, UpdatePhase.Fixed);

    public void RunUpdates() => ForEachRunning(_updating, UpdatePhase.Frame);

    public void RunLateUpdates() => ForEachRunning(_lateUpdating, UpdatePhase.Late);

    private void ForEachRunning(List<Component> running, UpdatePhase phase)
    {
        // Counted loop: components added meanwhile wait in _joining, so the list does not change under us.
        var count = running.Count;
        for (var index = 0; index < count; index++)
        {
            var component = running[index];
            if (!component.IsStarted || !component.IsActiveAndEnabled)
            {
                continue;
            }

            // Guarded here rather than through Guard, and called straight rather than through a delegate: this is
            // the frame's hottest loop.
            try
            {
                switch (phase)
                {
                    case UpdatePhase.Fixed:
                        component.InvokeFixedUpdate();
                        break;
                    case UpdatePhase.Frame:
                        component.InvokeUpdate();
                        break;
                    default:
                        component.InvokeLateUpdate();
                        break;
                }
            }
            catch (Exception exception)
            {
                Report(component, phase switch
                {
                    UpdatePhase.Fixed => "OnFixedUpdate",
                    UpdatePhase.Frame => "OnUpdate",
                    _ => "OnLateUpdate",
                }, exception);
            }
        }
    }

    public void Broadcast(string what, Action<Component> call)
    {
        foreach (var component in _live.Concat(_joining).ToArray())
        {
            if (component.IsActiveAndEnabled)
            {
                Guard(component, what, () => call(component));
            }
        }
    }

    public void RequestDestroy(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        foreach (var each in sceneObject.SelfAndDescendants())
        {
            each.IsDestroyed = true;
            foreach (var component in each.Components)
            {
                component.IsDestroyed = true;
                if (component is UI.Canvas)
                {
                    _world.UiStaleness.CanvasesMoved();
                }
            }
        }

        _objectsToDestroy.Add(sceneObject);
        _world.UiStaleness.ChangedAt(sceneObject);
        _world.Routines.OwnerMayBeDestroyed();
    }

    public void RequestDestroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.IsDestroyed = true;
        _componentsToDestroy.Add(component);
        _world.UiStaleness.ComponentChanged(component);
        _world.Routines.OwnerMayBeDestroyed();
    }

    /// <summary>Applies the destruction asked for during the frame; repeats while tear-down asks for more.</summary>
    public void ApplyDestruction()
    {
        var destroyedAny = _objectsToDestroy.Count > 0 || _componentsToDestroy.Count > 0;
        while (_objectsToDestroy.Count > 0 || _componentsToDestroy.Count > 0)
        {
            var components = _componentsToDestroy.ToArray();
            _componentsToDestroy.Clear();
            foreach (var component in components)
            {
                TearDown(component);
                component.SceneObject.RemoveComponent(component);
            }

            var objects = _objectsToDestroy.ToArray();
            _objectsToDestroy.Clear();
            foreach (var root in objects)
            {
                foreach (var sceneObject in root.SelfAndDescendants().ToArray())
                {
                    foreach (var component in sceneObject.Components.ToArray())
                    {
                        TearDown(component);
                    }
                }

                _world.Detach(root);
            }
        }

        // The lists skip destroyed components as they walk; they are swept once those are a good share of them, as
        // sweeping every list whenever anything is destroyed (coins every few frames) cost more than the skipping.
        if (destroyedAny && _goneSinceSweep * 4 > _live.Count)
        {
            _live.RemoveAll(IsGone);
            _fixedUpdating.RemoveAll(IsGone);
            _updating.RemoveAll(IsGone);
            _lateUpdating.RemoveAll(IsGone);
            _goneSinceSweep = 0;
        }
    }

    private static bool IsGone(Component component) => component.IsDestroyed;

    private void QueueStartsIn(SceneObject root)
    {
        var branch = _branchLists.Count > 0 ? _branchLists.Pop() : new List<SceneObject>();
        CollectBranch(root, branch);
        foreach (var sceneObject in branch)
        {
            foreach (var component in sceneObject.Components)
            {
                QueueStart(component);
            }
        }

        branch.Clear();
        _branchLists.Push(branch);
    }

    // The root whatever its own flag, and below it only what was switched on, since the rest did not change.
    private static void CollectBranch(SceneObject root, List<SceneObject> branch)
    {
        branch.Add(root);
        var children = root.Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (children[index].SceneObject.ActiveSelf)
            {
                CollectBranch(children[index].SceneObject, branch);
            }
        }
    }

    private void TearDown(Component component)
    {
        _world.Routines.StopAllOf(component);
        if (component.IsLive)
        {
            component.IsLive = false;
            _world.UiStaleness.ComponentChanged(component);
            _world.LiveIndex.WentAway(component);
            Guard(component, "OnDisable", static each => each.InvokeDisable());
        }

        _goneSinceSweep++;
        if (component.IsCreated)
        {
            component.IsCreated = false;
            Guard(component, "OnDestroy", static each => each.InvokeDestroy());
        }
    }

    private void Activate(Component component)
    {
        if (!component.IsCreated)
        {
            component.IsCreated = true;
            _world.UiStaleness.ComponentChanged(component);
            Guard(component, "OnCreate", static each => each.InvokeCreate());
        }

        if (component.Enabled && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        if (component.IsLive)
        {
            return;
        }

        component.IsLive = true;
        _world.UiStaleness.ComponentChanged(component);
        _world.LiveIndex.CameAlive(component);
        QueueStart(component);
        Guard(component, "OnEnable", static each => each.InvokeEnable());
    }

    private void QueueStart(Component component)
    {
        if (component.IsStarted || component.IsDueToStart)
        {
            return;
        }

        component.IsDueToStart = true;
        var turnStillToCome = component.Addition > _startingAt && component.Addition < _firstAddedWhileStarting;
        if (_starting && !turnStillToCome)
        {
            _dueNextFrame.Add(component);
        }
        else
        {
            _dueToStart.Enqueue(component, component.Addition);
        }
    }

    private void Disable(Component component)
    {
        if (!component.IsLive)
        {
            return;
        }

        component.IsLive = false;
        _world.UiStaleness.ComponentChanged(component);
        _world.LiveIndex.WentAway(component);
        Guard(component, "OnDisable", static each => each.InvokeDisable());
    }

    /// <summary>
    /// Calls into a component given as a static lambda; an exception is logged and the caller goes on. A method group
    /// of the component would be a new delegate on every call, and objects are switched on and off all the time.
    /// </summary>
    private void Guard(Component component, string what, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            Report(component, what, exception);
        }
    }

    /// <summary>Calls into a component; an exception is logged and the caller goes on.</summary>
    internal void Guard(Component component, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Report(component, what, exception);
        }
    }

    /// <summary>Logs an exception thrown by one of a component's calls.</summary>
    internal void Report(Component component, string what, Exception exception) =>
        _world.Log.Exception(exception, $"{component.GetType().Name}.{what} on '{component.SceneObject.Name}'");

    private enum UpdatePhase
    {
        Fixed,
        Frame,
        Late,
    }
}
