using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Routines;

/// <summary>What a routine can yield. Yielding null is the same as <see cref="WaitNextFrame"/>.</summary>
public abstract class Wait
{
}

/// <summary>Resume in the routine phase of the next frame.</summary>
public sealed class WaitNextFrame : Wait
{
    public static readonly WaitNextFrame Instance = new();
}

/// <summary>Resume after the frame's late work, just before it is drawn.</summary>
public sealed class WaitEndOfFrame : Wait
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Resume at the next fixed step.</summary>
public sealed class WaitFixedStep : Wait
{
    public static readonly WaitFixedStep Instance = new();
}

/// <summary>Resume once this many seconds of game time (scaled by the time scale) have passed.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>
/// Resume once game time has reached a moment (<see cref="FrameTime.Time"/>), at the earliest in the next frame. The
/// moment is read when the wait is yielded, so a routine can keep one and set it anew for each wait.
/// </summary>
public sealed class WaitUntilGameTime : Wait
{
    public double Moment { get; set; }
}

/// <summary>Resume once this many seconds of real time have passed, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume in the first routine phase in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
