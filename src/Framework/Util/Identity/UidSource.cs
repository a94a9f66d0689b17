namespace Mallow.Extensions;

/// <summary>
/// Hands out ids in the order of a permutation of all non-negative 32-bit indexes, passing over ids that stored
/// objects already carry.
/// </summary>
internal sealed class UidSource
{
    private readonly MathUtilities.Permutation _order;
    private readonly HashSet<int> _readBack = new();
    private int _counter;

    public UidSource(MathUtilities.Permutation order)
    {
        _order = order;
    }

    public int Next()
    {
        var id = _order.GetPermutatedIndex(_counter);
        while (_readBack.Contains(id))
        {
            _counter++;
            id = _order.GetPermutatedIndex(_counter);
        }

        _counter++;
        return id;
    }

    public void MarkTaken(int id) => _readBack.Add(id);
}
