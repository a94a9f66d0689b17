using System.Collections;
using System.Numerics;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Scene;

/// <summary>
/// What the rewarded videos give: the special chest's better cat and the eight random cats after a new start, granted
/// when their request ends (see <see cref="AdvertisementManager"/>).
/// </summary>
public static class VideoRewards
{
    public const int RandomCatCount = 8;

    /// <summary>A random cat's level is drawn from 0 up to the house cats' top level.</summary>
    public const int RandomCatTopLevel = CatFactory.TopHouseCatLevel;

    /// <summary>The chest opens with a house cat one level above the one it offered; a top one stays as it was.</summary>
    public static void GrantBetterCat(SceneObject box, CatData catdata)
    {
        if (catdata.Level >= RandomCatTopLevel)
        {
            return;
        }

        UserInput.UserInputInstance!.DestroyBox(box, new CatData { Type = CatFactory.CatTypes.Cat, Level = catdata.Level + 1 }, false);
    }

    /// <summary>Eight house cats of random levels on the main field, then the offer of a lion; runs on <paramref name="host"/>.</summary>
    public static void GrantRandomCats(Component host) => host.StartRoutine(GenerateRandomCats(host.World));

    private static IEnumerator GenerateRandomCats(World world)
    {
        yield return null;
        var input = ModuleManager.GetModule<IInputModule>();
        input?.PauseCurrentMode();
        for (var count = 0; count < RandomCatCount; count++)
        {
            var level = world.Random.Range(0, RandomCatTopLevel + 1);
            CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = level }, 0, true, false);
        }

        input?.ContinueCurrentMode();
        PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.RandomCatsAfterResetDialog)
            ?.GetComponent<ChooseCatsAfterReset>()?.CloseCurrentPopupAskForLion();
    }
}
