using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Physics;

/// <summary>
/// Point, ray and box queries against the world's box colliders, reached through <c>world.Physics2D()</c>. Only
/// enabled colliders on active objects count, on a layer in the mask, and with the tag when one is given. When several
/// colliders are met at the same distance, the one drawn on top comes first (see <see cref="StackingOrder"/>): the
/// single-answer queries return it and the "All" queries list the rest behind it.
/// </summary>
public sealed class Physics2D
{
    private readonly List<BoxCollider2D> _colliders = new();
    private readonly List<RaycastHit2D> _hits = new();
    private readonly StackingOrder _stackingOrder;

    internal Physics2D(World world)
    {
        _stackingOrder = new StackingOrder(world);
    }

    /// <summary>The collider drawn on top at a world point.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.Everything, string? tag = null) =>
        OverlapBox(point, Vector2.Zero, 0f, layerMask, tag);

    /// <summary>Every collider at a world point, the one drawn on top first.</summary>
    public BoxCollider2D[] OverlapPointAll(Vector2 point, int layerMask = LayerMask.Everything, string? tag = null) =>
        OverlapBoxAll(point, Vector2.Zero, 0f, layerMask, tag);

    /// <summary>The collider drawn on top among those touching a box turned by an angle in degrees.</summary>
    public BoxCollider2D? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask = LayerMask.Everything, string? tag = null) =>
        Cast(BoxShape.FromCenter(center, size, angle), Vector2.Zero, 0f, layerMask, tag).FirstOrDefault().Collider;

    public BoxCollider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle, int layerMask = LayerMask.Everything, string? tag = null) =>
        Cast(BoxShape.FromCenter(center, size, angle), Vector2.Zero, 0f, layerMask, tag).Select(hit => hit.Collider!).ToArray();

    /// <summary>
    /// The first collider along a ray. A zero direction (or distance) tests the origin alone. A ray that starts inside
    /// a collider hits it at distance 0.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything, string? tag = null) =>
        BoxCast(origin, Vector2.Zero, 0f, direction, distance, layerMask, tag);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything, string? tag = null) =>
        BoxCastAll(origin, Vector2.Zero, 0f, direction, distance, layerMask, tag);

    /// <summary>The first collider a box meets when moved from a centre along a direction.</summary>
    public RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything, string? tag = null) =>
        Cast(BoxShape.FromCenter(origin, size, angle), Unit(direction), distance, layerMask, tag).FirstOrDefault();

    /// <summary>Every collider a moving box meets, nearest first.</summary>
    public RaycastHit2D[] BoxCastAll(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything, string? tag = null) =>
        Cast(BoxShape.FromCenter(origin, size, angle), Unit(direction), distance, layerMask, tag).ToArray();

    /// <summary>
    /// The collider drawn on top where a ray into the scene (such as <see cref="Camera.ScreenPointToRay"/>) crosses
    /// each collider's depth, within a distance along the ray. Colliders behind the ray's origin are not met.
    /// </summary>
    public RaycastHit2D GetRayIntersection(Ray ray, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything, string? tag = null) =>
        Intersect(ray, distance, layerMask, tag).FirstOrDefault();

    /// <summary>Every collider a ray into the scene crosses, the one drawn on top first.</summary>
    public RaycastHit2D[] GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything, string? tag = null) =>
        Intersect(ray, distance, layerMask, tag).ToArray();

    internal void Add(BoxCollider2D collider)
    {
        collider.ListIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void Remove(BoxCollider2D collider)
    {
        var index = collider.ListIndex;
        if (index < 0)
        {
            return;
        }

        var last = _colliders[^1];
        _colliders[index] = last;
        last.ListIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.ListIndex = -1;
    }

    private static Vector2 Unit(Vector2 direction) => direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);

    /// <summary>The upright area a box covers on its way, for a quick first test; null when the way has no end.</summary>
    private static Rect? Swept(Rect start, Vector2 travel)
    {
        if (!float.IsFinite(travel.X) || !float.IsFinite(travel.Y))
        {
            return null;
        }

        return Rect.FromMinMax(Vector2.Min(start.Min, start.Min + travel), Vector2.Max(start.Max, start.Max + travel));
    }

    private static bool Accepts(BoxCollider2D collider, int layerMask, string? tag) =>
        !collider.IsDestroyed
        && LayerMask.Contains(layerMask, collider.SceneObject.Layer)
        && (tag == null || collider.SceneObject.CompareTag(tag));

    private List<RaycastHit2D> Cast(BoxShape query, Vector2 direction, float distance, int layerMask, string? tag)
    {
        _hits.Clear();
        var reach = direction == Vector2.Zero ? 0f : distance;
        var swept = Swept(query.Bounds, direction * reach);
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, tag))
            {
                continue;
            }

            ref readonly var shape = ref collider.Shape;
            if (shape.IsValid && (swept is not { } area || area.Overlaps(shape.Bounds)) && query.Sweep(direction, reach, shape, out var travelled))
            {
                _hits.Add(new RaycastHit2D(collider, query.Center + direction * travelled, travelled));
            }
        }

        _stackingOrder.Sort(_hits, nearestFirst: true);
        return _hits;
    }

    private List<RaycastHit2D> Intersect(Ray ray, float distance, int layerMask, string? tag)
    {
        _hits.Clear();
        var length = ray.Direction.Length();
        if (ray.Direction.Z == 0f)
        {
            return _hits;
        }

        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, tag))
            {
                continue;
            }

            var along = (collider.Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z;
            if (along < 0f || along * length > distance)
            {
                continue;
            }

            var crossing = ray.Origin + ray.Direction * along;
            var point = BoxShape.FromCenter(new Vector2(crossing.X, crossing.Y), Vector2.Zero, 0f);
            ref readonly var shape = ref collider.Shape;
            if (shape.IsValid && point.Sweep(Vector2.Zero, 0f, shape, out _))
            {
                _hits.Add(new RaycastHit2D(collider, point.Center, along * length));
            }
        }

        _stackingOrder.Sort(_hits, nearestFirst: false);
        return _hits;
    }
}
