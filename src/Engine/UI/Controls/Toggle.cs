namespace PawTrails.Engine.UI;

/// <summary>A switch: a click turns it over; listeners get the new value. <see cref="Graphic"/> shows only while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public Toggle()
    {
        OnValueChanged = new UiEvent<bool>(this);
    }

    public UiEvent<bool> OnValueChanged { get; }

    /// <summary>The check mark.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Setting a new value tells the listeners.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    internal override void Click() => IsOn = !IsOn;

    internal override void Refresh()
    {
        base.Refresh();
        if (Graphic != null)
        {
            Graphic.FadeAlpha = IsOn ? 1f : 0f;
        }
    }
}
