using PawTrails.Engine.Scene;

namespace Mallow.Extensions;

/// <summary>The world the static helpers read preferences, device, clock and randomness from.</summary>
internal static class RunningWorld
{
    public static World Get() =>
        World.Current ?? throw new InvalidOperationException("No world is running: this helper reads the engine's services");
}
