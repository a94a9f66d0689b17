using System.Numerics;
using PawTrails.Engine.Input;

namespace PawTrails.Engine.UI;

/// <summary>
/// A one-line text field. A click gives it the keyboard (a press anywhere else takes it away); then typed characters
/// go in at the caret, Backspace and Delete remove, Left, Right, Home and End move the caret, Control+V pastes the
/// clipboard's text and Enter submits. <see cref="TextComponent"/> shows the part of the text around the caret that
/// fits its rectangle, <see cref="Placeholder"/> shows while the text is empty and <see cref="Caret"/> blinks while
/// the field has the keyboard.
/// </summary>
public sealed class InputField : Selectable
{
    /// <summary>Seconds the caret is shown, then hidden, while it blinks.</summary>
    public const float BlinkSeconds = 0.5f;

    private readonly TextEditBuffer _buffer = new();
    private readonly KeyRepeat _repeat = new();
    private int _firstShown;
    private float _blinkClock;

    public InputField()
    {
        OnValueChanged = new UiEvent<string>(this);
        OnSubmit = new UiEvent<string>(this);
    }

    /// <summary>Told the new text after every change, by the player or by <see cref="Text"/>.</summary>
    public UiEvent<string> OnValueChanged { get; }

    /// <summary>Told the text when Enter is pressed in the field.</summary>
    public UiEvent<string> OnSubmit { get; }

    /// <summary>The label that shows the text; left aligned, on one line.</summary>
    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>A thin element at the left middle of <see cref="TextComponent"/>'s rectangle; the field moves it.</summary>
    public Graphic? Caret { get; set; }

    public string Text
    {
        get => _buffer.Text;
        set
        {
            if (_buffer.Replace(value))
            {
                OnValueChanged.Invoke(_buffer.Text);
            }
        }
    }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _buffer.CharacterLimit;
        set => _buffer.CharacterLimit = value;
    }

    public int CaretPosition => _buffer.Caret;

    public bool IsFocused => Focus?.Focused == this;

    private UiSystem? Focus => World.GetSystem<UiSystem>();

    /// <summary>Gives the field the keyboard.</summary>
    public void Activate()
    {
        if (IsInteractable && Focus is { } focus)
        {
            focus.Focused = this;
            _blinkClock = 0f;
            _repeat.Forget();
        }
    }

    public void Deactivate()
    {
        if (IsFocused)
        {
            Focus!.Focused = null;
        }
    }

    internal override void Click() => Activate();

    /// <summary>Reads the keyboard of the frame while the field has it.</summary>
    internal void ReadKeys(InputState input, float frameSeconds)
    {
        _blinkClock += frameSeconds;
        var changed = false;
        if (input.IsHeld(Key.Control))
        {
            if (input.WentDown(Key.V))
            {
                changed |= _buffer.Insert(World.Clipboard.GetText());
            }
        }
        else if (input.TypedText.Length > 0)
        {
            changed |= _buffer.Insert(input.TypedText);
        }

        for (var press = _repeat.Presses(input, Key.Backspace, frameSeconds); press > 0; press--)
        {
            changed |= _buffer.Backspace();
        }

        for (var press = _repeat.Presses(input, Key.Delete, frameSeconds); press > 0; press--)
        {
            changed |= _buffer.Delete();
        }

        var caretBefore = _buffer.Caret;
        Repeat(input, Key.Left, frameSeconds, _buffer.MoveLeft);
        Repeat(input, Key.Right, frameSeconds, _buffer.MoveRight);
        if (input.WentDown(Key.Home))
        {
            _buffer.MoveHome();
        }

        if (input.WentDown(Key.End))
        {
            _buffer.MoveEnd();
        }

        if (changed || caretBefore != _buffer.Caret)
        {
            // The caret shows steadily while the player works.
            _blinkClock = 0f;
        }

        if (changed)
        {
            OnValueChanged.Invoke(_buffer.Text);
        }

        if (input.WentDown(Key.Enter))
        {
            OnSubmit.Invoke(_buffer.Text);
        }
    }

    internal override void Refresh()
    {
        base.Refresh();
        if (Placeholder != null)
        {
            Placeholder.FadeAlpha = _buffer.Text.Length == 0 ? 1f : 0f;
        }

        if (TextComponent == null)
        {
            return;
        }

        TextComponent.RichText = false;
        TextComponent.WordWrap = false;
        var width = UiGeometry.ResolveLocalRect(TextComponent.SceneObject).Width;
        var (shown, caretOffset) = ShownText(width);
        TextComponent.Value = shown;
        if (Caret != null)
        {
            Caret.FadeAlpha = IsFocused && _blinkClock % (2f * BlinkSeconds) < BlinkSeconds ? 1f : 0f;
            if (Caret.GetComponent<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(caretOffset, rect.AnchoredPosition.Y);
            }
        }
    }

    protected override void OnDisable()
    {
        Deactivate();
        base.OnDisable();
    }

    protected override void OnDestroy() => Deactivate();

    private void Repeat(InputState input, Key key, float frameSeconds, Action move)
    {
        for (var press = _repeat.Presses(input, key, frameSeconds); press > 0; press--)
        {
            move();
        }
    }

    /// <summary>The stretch of the text that fits the width with the caret in it, and the caret's distance from its left.</summary>
    private (string Shown, float CaretOffset) ShownText(float width)
    {
        var text = _buffer.Text;
        var caret = _buffer.Caret;
        var size = TextComponent!.FontSize;
        _firstShown = System.Math.Clamp(_firstShown, 0, caret);
        if (_firstShown > 0 && char.IsLowSurrogate(text[_firstShown]))
        {
            _firstShown--;
        }

        if (Measure(text[_firstShown..caret], size) > width)
        {
            // The caret ran off the right: walk back from it, so that only what fits is measured.
            _firstShown = caret;
            while (_firstShown > 0 && Measure(text[_buffer.StepBack(_firstShown)..caret], size) <= width)
            {
                _firstShown = _buffer.StepBack(_firstShown);
            }
        }

        var end = caret;
        while (end < text.Length && Measure(text[_firstShown.._buffer.StepForward(end)], size) <= width)
        {
            end = _buffer.StepForward(end);
        }

        return (text[_firstShown..end], Measure(text[_firstShown..caret], size));
    }

    private float Measure(string text, float size) => text.Length == 0 ? 0f : World.FontMetrics.Measure(text, size).X;
}
