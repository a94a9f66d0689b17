using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// The listener list behind a control's event. Listeners run in the order they were added, on a copy of the list, so
/// one may add or remove listeners while it runs; one that throws is logged and the others still run.
/// </summary>
public abstract class UiEventListeners<TListener>
    where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();
    private readonly Component _owner;

    protected UiEventListeners(Component owner)
    {
        _owner = owner;
    }

    public int ListenerCount => _listeners.Count;

    public void AddListener(TListener listener) => _listeners.Add(listener);

    /// <summary>Removes the last registration of the listener, if any.</summary>
    public void RemoveListener(TListener listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    protected void InvokeEach(Action<TListener> call)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                call(listener);
            }
            catch (Exception exception)
            {
                _owner.World.Log.Exception(exception, $"{_owner.GetType().Name} listener on '{_owner.Name}'");
            }
        }
    }
}
