using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Sprites;

/// <summary>
/// Puts the world's active, enabled renderers in drawing order: by sorting layer (its rank in
/// <see cref="World.SortingLayers"/>), then sorting order, then farther (higher z) first, then scene order. A sorting
/// group takes the place of all its renderers as one unit, sorted by the group's own layer, order and z; inside the
/// group its members sort the same way. The lists are kept between builds so that a frame allocates nothing.
/// </summary>
internal sealed class DrawOrder
{
    private static readonly Comparison<Entry> ByDrawingOrder = Compare;

    private readonly World _world;
    private readonly List<List<Entry>> _levels = new();
    private readonly List<Renderer> _ordered = new();
    private int _levelsInUse;
    private int _sequence;

    public DrawOrder(World world)
    {
        _world = world;
    }

    /// <summary>Every renderer to draw, first drawn first; valid until the next build.</summary>
    public IReadOnlyList<Renderer> Build()
    {
        for (var index = 0; index < _levelsInUse; index++)
        {
            _levels[index].Clear();
        }

        _levelsInUse = 0;
        _sequence = 0;
        _ordered.Clear();
        var top = OpenLevel();
        var roots = _world.Roots;
        for (var index = 0; index < roots.Count; index++)
        {
            Visit(roots[index], top);
        }

        Emit(top);
        return _ordered;
    }

    private static bool IsShown(Component component) => component.Enabled && component.IsCreated && !component.IsDestroyed;

    private static int Compare(Entry a, Entry b)
    {
        var byLayer = a.Rank.CompareTo(b.Rank);
        if (byLayer != 0)
        {
            return byLayer;
        }

        var byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byDepth = b.Z.CompareTo(a.Z);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    }

    private void Visit(SceneObject sceneObject, int level)
    {
        if (sceneObject.IsDestroyed || !sceneObject.ActiveSelf)
        {
            return;
        }

        var components = sceneObject.Components;
        var memberLevel = level;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is SortingGroup group && IsShown(group))
            {
                memberLevel = OpenLevel();
                Add(level, group.SortingLayer, group.SortingOrder, sceneObject, renderer: null, group, memberLevel);
                break;
            }
        }

        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Renderer renderer && IsShown(renderer))
            {
                Add(memberLevel, renderer.SortingLayer, renderer.SortingOrder, sceneObject, renderer, group: null, memberLevel: -1);
            }
        }

        var children = sceneObject.Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            Visit(children[index].SceneObject, memberLevel);
        }
    }

    private void Add(int level, string layer, int order, SceneObject sceneObject, Renderer? renderer, SortingGroup? group, int memberLevel) =>
        _levels[level].Add(new Entry(_world.SortingLayers.RankOf(layer), order, sceneObject.Transform.Position.Z, _sequence++, renderer, group, memberLevel));

    private int OpenLevel()
    {
        if (_levelsInUse == _levels.Count)
        {
            _levels.Add(new List<Entry>());
        }

        return _levelsInUse++;
    }

    private void Emit(int level)
    {
        var entries = _levels[level];
        entries.Sort(ByDrawingOrder);
        foreach (var entry in entries)
        {
            if (entry.Renderer != null)
            {
                _ordered.Add(entry.Renderer);
                continue;
            }

            var before = _ordered.Count;
            Emit(entry.MemberLevel);
            entry.Group!.LastDrawnIndex = _ordered.Count > before ? _ordered.Count - 1 : -1;
        }
    }

    private readonly record struct Entry(int Rank, int Order, float Z, int Sequence, Renderer? Renderer, SortingGroup? Group, int MemberLevel);
}
