using PawTrails.Engine.Scene;

namespace Mallow.Modules.Input;

/// <summary>
/// The input service: a scene component that runs the pointer back end every frame and routes its gestures to the
/// current input mode. Phones use touch; a desktop uses the mouse and follows a touch screen when one is used
/// (<see cref="DesktopPointerRule"/>).
/// </summary>
public sealed class InputModule : Component, IInputModule
{
    // False while the current mode is paused, so a change of back end does not wake it.
    private bool _modeSubscribed;

    public Input Input { get; private set; } = new StandaloneInput();

    public IInputMode? CurrentInputMode { get; private set; }

    public void OnRegister() => Input = World.Device.IsMobile ? new MobileInput() : new StandaloneInput();

    public void OnGameInitialized()
    {
    }

    public void Dispose()
    {
    }

    public void StartMode(IInputMode mode)
    {
        // The old mode is let go first, so starting the current mode again leaves it subscribed.
        if (CurrentInputMode != null)
        {
            Unsubscribe(Input, CurrentInputMode);
            CurrentInputMode.OnEnd();
        }

        Subscribe(Input, mode);
        _modeSubscribed = true;
        CurrentInputMode = mode;
        mode.OnStart();
    }

    public void PauseCurrentMode()
    {
        if (CurrentInputMode == null)
        {
            return;
        }

        Unsubscribe(Input, CurrentInputMode);
        _modeSubscribed = false;
        CurrentInputMode.OnPause();
    }

    public void ContinueCurrentMode()
    {
        if (CurrentInputMode == null)
        {
            return;
        }

        Subscribe(Input, CurrentInputMode);
        _modeSubscribed = true;
        CurrentInputMode.OnContinue();
    }

    public void AbortCurrentMode()
    {
        if (CurrentInputMode == null)
        {
            return;
        }

        Unsubscribe(Input, CurrentInputMode);
        _modeSubscribed = false;
        CurrentInputMode.OnEnd();
        CurrentInputMode = null;
    }

    protected override void OnUpdate()
    {
        if (!World.Device.IsMobile)
        {
            FollowPointerDevice();
        }

        Input.Update(World.Input, Time.DeltaTime);
        CurrentInputMode?.OnUpdate();
    }

    private void FollowPointerDevice()
    {
        var wantsTouch = DesktopPointerRule.WantsTouch(Input, World.Input);
        if (wantsTouch == Input is MobileInput)
        {
            return;
        }

        var previous = Input;
        Input = wantsTouch ? new MobileInput() : new StandaloneInput();
        if (CurrentInputMode != null && _modeSubscribed)
        {
            Unsubscribe(previous, CurrentInputMode);
            Subscribe(Input, CurrentInputMode);
        }
    }

    /// <summary>Removes each callback before adding it, so no callback is ever subscribed twice.</summary>
    private static void Subscribe(Input input, IInputMode mode)
    {
        Unsubscribe(input, mode);
        input.Click += mode.OnClick;
        input.Move += mode.OnMove;
        input.Stationary += mode.OnPositionHold;
        input.Press += mode.OnPress;
        input.ActiveInput += mode.OnActiveInput;
        input.Release += mode.OnRelease;
        input.Rotate += mode.OnRotate;
        input.Zoom += mode.OnZoom;
    }

    private static void Unsubscribe(Input input, IInputMode mode)
    {
        input.Click -= mode.OnClick;
        input.Move -= mode.OnMove;
        input.Stationary -= mode.OnPositionHold;
        input.Press -= mode.OnPress;
        input.ActiveInput -= mode.OnActiveInput;
        input.Release -= mode.OnRelease;
        input.Rotate -= mode.OnRotate;
        input.Zoom -= mode.OnZoom;
    }
}
