using PawTrails.Engine.Scene;

/// <summary>Turns the loading circle clockwise, 5 degrees a frame, until it is stopped.</summary>
public sealed class LoadingCircleRotation : Component
{
    public const float DegreesPerFrame = 5f;

    public bool StopRotation { get; set; }

    protected override void OnUpdate()
    {
        if (!StopRotation)
        {
            Transform.LocalRotation -= DegreesPerFrame;
        }
    }
}
