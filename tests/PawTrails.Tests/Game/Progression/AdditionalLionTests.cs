/*
 * Covers the dialog that offers a lion for two diamonds on a park past its tutorial. OpenOffer
 * shows the dialog through the popup manager, a test clicks one of its buttons, and the asserts
 * then compare the diamonds, the lion factory and the box stock with their starting values. Buying
 * and turning down both end with 30 boxes on the way. Too few diamonds leave everything as it was
 * apart from those boxes, and show a stop sign before the dialog closes.
 */
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Progression;

public sealed class AdditionalLionTests
{
    [Fact]
    public void With_two_diamonds_the_offer_buys_a_caged_lion_and_sends_the_next_30_boxes()
    {
        using var park = ProgressionPark.PastTheTutorial(data => data.Premium = 2);
        var offer = OpenOffer(park);

        park.Click(ProgressionPark.ButtonIn(offer, "ConfirmButton"));

        Assert.Equal(0, park.Data.Premium);
        Assert.Equal("0", park.World.Find(HudTemplate.DiamondsTextName)!.GetComponent<Text>()!.Value);
        // The factory's cat and the saved record in reserve 1 must share one data object, so that
        // later changes to the lion reach the savegame.
        var lion = Assert.Single(CatFactory.GetFactory(CatFactory.CatTypes.Lion)!.Cats);
        Assert.Equal(0, lion.Level);
        Assert.Same(lion.Data, Assert.Single(park.Data.Reserves![1].Cats));
        // The park starts with a stock of 0, so all 30 boxes come from the offer.
        Assert.Equal(30, park.Data.RemainingBoxes);
        Assert.True(park.RunUntilHidden(offer));
    }

    [Fact]
    public void With_one_diamond_the_offer_shows_the_stop_sign_buys_nothing_and_closes_half_a_second_later()
    {
        using var park = ProgressionPark.PastTheTutorial(data => data.Premium = 1);
        var offer = OpenOffer(park);

        park.Click(ProgressionPark.ButtonIn(offer, "ConfirmButton"));

        Assert.Equal(1, park.Data.Premium);
        Assert.Empty(CatFactory.GetFactory(CatFactory.CatTypes.Lion)!.Cats);
        Assert.Equal(30, park.Data.RemainingBoxes);
        var stop = offer.FindDescendant(DialogAdditionalLion.StopImageName, includeInactive: true)!;
        Assert.True(stop.ActiveSelf);
        Assert.Contains(park.World.AllObjects(), each => each.Name == "StopSign(Clone)");
        // At 0.3 seconds the dialog must still be up, so the player gets to see the stop sign.
        // Only after that may it hide, and the sign has to be switched off again for the next
        // opening.
        park.Host.RunSeconds(0.3f);
        Assert.True(offer.ActiveSelf);
        Assert.True(park.RunUntilHidden(offer));
        Assert.False(stop.ActiveSelf);
        // The diamond store must carry the lion action, which ties it to the offer that failed for
        // want of diamonds.
        var store = PopupManager.PopupManagerInstance!.Dialogs[PopupManager.DiamondStoreDialog].GetComponent<DialogPayment>()!;
        Assert.Equal(DialogPayment.LionAction, store.Popupaction);
    }

    [Theory]
    [InlineData("DeclineButton")]
    [InlineData("CloseButton")]
    public void Turning_the_offer_down_buys_nothing_and_still_sends_the_boxes(string button)
    {
        // Five diamonds would pay for the lion, so an unchanged balance is down to the button
        // pressed and not to a lack of diamonds.
        using var park = ProgressionPark.PastTheTutorial(data => data.Premium = 5);
        var offer = OpenOffer(park);

        park.Click(ProgressionPark.ButtonIn(offer, button));

        Assert.Equal(5, park.Data.Premium);
        Assert.Empty(CatFactory.GetFactory(CatFactory.CatTypes.Lion)!.Cats);
        Assert.Equal(30, park.Data.RemainingBoxes);
        Assert.True(park.RunUntilHidden(offer));
    }

    /// <summary>The offer as the choice after a new start opens it, once its panel has sprung up.</summary>
    private static PawTrails.Engine.Scene.SceneObject OpenOffer(PawTrails.Tests.Game.Reserves.ParkScene park)
    {
        var offer = PopupManager.PopupManagerInstance!.Show(PopupManager.AdditionalLionDialog);
        park.Host.RunSeconds(0.5f);
        return offer;
    }
}
