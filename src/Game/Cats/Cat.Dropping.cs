using System.Numerics;
using PawTrails.Engine.Physics;

/// <summary>What a drop means: a merge with an equal cat under it, or a walk on from where it landed (back inside its area).</summary>
public partial class Cat
{
    private static readonly Vector2 DropProbeSize = new(0.5f, 0.5f);
    private const float DropProbeDistance = 1000f;

    /// <summary>Two cats merge when they are of one species and one level.</summary>
    public static bool CanMerge(Cat cat1, Cat cat2) => cat1.Data.Type == cat2.Data.Type && cat1.Data.Level == cat2.Data.Level;

    /// <summary>Hands two equal cats to the merge handler (the factory listening to this cat).</summary>
    public void MergeTwoCats(Cat firstCat, Cat secondCat)
    {
        if (firstCat.Level == secondCat.Level)
        {
            EventMerge?.Invoke(firstCat, secondCat);
        }
    }

    /// <summary>The cat was let go at a world position.</summary>
    public void DragDrop_EventDropped(Vector3 catPosition)
    {
        if (SceneObject.IsDestroyed)
        {
            return;
        }

        if (MergeWithCatBelow(catPosition))
        {
            if (!SceneObject.IsDestroyed)
            {
                AllowWalking = true;
            }

            return;
        }

        // The trip is planned from where the cat stood before it was picked up, which keeps it on the field.
        PickDestination();
        BringBackIntoArea();
        JumpStep(_destination);
        AllowWalking = true;
    }

    private bool MergeWithCatBelow(Vector3 catPosition)
    {
        var camera = World.MainCamera;
        if (camera == null)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(camera.WorldToScreen(new Vector2(catPosition.X, catPosition.Y)));
        var hits = World.Physics2D().BoxCastAll(
            new Vector2(ray.Origin.X, ray.Origin.Y),
            DropProbeSize,
            0f,
            new Vector2(ray.Direction.X, ray.Direction.Y),
            DropProbeDistance,
            World.LayerNames.GetMask(LayerName));
        foreach (var hit in hits)
        {
            var other = hit.Collider!.GetComponent<Cat>();
            if (other == null || other == this || other.SceneObject.IsDestroyed || !CanMerge(other, this))
            {
                continue;
            }

            MergeTwoCats(other, this);
            return true;
        }

        return false;
    }

    /// <summary>A cat dropped beside its area goes back to the middle (with a stop sign); one dropped above or below to the area's centre.</summary>
    private void BringBackIntoArea()
    {
        var (left, right, bottom, top) = AreaBounds();
        var local = Transform.LocalPosition;
        if (local.X <= left || local.X >= right)
        {
            var bound = local.X <= left ? left : right;
            CatFactory.GetFactory(Data.Type)?.ShowStopSign(Transform.Parent?.TransformPoint(new Vector2(bound, local.Y)) ?? new Vector2(bound, local.Y));
            Transform.LocalPosition = new Vector3(0f, local.Y, 0f);
        }
        else if (local.Y <= bottom || local.Y >= top)
        {
            Transform.LocalPosition = Vector3.Zero;
        }
    }
}
