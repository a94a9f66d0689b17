using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

namespace PawTrails.Engine.Physics;

/// <summary>
/// Orders the colliders a query met so that the one drawn on top comes first. An object's place in the picture is
/// that of its own front-most renderer, else that of the sorting group on it (the group's front-most renderer).
/// Objects that are drawn come before objects that are not; among those that are not, the lower z (nearer the
/// camera) comes first. Remaining ties keep the order in which the query met them.
/// </summary>
/// <remarks>
/// The places are worked out for the objects met alone, as <see cref="DrawOrder"/> would put them: a renderer's place
/// is the chain of members it is sorted in, from the top of the picture down through each sorting group around it,
/// and two places compare member by member (sort key, then scene order). Putting the whole world in drawing order
/// for every query was most of a tap's cost in a full park.
/// </remarks>
internal sealed class StackingOrder
{
    private readonly World _world;
    private readonly Dictionary<SceneObject, int> _placeOfObject = new();
    private readonly List<Place> _places = new();
    private readonly List<Member> _members = new();
    private readonly List<int> _byPlace = new();
    private readonly List<SceneObject> _chain = new();
    private readonly List<SceneObject> _otherChain = new();
    private readonly Stack<SceneObject> _subtree = new();
    private readonly Comparison<int> _inPictureOrder;
    private int[] _ranks = new int[16];

    public StackingOrder(World world)
    {
        _world = world;
        _inPictureOrder = (a, b) => ComparePlaces(_places[a], _places[b]);
    }

    /// <summary>Sorts the hits on top first; with <paramref name="nearestFirst"/> the distance along the query decides before that.</summary>
    public void Sort(List<RaycastHit2D> hits, bool nearestFirst)
    {
        if (hits.Count < 2)
        {
            return;
        }

        _placeOfObject.Clear();
        _places.Clear();
        _members.Clear();
        foreach (var hit in hits)
        {
            var sceneObject = hit.Collider!.SceneObject;
            if (!_placeOfObject.ContainsKey(sceneObject))
            {
                _placeOfObject[sceneObject] = _places.Count;
                _places.Add(FrontOf(sceneObject));
            }
        }

        RankPlaces();
        var keyed = new Keyed[hits.Count];
        for (var index = 0; index < hits.Count; index++)
        {
            var sceneObject = hits[index].Collider!.SceneObject;
            var front = _ranks[_placeOfObject[sceneObject]];
            keyed[index] = new Keyed(hits[index], nearestFirst ? hits[index].Distance : 0f, front, sceneObject.Transform.Position.Z, index);
        }

        Array.Sort(keyed, Compare);
        for (var index = 0; index < keyed.Length; index++)
        {
            hits[index] = keyed[index].Hit;
        }
    }

    private static int Compare(Keyed a, Keyed b)
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        if (byDistance != 0)
        {
            return byDistance;
        }

        var byPicture = b.Front.CompareTo(a.Front);
        if (byPicture != 0)
        {
            return byPicture;
        }

