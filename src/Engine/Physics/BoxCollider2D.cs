using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Physics;

/// <summary>
/// A box that point, ray and box queries can hit, given in the object's own space (<see cref="Offset"/> is its
/// centre, <see cref="Size"/> its width and height). In the world it follows the object's position, z-rotation and
/// scale exactly: the queries test the turned box itself, not an upright box around it. Only enabled colliders on
/// active objects are hit.
/// </summary>
public sealed class BoxCollider2D : Component
{
    private long _shapeVersion = -1;
    private Vector2 _shapeSize;
    private Vector2 _shapeOffset;
    private BoxShape _shape;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>The upright rectangle in world units around the turned box.</summary>
    public Rect Bounds => Shape.Bounds;

    /// <summary>Where the collider sits in <see cref="Physics2D"/>'s list while it is enabled; -1 otherwise.</summary>
    internal int ListIndex { get; set; } = -1;

    internal ref readonly BoxShape Shape
    {
        get
        {
            var version = Transform.Version;
            if (version != _shapeVersion || Size != _shapeSize || Offset != _shapeOffset)
            {
                _shape = BoxShape.FromLocal(Transform.LocalToWorld, Offset, Size);
                _shapeVersion = version;
                _shapeSize = Size;
                _shapeOffset = Offset;
            }

            return ref _shape;
        }
    }

    protected override void OnEnable() => World.Physics2D().Add(this);

    protected override void OnDisable() => World.Physics2D().Remove(this);
}
