using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Asks the player for a star rating. A press on a star lights it and the ones before it; the rate button thanks the
/// player and remembers that the game was rated (no store page is opened on the desktop); the close button only
/// closes. The stars chosen are not sent anywhere.
/// </summary>
public class DialogRatingScreen : GameDialog
{
    public const string ThanksKey = "rating_thanks";
    public const string RatingButtonName = "RatingButton";
    public const float ThanksSeconds = 1.2f;

    private int _amountRatedStars;

    public Sprite? LightStarImage { get; set; }

    public Sprite? FullStarImage { get; set; }

    public List<Image> RatingStars { get; set; } = new();

    public int AmountRatedStars => _amountRatedStars;

    public void OnSelectStar(int star)
    {
        _amountRatedStars = star;
        for (var index = 0; index < RatingStars.Count; index++)
        {
            RatingStars[index].Sprite = index < star ? FullStarImage : LightStarImage;
        }

        RatingButton?.Interactable = star > 0;
    }

    protected override void OnCreate()
    {
        Bind("CloseButton", CloseDialog);
        Bind(RatingButtonName, Rate);
        for (var index = 0; index < RatingStars.Count; index++)
        {
            var star = index + 1;
            RatingStars[index].GetComponent<Button>()?.OnClick.AddListener(() => OnSelectStar(star));
        }

        OnSelectStar(0);
    }

    private Button? RatingButton => SceneObject.FindDescendant(RatingButtonName, includeInactive: true)?.GetComponent<Button>();

    private void Rate()
    {
        if (GameManager.GameManagerInstance is { } manager)
        {
            manager.GamePlayerData.RatedGame = true;
            manager.SaveGame();
        }

        if (SceneObject.FindDescendant("RatingText", includeInactive: true)?.GetComponent<Text>() is { } text)
        {
            text.Value = GameText.Translate(ThanksKey);
        }

        RatingButton?.Interactable = false;
        StartRoutine(CloseAfterThanks());
    }

    private System.Collections.IEnumerator CloseAfterThanks()
    {
        yield return new PawTrails.Engine.Routines.WaitRealSeconds(ThanksSeconds);
        CloseDialog();
    }
}
