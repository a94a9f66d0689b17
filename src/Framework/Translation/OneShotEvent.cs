namespace Mallow.Modules.Translation;

/// <summary>
/// Listeners for a moment that is announced once per subscription: taking the listeners for a delivery empties the
/// list. Adding, removing and taking are atomic swaps, so any thread may subscribe while the main thread delivers.
/// </summary>
internal sealed class OneShotEvent
{
    private Action? _listeners;

    public bool HasListeners => Volatile.Read(ref _listeners) != null;

    public void Add(Action listener) => Swap(current => (Action?)Delegate.Combine(current, listener));

    public void Remove(Action listener) => Swap(current => (Action?)Delegate.Remove(current, listener));

    /// <summary>The listeners in subscription order; the list is empty afterwards.</summary>
    public Action[] TakeAll() =>
        Interlocked.Exchange(ref _listeners, null)?.GetInvocationList().Cast<Action>().ToArray() ?? [];

    private void Swap(Func<Action?, Action?> change)
    {
        var seen = Volatile.Read(ref _listeners);
        while (true)
        {
            var found = Interlocked.CompareExchange(ref _listeners, change(seen), seen);
            if (ReferenceEquals(found, seen))
            {
                return;
            }

            seen = found;
        }
    }
}
