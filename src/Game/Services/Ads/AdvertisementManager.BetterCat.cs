using PawTrails.Engine.Scene;

public partial class AdvertisementManager
{
    /// <summary>The chest's offer above this level cannot be bettered.</summary>
    public const int BestBetterCatLevel = 4;

    /// <summary>The special chest's video button: a house cat one level above the one offered.</summary>
    public void ShowRewardedAdBetterCat(SceneObject box, CatData catdata) =>
        ShowVideo(CategoriesAds.BetterCat, () =>
        {
            VideoController.Instance?.OnAdClosed(foreign: true);
            IsWatchingAVideo = false;
            if (catdata.Level > BestBetterCatLevel)
            {
                return;
            }

            UserInput.UserInputInstance?.DestroyBox(box, new CatData { Type = CatFactory.CatTypes.Cat, Level = catdata.Level + 1 }, isSpecial: false);
        });
}
