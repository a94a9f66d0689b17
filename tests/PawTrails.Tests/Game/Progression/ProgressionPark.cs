using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Progression;

/// <summary>Moving about a park past its tutorial: resting cats out of the swipes' way, sliding reserve by reserve, the open offers.</summary>
public static class ProgressionPark
{
    public const float SwipeLeft = -300f;

    /// <summary>A saved park past the tutorial with no boxes to come, changed by <paramref name="edit"/>.</summary>
    public static ParkScene PastTheTutorial(Action<PlayerData>? edit = null) =>
        new(savegame: ParkScene.Saved(data =>
        {
            data.RemainingBoxes = 0;
            data.TutorialStep = TutorialSteps.FreePhase;
            data.TutorialFinished = true;
            edit?.Invoke(data);
        }));

    /// <summary>A cat made as the game makes it, resting low in its reserve, away from the swipes across the middle.</summary>
    public static Cat Make(CatFactory.CatTypes type, int level)
    {
        var cat = CatFactory.GetFactory(type)!.GenerateCat(Vector3.Zero, new CatData { Type = type, Level = level }, (int)type, true, false);
        Rest(cat);
        return cat;
    }

    public static void Rest(Cat cat)
    {
        cat.AllowWalking = false;
        cat.Transform.LocalPosition = new Vector3(1.6f, -3f, 0f);
    }

    /// <summary>Swipes on reserve by reserve until the strip stands at <paramref name="reserve"/>.</summary>
    public static void SlideTo(ParkScene park, int reserve)
    {
        while (park.Reserves.CurrentReserveIndex < reserve)
        {
            var before = park.Reserves.CurrentReserveIndex;
            park.Swipe(SwipeLeft);
            park.Host.RunSeconds(1f);
            Assert.True(park.Reserves.CurrentReserveIndex == before + 1, $"The strip did not slide on from reserve {before}");
        }
    }

    public static SceneObject QuestPanel(int reserve) => QuestManager.QuestInstance!.Quests[reserve - 2];

    /// <summary>The offer of a new start on screen, if there is one.</summary>
    public static SceneObject? ResetOffer(ParkScene park) =>
        park.World.AllObjects().SingleOrDefault(each => each.Name == ReserveManager.ResetPrefabPath + "(Clone)" && !each.IsDestroyed && each.ActiveInHierarchy);

    public static Button ButtonIn(SceneObject holder, string name) => holder.FindDescendant(name, includeInactive: true)!.GetComponent<Button>()!;
}
