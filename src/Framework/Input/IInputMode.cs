using System.Numerics;

namespace Mallow.Modules.Input;

/// <summary>
/// A receiver of gestures, run by <see cref="IInputModule"/>. Positions are screen pixels (origin bottom left, z = 0).
/// </summary>
public interface IInputMode
{
    void OnStart();

    void OnEnd();

    void OnZoom(float zoom);

    void OnRotate(float degrees);

    void OnMove(Vector3 position);

    void OnClick(Vector3 position);

    void OnActiveInput(Vector3 position);

    void OnPositionHold(Vector3 position);

    void OnPress(Vector3 position);

    void OnRelease(Vector3 position);

    void OnPause();

    void OnContinue();

    void OnUpdate();
}
