using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

namespace PawTrails.Engine.Physics;

/// <summary>
/// Orders the colliders a query met so that the one drawn on top comes first. An object's place in the picture is
/// that of its own front-most renderer, else that of the sorting group on it (the group's front-most renderer).
/// Objects that are drawn come before objects that are not; among those that are not, the lower z (nearer the
/// camera) comes first. Remaining ties keep the order in which the query met them.
/// </summary>
internal sealed class StackingOrder
{
    private readonly DrawOrder _drawOrder;
    private readonly Dictionary<SceneObject, int> _frontIndex = new();

    public StackingOrder(World world)
    {
        _drawOrder = new DrawOrder(world);
    }

    /// <summary>Sorts the hits on top first; with <paramref name="nearestFirst"/> the distance along the query decides before that.</summary>
    public void Sort(List<RaycastHit2D> hits, bool nearestFirst)
    {
        if (hits.Count < 2)
        {
            return;
        }

        _frontIndex.Clear();
        foreach (var hit in hits)
        {
            _frontIndex[hit.Collider!.SceneObject] = -1;
        }

        var drawn = _drawOrder.Build();
        for (var index = 0; index < drawn.Count; index++)
        {
            var sceneObject = drawn[index].SceneObject;
            if (_frontIndex.ContainsKey(sceneObject))
            {
                _frontIndex[sceneObject] = index;
            }
        }

        var keyed = new Keyed[hits.Count];
        for (var index = 0; index < hits.Count; index++)
        {
            var sceneObject = hits[index].Collider!.SceneObject;
            keyed[index] = new Keyed(hits[index], nearestFirst ? hits[index].Distance : 0f, FrontOf(sceneObject), sceneObject.Transform.Position.Z, index);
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

    private int FrontOf(SceneObject sceneObject)
    {
        var own = _frontIndex[sceneObject];
        if (own >= 0)
        {
            return own;
        }

        var group = sceneObject.GetComponent<SortingGroup>();
        return group is { IsActiveAndEnabled: true } ? group.LastDrawnIndex : -1;
    }

    private readonly record struct Keyed(RaycastHit2D Hit, float Distance, int Front, float Z, int Arrival);
}
