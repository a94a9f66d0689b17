using System.Numerics;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Physics;

/// <summary>
/// One collider met by a query. <see cref="Point"/> is where the ray (or the centre of a cast box) was when it met
/// the collider, <see cref="Distance"/> how far it had gone; both are the start when the query began inside it.
/// The default value (no collider) means nothing was hit.
/// </summary>
public readonly record struct RaycastHit2D(BoxCollider2D? Collider, Vector2 Point, float Distance)
{
    public bool IsHit => Collider != null;

    public Transform? Transform => Collider?.Transform;
}
