using System.Collections;
using System.Numerics;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// The arrival of a new big cat: the cage's top half falls and its bottom half rises around the cat, then the closed
/// cage carries it into its species' reserve, where it is let out.
/// </summary>
public partial class CatFactory
{
    private const float CageSpeed = 8f;
    private const float CageCloseEnough = 0.1f;
    private const float CarryRate = 2f;
    private const float NewBreedDialogSeconds = 6.3f;

    // Inside the cat's drawing group: the floor of the cage behind the cat, the bars in front of it.
    private const int CageBottomOrder = -1;
    private const int CageTopOrder = 10;

    public IEnumerator BringLionToHisReserve(Cat cat, SceneObject? top, SceneObject? bottom)
    {
        var game = GameManager.Running;
        game.LastBreed = cat.BodySprite;
        EffectLayer.Instance?.StartRave();
        cat.AllowAutofusion = false;
        var key = CatSpecies.Key(cat.Data.Type, 0);
        if (game.GamePlayerData.Achievements.TryGetValue(key, out var bred) && bred <= 1)
        {
            yield return new WaitSeconds(NewBreedDialogSeconds);
        }

        if (top != null)
        {
            yield return MoveToHeight(top.Transform, cat.Transform.Position.Y);
        }

        if (bottom != null)
        {
            yield return MoveToHeight(bottom.Transform, cat.Transform.Position.Y);
        }

        yield return new WaitSeconds(1f);
        AttachCageHalf(cat, bottom, CageBottomOrder);
        AttachCageHalf(cat, top, CageTopOrder);
        yield return new WaitSeconds(0.1f);
        yield return Carry(cat);
        cat.Transform.SetParent(CatsParent, keepWorldPosition: true);
        if (top != null)
        {
            World.Destroy(top);
        }

        if (bottom != null)
        {
            World.Destroy(bottom);
        }

        cat.AllowWalking = true;
        if (cat.DragHandle != null)
        {
            cat.DragHandle.Enabled = true;
            cat.DragHandle.AllowDragging = true;
        }

        InputModule?.ContinueCurrentMode();
        cat.AllowAutofusion = true;
        TutorialManager.TutorialManagerInstance?.BigCatArrived();
    }

    private static void AttachCageHalf(Cat cat, SceneObject? half, int order)
    {
        if (half == null)
        {
            return;
        }

        half.Transform.SetParent(cat.Transform, keepWorldPosition: true);
        foreach (var renderer in half.GetComponentsInChildren<SpriteRenderer>())
        {
            renderer.SortingOrder = order;
        }
    }

    /// <summary>Moves a cage half straight up or down to a height at eight units a second.</summary>
    private IEnumerator MoveToHeight(Transform half, float target)
    {
        var start = half.Position;
        var distance = MathF.Abs(target - start.Y);
        var covered = 0f;
        while (MathF.Abs(target - half.Position.Y) > CageCloseEnough)
        {
            var height = start.Y + (target - start.Y) * System.Math.Clamp(covered / distance, 0f, 1f);
            covered += Time.DeltaTime * CageSpeed;
            half.Position = new Vector3(start.X, height, start.Z);
            yield return null;
        }
    }

    /// <summary>Carries the caged cat to the place its position has in its reserve, in half a second.</summary>
    private IEnumerator Carry(Cat cat)
    {
        var start = cat.Transform.LocalPosition;
        var blend = 0f;
        while (true)
        {
            var end = CatsParent == null
                ? start
                : new Vector3(CatsParent.TransformPoint(new Vector2(start.X, start.Y)), start.Z + CatsParent.Position.Z);
            blend += CarryRate * Time.DeltaTime;
            cat.Transform.LocalPosition = Vector3.Lerp(start, end, System.Math.Clamp(blend, 0f, 1f));
            if (Vector3.Distance(cat.Transform.LocalPosition, end) <= CageCloseEnough)
            {
                yield break;
            }

            yield return null;
        }
    }
}
