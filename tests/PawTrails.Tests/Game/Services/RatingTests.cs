/*
 * Drives the rating dialog in a headless park or game bed: when it opens by itself, what pressing
 * a star and then rating does, and what closing it leaves behind. The dialog is reached through
 * PopupManager's static instance, so a park or bed has to be set up before it is looked up or
 * shown. Presses are real clicks at the centre of a control's rectangle, made after half a second
 * for the shown dialog.
 */
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Manager;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Services;

public sealed class RatingTests
{
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(1, false, false)]
    [InlineData(7, true, false)]
    public void The_rating_dialog_asks_once_after_some_play_from_the_third_opening_until_rated(int openedBefore, bool rated, bool asks)
    {
        // The saved count covers earlier openings: 2 makes this the third, which asks, and 1 makes
        // it the second, which does not. With 7 the count is high enough, so only RatedGame keeps
        // the dialog away.
        using var park = new ParkScene(savegame: ParkScene.Saved(data => (data.Opened, data.RatedGame) = (openedBefore, rated)));
        var dialog = Dialog();

        // Looks five seconds before the threshold and, ten seconds later, five seconds after it,
        // so a dialog that opens too early fails as well as one that does not come.
        park.Host.RunSeconds(RatingPrompt.PlaySeconds - 5);
        Assert.False(dialog.ActiveSelf);
        park.Host.RunSeconds(10);

        Assert.Equal(asks, dialog.ActiveSelf);
    }

    [Fact]
    public void Pressing_a_star_lights_it_and_those_before_it_and_rating_thanks_and_is_remembered()
    {
        using var bed = new GameBed();
        bed.Start();
        var rating = PopupManager.PopupManagerInstance!.Show(PopupManager.RatingDialog).GetComponent<DialogRatingScreen>()!;
        bed.Host.RunSeconds(0.5);
        // Without a star there is nothing to send, so the rating button stays disabled until one
        // is pressed.
        Assert.False(Button(rating, DialogRatingScreen.RatingButtonName).Interactable);

        Press(bed.Host, rating, "Star3");

        Assert.Equal(3, rating.AmountRatedStars);
        Assert.Equal(
            [RatingArt.FullStar, RatingArt.FullStar, RatingArt.FullStar, RatingArt.LightStar, RatingArt.LightStar],
            rating.RatingStars.Select(star => star.Sprite!.Name));
        Press(bed.Host, rating, DialogRatingScreen.RatingButtonName);
        Assert.True(bed.Data.RatedGame);
        // The saved text is parsed again because the flag in memory alone would be lost at the
        // next start.
        Assert.True(SavegameReader.TryRead(bed.SavedText, out var saved, out _));
        Assert.True(saved.RatedGame);
        Assert.Equal("Thank you for rating!", rating.SceneObject.FindDescendant("RatingText")!.GetComponent<Text>()!.Value);
        Assert.True(bed.Host.RunUntil(() => !rating.SceneObject.ActiveSelf, 90));
        Assert.False(((ReserveOverviewInputMode)ModuleManager.GetModule<IInputModule>()!.CurrentInputMode!).IsPaused);
    }

    [Fact]
    public void Closing_the_rating_dialog_leaves_the_park_unrated()
    {
        using var park = new ParkScene();
        var rating = PopupManager.PopupManagerInstance!.Show(PopupManager.RatingDialog).GetComponent<DialogRatingScreen>()!;
        park.Host.RunSeconds(0.5);

        Press(park.Host, rating, "Star5");
        Press(park.Host, rating, "CloseButton");

        Assert.True(park.Host.RunUntil(() => !rating.SceneObject.ActiveSelf, 90));
        Assert.False(park.Data.RatedGame);
    }

    private static SceneObject Dialog() => PopupManager.PopupManagerInstance!.Dialogs[PopupManager.RatingDialog];

    private static Button Button(DialogRatingScreen rating, string name) => rating.SceneObject.FindDescendant(name)!.GetComponent<Button>()!;

    private static void Press(HeadlessHost host, DialogRatingScreen rating, string name) =>
        host.Click(rating.SceneObject.FindDescendant(name)!.GetComponent<UiRect>()!.Rect.Center);
}
