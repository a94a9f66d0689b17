using PawTrails.Engine.Input;

namespace PawTrails.Engine.UI;

/// <summary>
/// Turns a held key into repeated presses, as a keyboard does: one at once, more after <see cref="Delay"/> seconds,
/// then one every <see cref="Interval"/> seconds, in real time.
/// </summary>
internal sealed class KeyRepeat
{
    public const float Delay = 0.45f;
    public const float Interval = 0.05f;

    private readonly Dictionary<Key, float> _heldFor = new();

    /// <summary>How many presses the key makes this frame.</summary>
    public int Presses(InputState input, Key key, float frameSeconds)
    {
        if (!input.IsHeld(key))
        {
            _heldFor.Remove(key);
            return 0;
        }

        if (input.WentDown(key) || !_heldFor.TryGetValue(key, out var before))
        {
            _heldFor[key] = 0f;
            return 1;
        }

        var now = before + frameSeconds;
        _heldFor[key] = now;
        return Repeats(now) - Repeats(before);
    }

    public void Forget() => _heldFor.Clear();

    private static int Repeats(float heldFor) => heldFor < Delay ? 0 : 1 + (int)((heldFor - Delay) / Interval);
}
