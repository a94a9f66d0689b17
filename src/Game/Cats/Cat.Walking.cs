using System.Numerics;
using PawTrails.Engine.Physics;

/// <summary>
/// Hopping: trips made of whole jumps towards a random point of the screen's upper middle, a pause of three to five
/// seconds at each end (none at the first), the sprite lifted and stretched along a cosine over every jump. Of a few
/// points drawn for a trip the cat takes the one with the most room from where its fellows are heading, so that a
/// crowd spreads over the lawn.
/// </summary>
public partial class Cat
{
    private const float ArrivalDistance = 0.01f;
    private const float NoDirection = 0.00001f;

    private Vector2 _destination;
    private float? _timer = 0f;
    private Vector2 _currentCatPosition;
    private float _distanceCovered;

    /// <summary>Seconds per jump.</summary>
    public float JumpDuration = 0.5f;

    /// <summary>Length of one jump.</summary>
    public float JumpDistance = 3f;

    public float JumpHeight = 0.1f;

    /// <summary>Stretch of the sprite at the top of a jump.</summary>
    public float MaxScale = 0.15f;

    /// <summary>Vertical scale of the sprite at the start of a jump.</summary>
    public float ScaleOffset = 0.8f;

    /// <summary>Points drawn for each trip; one would walk wherever chance says, and crowds would clump.</summary>
    public const int DefaultDestinationChoices = 4;

    /// <summary>Points drawn for each trip, of which the roomiest is taken.</summary>
    public int DestinationChoices = DefaultDestinationChoices;

    public Vector2 Destination => _destination;

    /// <summary>The sorting order of a cat at a world height: lower cats are drawn over higher ones (their bubbles too).</summary>
    public static int SortingOrderAt(float worldY) => (int)(worldY * -100f) + 500;

    /// <summary>
    /// Moves into a field laid out anew: the cat keeps its place across the field's width (<paramref name="widthFactor"/>
    /// of the old one), and so does the end of its trip. A carried or caged cat stays where the pointer or cage takes it.
    /// </summary>
    public void FollowField(BoxCollider2D? area, float widthFactor)
    {
        CatArea = area;
        var inItsReserve = Transform.Parent != null && Transform.Parent == CatFactory.GetFactory((CatFactory.CatTypes)ReserveIndex)?.CatsParent;
        if (!inItsReserve || _dragDrop is { dragging: true })
        {
            return;
        }

        var place = LocalPosition;
        Transform.LocalPosition = new Vector3(place.X * widthFactor, place.Y, Transform.LocalPosition.Z);
        _currentCatPosition = LocalPosition;
        _destination = _destination with { X = _destination.X * widthFactor };
        CatRoster.Instance?.HeadingChanged(this);
    }

    /// <summary>The next trip's end: of <see cref="DestinationChoices"/> points drawn, the one farthest from its fellows' ends.</summary>
    public void PickDestination()
    {
        var factory = CatFactory.GetFactory((CatFactory.CatTypes)ReserveIndex);
        var camera = World.MainCamera;
        var best = DrawDestination(camera);
        var bestRoom = factory?.RoomAt(best, this) ?? float.MaxValue;
        for (var choice = 1; choice < DestinationChoices; choice++)
        {
            var candidate = DrawDestination(camera);
            var room = factory?.RoomAt(candidate, this) ?? float.MaxValue;
            if (room > bestRoom)
            {
                (best, bestRoom) = (candidate, room);
            }
        }

        _destination = best;
        _distanceCovered = 0f;
        CatRoster.Instance?.HeadingChanged(this);
    }

    /// <summary>
    /// A random point between 8 and 92 percent of the screen's width and 50 and 80 percent of its height, shortened
    /// to the whole jumps that fit on the way there.
    /// </summary>
    private Vector2 DrawDestination(PawTrails.Engine.Rendering.Camera? camera)
    {
        var screen = World.Screen;
        var point = new Vector2(
            World.Random.Range(0.08f * screen.Width, 0.92f * screen.Width),
            World.Random.Range(0.5f * screen.Height, 0.8f * screen.Height));
        var target = camera?.ScreenToWorld(point) ?? point;
        var distance = Vector2.Distance(_currentCatPosition, target);
        var jumps = MathF.Truncate(distance / JumpDistance);
        return _currentCatPosition + DirectionTo(_currentCatPosition, target) * JumpDistance * jumps;
    }

