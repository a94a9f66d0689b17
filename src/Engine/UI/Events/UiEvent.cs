using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>An event without a value, such as a button's click.</summary>
public sealed class UiEvent : UiEventListeners<Action>
{
    public UiEvent(Component owner)
        : base(owner)
    {
    }

    public void Invoke() => InvokeEach(listener => listener());
}

/// <summary>An event that hands a value to its listeners, such as a toggle's new state.</summary>
public sealed class UiEvent<T> : UiEventListeners<Action<T>>
{
    public UiEvent(Component owner)
        : base(owner)
    {
    }

    public void Invoke(T value) => InvokeEach(listener => listener(value));
}
