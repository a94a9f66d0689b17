/*
 * Blends neighbouring stops for the linear and radial gradients, which first turn a point into a
 * position.
 */
using PawTrails.Engine.Math;

/// <summary>Evenly spaced colour stops, read at a position from 0 to 1.</summary>
internal sealed class GradientColours
{
    private readonly Color[] _colours;

    public GradientColours(Color[] colours)
    {
        if (colours.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour", nameof(colours));
        }

        _colours = colours;
    }

    public Color At(float position)
    {
        var scaled = System.Math.Clamp(position, 0f, 1f) * (_colours.Length - 1);
        // Stopping at the second-last stop keeps index + 1 in range: with three stops, position 1
        // gives index 1 and blend 1. A single stop gives -1, so its colour is returned.
        var index = System.Math.Min((int)scaled, _colours.Length - 2);
        return index < 0 ? _colours[0] : Color.Lerp(_colours[index], _colours[index + 1], scaled - index);
    }
}
