namespace PawTrails.Engine.Scene;

/// <summary>
/// The live components of one type, walked without allocating (a struct enumerator over the index's own list); usable
/// with LINQ too, which then boxes as usual.
/// </summary>
public readonly struct LiveComponents<T> : IEnumerable<T>
    where T : Component
{
    private readonly List<Component> _live;

    internal LiveComponents(List<Component> live)
    {
        _live = live;
    }

    public int Count => _live.Count;

    public Enumerator GetEnumerator() => new(_live);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<Component> _live;
        private int _index;

        internal Enumerator(List<Component> live)
        {
            _live = live;
            _index = -1;
        }

        public readonly T Current => (T)_live[_index];

        readonly object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _live.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
