using PawTrails.Engine.Scene;

/// <summary>Keeps its object upright while its parent turns.</summary>
public class NoRotation : Component
{
    protected override void OnUpdate() => Transform.Rotation = 0f;
}
