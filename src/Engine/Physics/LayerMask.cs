namespace PawTrails.Engine.Physics;

/// <summary>Layer masks are plain integers, one bit a layer; layer names turn into masks through <see cref="LayerNames.GetMask"/>.</summary>
public static class LayerMask
{
    public const int Everything = -1;

    public const int Nothing = 0;

    public static int FromLayers(params int[] layers)
    {
        var mask = Nothing;
        foreach (var layer in layers)
        {
            if (layer is < 0 or >= 32)
            {
                throw new ArgumentOutOfRangeException(nameof(layers), $"Layers run from 0 to 31, not {layer}");
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
