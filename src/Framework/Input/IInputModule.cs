using Mallow.Modules.Core;

namespace Mallow.Modules.Input;

/// <summary>Routes the gestures of the pointer back end to one current input mode.</summary>
public interface IInputModule : IModule
{
    IInputMode? CurrentInputMode { get; }

    Input Input { get; }

    /// <summary>Ends the current mode, if any, and makes <paramref name="mode"/> current.</summary>
    void StartMode(IInputMode mode);

    /// <summary>Stops delivering gestures to the current mode; it stays current. Pauses are not counted.</summary>
    void PauseCurrentMode();

    void ContinueCurrentMode();

    /// <summary>Ends the current mode and leaves none.</summary>
    void AbortCurrentMode();
}
