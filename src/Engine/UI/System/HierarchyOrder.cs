/*
 * Lets the first differing index decide between two paths, a null path counting as empty.
 */
namespace PawTrails.Engine.UI;

/// <summary>Compares two hierarchy paths the way a depth-first walk meets them.</summary>
internal sealed class HierarchyOrder : IComparer<int[]>
{
    public static readonly HierarchyOrder Instance = new();

    public int Compare(int[]? x, int[]? y)
    {
        x ??= Array.Empty<int>();
        y ??= Array.Empty<int>();
        for (var index = 0; index < System.Math.Min(x.Length, y.Length); index++)
        {
            var order = x[index].CompareTo(y[index]);
            if (order != 0)
            {
                return order;
            }
        }

        // With a shared beginning the shorter path comes first, so parent [0, 2] precedes its
        // child [0, 2, 1].
        return x.Length.CompareTo(y.Length);
    }
}