    private static Vector2 DirectionTo(Vector2 from, Vector2 to)
    {
        var way = to - from;
        return way.Length() <= NoDirection ? Vector2.Zero : Vector2.Normalize(way);
    }

    private void Walk()
    {
        Face(_destination);
        if (Vector2.Distance(_destination, _currentCatPosition) > ArrivalDistance)
        {
            JumpStep(_destination);
            return;
        }

        _timer ??= World.Random.Range(3f, 5f);
        if (_timer > 0f)
        {
            _body?.LocalScale = Vector3.One;

            _timer -= Time.DeltaTime;
            return;
        }

        _timer = null;
        PickDestination();
        JumpStep(_destination);
    }

    /// <summary>One frame of a jump towards a destination.</summary>
    private void JumpStep(Vector2 destination)
    {
        _currentCatPosition = LocalPosition;
        var direction = DirectionTo(_currentCatPosition, destination);
        var step = Time.DeltaTime * JumpDistance / JumpDuration;
        _distanceCovered += step;
        var phase = MathF.Cos(_distanceCovered / JumpDistance * 2f * MathF.PI + MathF.PI) + 1f;

        // A longer frame than usual must not carry the cat past its destination, or it would swing about it for ever.
        var moved = System.Math.Min(step, Vector2.Distance(_currentCatPosition, destination));
        Transform.LocalPosition = new Vector3(_currentCatPosition + direction * moved, 0f);
        SetSortingOrder(Transform.Position.Y);
        _body?.LocalPosition = Vector3.UnitY * MathF.Max(0f, JumpHeight * phase / 2f);
        _body?.LocalScale = new Vector3(1f, ScaleOffset + MaxScale * phase, 1f);
        ShadowTransform?.LocalScale = new Vector3(1f - 0.1f * phase);
    }

    /// <summary>
    /// Faces the destination. Outside its area the cat faces back towards the middle whatever the destination.
    /// Cat pictures look right, so facing right is no flip.
    /// </summary>
    private void Face(Vector2 destination)
    {
        _currentCatPosition = LocalPosition;
        var x = _currentCatPosition.X;
        var (left, right, _, _) = AreaBounds();
        if (x < left && x < 0f)
        {
            Flip(false);
        }
        else if (x > right && x > 0f)
        {
            Flip(true);
        }
        else if (destination.X > x)
        {
            Flip(false);
        }
        else if (destination.X < x)
        {
            Flip(true);
        }
    }

    private void Flip(bool flipped)
    {
        // Asked every frame; only a turn changes anything (the pictures start unflipped, as _flipped does).
        if (flipped == _flipped)
        {
            return;
        }

        _flipped = flipped;
        SpriteRendererCat?.FlipX = flipped;
        SpriteRendererCatShadow?.FlipX = flipped;
        PlaceBadge();
    }

    /// <summary>
    /// The badge rides on the hip through every hop and stretch, on the far side when the cat faces left; its own
    /// sprite is never flipped, so its digit always reads right.
    /// </summary>
    private void PlaceBadge()
    {
        if (_badge == null)
        {
            return;
        }

        var lift = _body?.LocalPosition ?? Vector3.Zero;
        var stretch = _body?.LocalScale.Y ?? 1f;
        _badge.LocalPosition = lift + new Vector3(_flipped ? -_badgeOffset.X : _badgeOffset.X, _badgeOffset.Y * stretch, 0f);
    }

    /// <summary>The area's bounds in the cat's local space; without an area the cat is never outside it.</summary>
    private (float Left, float Right, float Bottom, float Top) AreaBounds()
    {
        if (CatArea == null)
        {
            return (float.NegativeInfinity, float.PositiveInfinity, float.NegativeInfinity, float.PositiveInfinity);
        }

        var half = CatArea.Size / 2f;
        var offset = CatArea.Offset;
        return (offset.X - half.X, offset.X + half.X, offset.Y - half.Y, offset.Y + half.Y);
    }

    private void SetSortingOrder(float worldY)
    {
        var order = SortingOrderAt(worldY);
        try
        {
            _sortingGroup!.SortingOrder = order;
            _firstChildCanvas!.SortOrder = order;
            _bubbleCanvas?.SortOrder = order;
        }
        catch (Exception failure)
        {
            World.Log.Warning("CatSorting(" + order + ") cought exception(" + failure.Message + ")");
        }
    }
}
