using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The new-breed dialog: it holds the park while it celebrates the first cat of a kind, then hands the park back.</summary>
public partial class StatisticManager
{
    public const string CatImageName = "CatImage";
    public const string CatShadowName = "CatShadow";

    /// <summary>The end of the new-breed dialog: the park, its cats and its buttons come back.</summary>
    public void SetCatChildsActive()
    {
        NewBreedDialog?.SetActive(false);
        InputModule?.ContinueCurrentMode();
        ReserveManager.Instance?.SwipeAllowed = true;
        UserInput.UserInputInstance?.Enabled = true;
        SetDraggingOfAllCats(true);
        // Until the tutorial sends the player back to the park only the shop button keeps what the tutorial gave it.
        var waiting = TutorialSteps.MenuWaitsForTutorial(Data);
        foreach (var button in MenuButtons().Where(button => !waiting || button != ShopButton))
        {
            button?.Interactable = !waiting;
        }

        // A level-0 big cat is still on its way to its reserve; its cage lets it go.
        if (_cat != null && !_cat.SceneObject.IsDestroyed && (!_cat.IsBigCat || _cat.Level != 0))
        {
            _cat.AllowWalking = true;
        }
    }

    private static SceneObject? NewBreedDialog =>
        PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.NewBreedDialog);

    private void ShowNewBreedDialog(Cat cat)
    {
        ReserveManager.Instance?.SwipeAllowed = false;
        var picture = cat.BodySprite;
        GameManager.Running.LastBreed = picture;
        EffectLayer.Instance?.StartRave();
        var dialog = NewBreedDialog;
        if (dialog != null)
        {
            ShowPicture(dialog, CatImageName, picture);
            ShowPicture(dialog, CatShadowName, picture);
            dialog.GetComponent<NewBreedDiscoveredAnimation>()?.Present(cat.Data);
            dialog.SetActive(true);
        }

        UserInput.UserInputInstance?.Enabled = false;
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_new_breed);
    }

    private static void ShowPicture(SceneObject dialog, string name, Sprite? picture)
    {
        var element = dialog.FindDescendant(name, includeInactive: true);
        element?.GetComponent<Image>()?.Sprite = picture;
        if (picture != null && element?.GetComponent<AspectRatioFitter>() is { } fitter)
        {
            fitter.AspectRatio = picture.Region.Width / picture.Region.Height;
        }
    }
}
