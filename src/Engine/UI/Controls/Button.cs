namespace PawTrails.Engine.UI;

/// <summary>A control that tells its listeners when it is clicked.</summary>
public sealed class Button : Selectable
{
    public Button()
    {
        OnClick = new UiEvent(this);
    }

    public UiEvent OnClick { get; }

    internal override void Click() => OnClick.Invoke();
}
