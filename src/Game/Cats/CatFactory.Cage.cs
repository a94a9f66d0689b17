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
        var firstOfItsBreed = game.GamePlayerData.Achievements.TryGetValue(key, out var bred) && bred <= 1;
        yield return CageAndCarry(cat, top, bottom, firstOfItsBreed ? NewBreedDialogSeconds : 0f);

        // The halves are the cat's own by now unless it was cleared on the way (a new start, a cleared reserve).
        if (top != null)
        {
            World.Destroy(top);
        }

        if (bottom != null)
        {
            World.Destroy(bottom);
        }

        InputModule?.ContinueCurrentMode();
        if (IsGone(cat))
        {
            yield break;
        }

        cat.Transform.SetParent(CatsParent, keepWorldPosition: true);
        cat.AllowWalking = true;
        if (cat.DragHandle != null)
        {
            cat.DragHandle.Enabled = true;
            cat.DragHandle.AllowDragging = true;
        }

        cat.AllowAutofusion = true;
        TutorialManager.TutorialManagerInstance?.BigCatArrived();
    }

    private static bool IsGone(Cat cat) => cat.SceneObject.IsDestroyed;

    /// <summary>The halves close around the cat and the cage carries it to its reserve; every step ends at once when the cat is gone.</summary>
    private IEnumerator CageAndCarry(Cat cat, SceneObject? top, SceneObject? bottom, float dialogSeconds)
    {
        if (dialogSeconds > 0f)
        {
            yield return WaitWhileCaged(cat, dialogSeconds);
        }

        if (top != null)
        {
            yield return MoveToHeight(cat, top.Transform);
        }

        if (bottom != null)
        {
            yield return MoveToHeight(cat, bottom.Transform);
        }

        yield return WaitWhileCaged(cat, 1f);
        if (IsGone(cat))
        {
            yield break;
        }

        AttachCageHalf(cat, bottom, CageBottomOrder);
        AttachCageHalf(cat, top, CageTopOrder);
        yield return WaitWhileCaged(cat, 0.1f);
        yield return Carry(cat);
    }

    private WaitUntil WaitWhileCaged(Cat cat, float seconds)
    {
        var until = Time.Time + seconds;
        return new WaitUntil(() => IsGone(cat) || Time.Time >= until);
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

    /// <summary>Moves a cage half straight up or down to the cat's height at eight units a second.</summary>
    private IEnumerator MoveToHeight(Cat cat, Transform half)
    {
        var target = cat.Transform.Position.Y;
        var start = half.Position;
        var distance = MathF.Abs(target - start.Y);
        var covered = 0f;
        while (!IsGone(cat) && MathF.Abs(target - half.Position.Y) > CageCloseEnough)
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
        while (!IsGone(cat))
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
