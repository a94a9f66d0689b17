using System.Collections;
using System.Numerics;
using Mallow.Modules.Core;
using Mallow.Modules.Input;

public partial class AdvertisementManager
{
    public const int RandomCatCount = 8;

    /// <summary>The choice after a new start: eight house cats of random levels, then the offer of one more lion.</summary>
    public void ShowRewardedForRandomCats() =>
        ShowVideo(CategoriesAds.RandomCats, () =>
        {
            VideoController.Instance?.OnAdClosed(foreign: true);
            IsWatchingAVideo = false;
            StartRoutine(GenerateRandomCats());
        });

    private IEnumerator GenerateRandomCats()
    {
        yield return null;
        var input = ModuleManager.GetModule<IInputModule>();
        input?.PauseCurrentMode();
        for (var count = 0; count < RandomCatCount; count++)
        {
            var level = World.Random.Range(0, CatFactory.TopHouseCatLevel + 1);
            CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = level }, 0, true, false);
        }

        input?.ContinueCurrentMode();
        PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.RandomCatsAfterResetDialog)
            ?.GetComponent<ChooseCatsAfterReset>()?.CloseCurrentPopupAskForLion();
    }
}
