using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;

namespace PawTrails;

/// <summary>One item of a run's scripted input: something a player would do, due once its frame has begun.</summary>
public interface IScriptedInput
{
    long Frame { get; }

    /// <summary>Does it in the frame about to run, through that frame's input or the world's buttons.</summary>
    void Apply(World world, InputSnapshot snapshot, long frame);
}
