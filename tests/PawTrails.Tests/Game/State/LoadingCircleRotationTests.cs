/*
 * Runs the loading circle in a headless host and compares its angle after a few frames, turning
 * and then stopped.
 */
using PawTrails.Engine.Hosting;

namespace PawTrails.Tests.Game.State;

public sealed class LoadingCircleRotationTests
{
    [Fact]
    public void The_circle_turns_clockwise_five_degrees_a_frame_until_it_is_stopped()
    {
        var host = new HeadlessHost();
        var circle = host.World.CreateObject("LoadingCircleImage").AddComponent<LoadingCircleRotation>();

        host.RunFrames(3);
        // Three frames of -5 degrees; clockwise is negative.
        Assert.Equal(-15f, circle.Transform.LocalRotation);

        circle.StopRotation = true;
        host.RunFrames(3);
        Assert.Equal(-15f, circle.Transform.LocalRotation);
    }
}