        var byDepth = a.Z.CompareTo(b.Z);
        return byDepth != 0 ? byDepth : a.Arrival.CompareTo(b.Arrival);
    }

    /// <summary>Numbers the places from the back of the picture forward (the same place, the same number); -1 for not drawn.</summary>
    private void RankPlaces()
    {
        if (_ranks.Length < _places.Count)
        {
            _ranks = new int[_places.Count * 2];
        }

        _byPlace.Clear();
        for (var index = 0; index < _places.Count; index++)
        {
            _ranks[index] = -1;
            if (_places[index].IsDrawn)
            {
                _byPlace.Add(index);
            }
        }

        _byPlace.Sort(_inPictureOrder);
        var rank = -1;
        for (var index = 0; index < _byPlace.Count; index++)
        {
            if (index == 0 || ComparePlaces(_places[_byPlace[index - 1]], _places[_byPlace[index]]) != 0)
            {
                rank++;
            }

            _ranks[_byPlace[index]] = rank;
        }
    }

    private Place FrontOf(SceneObject sceneObject)
    {
        if (IsDrawnThere(sceneObject))
        {
            var own = OwnFront(sceneObject);
            if (own.IsDrawn)
            {
                return own;
            }
        }

        var group = sceneObject.GetComponent<SortingGroup>();
        return group is { IsActiveAndEnabled: true } ? LastDrawnIn(sceneObject) : default;
    }

    /// <summary>The front-most of the object's own renderers, or nothing when none is shown.</summary>
    private Place OwnFront(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        var best = -1;
        var bestKey = UInt128.Zero;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Renderer renderer && DrawOrder.IsShown(renderer))
            {
                var key = KeyOf(renderer.SortingLayer, renderer.SortingOrder, sceneObject);
                // Equal keys: the later component is drawn later.
                if (best < 0 || key >= bestKey)
                {
                    best = index;
                    bestKey = key;
                }
            }
        }

        if (best < 0)
        {
            return default;
        }

        var start = _members.Count;
        AddGroupsAround(sceneObject);
        _members.Add(new Member(sceneObject, best, bestKey));
        return new Place(start, _members.Count - start);
    }

    /// <summary>The place of the renderer drawn last inside the sorting group on an object.</summary>
    private Place LastDrawnIn(SceneObject groupObject)
    {
        var last = default(Place);
        _subtree.Clear();
        _subtree.Push(groupObject);
        while (_subtree.Count > 0)
        {
            var sceneObject = _subtree.Pop();
            if (sceneObject.IsDestroyed || !sceneObject.ActiveSelf)
            {
                continue;
            }

            var mark = _members.Count;
            var own = OwnFront(sceneObject);
            if (own.IsDrawn && (!last.IsDrawn || ComparePlaces(own, last) > 0))
            {
                last = own;
            }
            else if (own.IsDrawn)
            {
                _members.RemoveRange(mark, _members.Count - mark);
            }

            var children = sceneObject.Transform.Children;
            for (var index = 0; index < children.Count; index++)
            {
                _subtree.Push(children[index].SceneObject);
            }
        }

        return last;
    }

    /// <summary>Whether the drawing walk reaches the object: it and everything above it switched on and not destroyed.</summary>
    private static bool IsDrawnThere(SceneObject sceneObject)
    {
        for (var walk = sceneObject.Transform; walk != null; walk = walk.Parent)
        {
            if (walk.SceneObject.IsDestroyed || !walk.SceneObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The sorting groups the object's renderers sort inside, outermost first (its own group last).</summary>
    private void AddGroupsAround(SceneObject sceneObject)
    {
        Ancestry(sceneObject, _chain);
        foreach (var each in _chain)
        {
            var components = each.Components;
            for (var index = 0; index < components.Count; index++)
            {
                if (components[index] is SortingGroup group && DrawOrder.IsShown(group))
                {
                    _members.Add(new Member(each, -1, KeyOf(group.SortingLayer, group.SortingOrder, each)));
                    break;
                }
            }
        }
    }

    private UInt128 KeyOf(string layer, int order, SceneObject sceneObject) =>
        DrawOrder.SortKey(_world.SortingLayers.RankOf(layer), order, sceneObject.Transform.Position.Z, 0);

    private int ComparePlaces(Place a, Place b)
    {
        var shared = System.Math.Min(a.Length, b.Length);
        for (var index = 0; index < shared; index++)
        {
            var byMember = CompareMembers(_members[a.Start + index], _members[b.Start + index]);
            if (byMember != 0)
            {
                return byMember;
            }
        }

        return a.Length.CompareTo(b.Length);
    }

    /// <summary>Two members of one level: by sort key, then in the order the drawing walk meets them.</summary>
    private int CompareMembers(Member a, Member b)
    {
        var byKey = a.Key.CompareTo(b.Key);
        if (byKey != 0)
        {
            return byKey;
        }

        return a.Object == b.Object ? a.Component.CompareTo(b.Component) : CompareSceneOrder(a.Object, b.Object);
    }

    /// <summary>Depth first, parents before children, siblings in order, roots in the world's order.</summary>
    private int CompareSceneOrder(SceneObject a, SceneObject b)
    {
        Ancestry(a, _chain);
        Ancestry(b, _otherChain);
        var shared = System.Math.Min(_chain.Count, _otherChain.Count);
        for (var depth = 0; depth < shared; depth++)
        {
            if (_chain[depth] == _otherChain[depth])
            {
                continue;
            }

            if (depth == 0)
            {
                var roots = _world.Roots;
                return IndexIn(roots, _chain[0]).CompareTo(IndexIn(roots, _otherChain[0]));
            }

            var siblings = _chain[depth - 1].Transform.Children;
            return IndexIn(siblings, _chain[depth].Transform).CompareTo(IndexIn(siblings, _otherChain[depth].Transform));
        }

        return _chain.Count.CompareTo(_otherChain.Count);
    }

    private static int IndexIn<T>(IReadOnlyList<T> list, T item)
        where T : class
    {
        for (var index = 0; index < list.Count; index++)
        {
            if (list[index] == item)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>The object and its parents, the root first.</summary>
    private static void Ancestry(SceneObject sceneObject, List<SceneObject> chain)
    {
        chain.Clear();
        for (var walk = sceneObject.Transform; walk != null; walk = walk.Parent)
        {
            chain.Add(walk.SceneObject);
        }

        chain.Reverse();
    }

    /// <summary>Where a renderer is sorted: a run of members in <see cref="_members"/>, from the top level down.</summary>
    private readonly record struct Place(int Start, int Length)
    {
        public bool IsDrawn => Length > 0;
    }

    /// <summary>One member of a level: a sorting group (component -1) or a renderer, with its key (scene order aside).</summary>
    private readonly record struct Member(SceneObject Object, int Component, UInt128 Key);

    private readonly record struct Keyed(RaycastHit2D Hit, float Distance, int Front, float Z, int Arrival);
}
