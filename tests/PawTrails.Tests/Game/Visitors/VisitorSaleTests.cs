/*
 * Follows visitors from their arrival through wish, tap and sale to their leaving. The wishes live
 * in two places, in the player's data and on the visitors, and the tests check that the two agree.
 * Most start from a VisitorPark, where the first group comes at once; those about the arrival
 * itself use a plain ParkScene and make the level-2 house cat that calls the group. The cats put
 * into the save decide which wishes can arise, and stored wishes are used where a certain one is
 * needed.
 */
using System.Numerics;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Math;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;
using PawTrails.Tests.TestBed;

namespace PawTrails.Tests.Game.Visitors;

/// <summary>Visitors coming into the park, wishing for cats the park holds, buying them and walking out.</summary>
public sealed class VisitorSaleTests
{
    [Fact]
    public void The_first_level_2_house_cat_brings_a_group_of_three_or_four_visitors_one_every_ten_seconds()
    {
        // A plain scene is used because VisitorPark already counts the level-2 house cat as
        // reached; here nobody may come before that cat is made.
        using var park = new ParkScene(savegame: ParkScene.Saved(data => data.RemainingBoxes = 0));
        var manager = CustomerManager.CustomerManagerInstance!;
        park.Host.RunSeconds(5);
        Assert.Empty(manager.Customers);

        CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = 2 }, 0, true, false);
        park.Host.Step();
        Assert.Single(manager.Customers);
        // Still short of the ten seconds to the second arrival. The 29 seconds after it bring the
        // total to about 38.5, when the group is complete but the first wish is not yet due.
        park.Host.RunSeconds(9.5);
        Assert.Single(manager.Customers);

        // The last of four has come after thirty seconds; the first may wish forty seconds after it came.
        park.Host.RunSeconds(29);

        Assert.InRange(manager.Customers.Count, 3, 4);
        Assert.All(manager.Customers, customer => Assert.False(customer.HasWish));
        park.AssertQuietLog();
    }

    [Fact]
    public void A_tap_on_the_wishing_visitor_sells_the_cat_pays_whole_notes_and_sends_the_visitor_out()
    {
        // Only level-0 house cats: every wish is for one of them.
        using var park = new VisitorPark(data => VisitorPark.Own(data, CatFactory.CatTypes.Cat, 0, 0));
        var seller = park.WaitForWish();
        Assert.Equal(CatFactory.CatTypes.Cat, seller.WishData!.Type);
        Assert.Equal(0, seller.WishData.Level);
        Assert.Single(park.Data.CustomerWishes);
        // The price is worked out from the data as it stood before the sale, and the fraction is
        // dropped because only whole notes are paid.
        var expected = decimal.Truncate(CustomerSheets.NotesFromCustomer(CatFactory.CatTypes.Cat, 0) * CustomerSheets.FactorNotes(park.Data));

        park.Tap(seller);

        // The sold cat has to go from the running park and from the player's data alike, leaving
        // one of the two.
        Assert.Single(CatFactory.Instance!.Cats);
        Assert.Single(park.Data.Reserves![0].Cats);
        Assert.Equal(expected, park.Data.Notes);
        var shown = seller.SceneObject.FindDescendant(Customer.NotesTextName, includeInactive: true)?.GetComponent<Text>();
        Assert.Equal("+" + expected, shown?.Value);
        Assert.Empty(park.Data.CustomerWishes);
        Assert.True(seller.AllowedToDestroy);
        Assert.Equal(1, park.Data.Achievements[StatisticManager.CustomersKey]);
        // The sale is already in the written savegame, so a restart cannot bring the sold cat
        // back.
        Assert.Contains("\"Cats\":[{\"Type\":0,\"Level\":0}]", park.Park.SavegameText);
        var delay = CustomerSheets.WishDelay(park.Data);
        // A sale restarts the wait of all visitors, not just the buyer's. One second is allowed
        // for the time that passes between the sale and this reading.
        Assert.All(park.Customers, customer => Assert.True(customer.WishTimerEnd >= park.Park.World.Clock.UtcNow.AddSeconds(delay - 1)));

        var count = park.Customers.Count;
        Assert.True(park.Park.Host.RunUntil(() => seller.IsDestroyed, maxFrames: 30 * 30), "The visitor did not leave");
        // The number is taken after the sale, so the seller's departure must not leave the group
        // smaller.
        Assert.Equal(count, park.Customers.Count);
        Assert.DoesNotContain(seller, park.Customers);
        park.Park.AssertQuietLog();
    }

    [Fact]
    public void Without_the_wished_cat_a_tap_shakes_the_wish_and_changes_nothing()
    {
        // A level-0 lion as the only cat: the wish falls back to a level-0 house cat, which the park lacks.
        using var park = new VisitorPark(data => VisitorPark.Own(data, CatFactory.CatTypes.Lion, 0));
        var customer = park.WaitForWish();

        park.Tap(customer);

        // The effect is looked up by the name of its copy: what follows the first slash of the
        // path, plus "(Clone)". Without a slash IndexOf gives -1 and the whole path is used.
        Assert.NotNull(park.Park.World.Find(Customer.WrongCatAnimationPath[(Customer.WrongCatAnimationPath.IndexOf('/') + 1)..] + "(Clone)"));
        Assert.Equal(0m, park.Data.Notes);
        Assert.Single(park.Data.CustomerWishes);
        // The wish stays open and the visitor stays tappable, so the cat can still be sold once
        // the park has it.
        Assert.True(customer.HasWish && customer.StartRaycast && !customer.AllowedToDestroy);
        Assert.Single(CatFactory.GetFactory(CatFactory.CatTypes.Lion)!.Cats);
    }

    /// <summary>
    /// The lowest and the highest house cat and the highest lion stand for the extremes of the
    /// pictures that have to fit.
    /// </summary>
    [Theory]
    [InlineData(CatFactory.CatTypes.Cat, 0)]
    [InlineData(CatFactory.CatTypes.Cat, CatFactory.TopHouseCatLevel)]
    [InlineData(CatFactory.CatTypes.Lion, CatFactory.TopLevel)]
    public void The_wished_cat_and_its_wrong_cat_shake_are_drawn_inside_the_bubble(CatFactory.CatTypes type, int level)
    {
        // A stored wish for a cat the empty park lacks: the tap plays the wrong-cat effect in the bubble.
        using var park = new VisitorPark(data => data.CustomerWishes.Add(new CatData { Type = type, Level = level }), art: SceneArt.Painted);
        var customer = park.WaitForWish();
        var bubble = customer.WishBubble!.WorldBounds!.Value;

        AssertInside(bubble, customer.WishSprite!.WorldBounds!.Value, "the wished cat");
        park.Tap(customer);
        // One frame passes before the shake is measured, so that it is checked in motion and not
        // just as created.
        park.Park.Host.Step();
        var shake = customer.SceneObject.GetComponentInChildren<WrongCatShake>()!.GetComponent<SpriteRenderer>()!;
        AssertInside(bubble, shake.WorldBounds!.Value, "the wrong cat");
    }

    /// <summary>
    /// Touching the edge counts as inside.
    /// </summary>
    private static void AssertInside(Rect outer, Rect inner, string what) =>
        Assert.True(
            inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax,
            $"{what} at {inner} reaches out of the bubble at {outer}");

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_park_holds_one_open_wish_and_two_while_the_customer_booster_runs(bool booster, int open)
    {
        using var park = new VisitorPark(data => VisitorPark.Own(data, CatFactory.CatTypes.Cat, 0, 1, 2, 3));
        // The booster is set before the first visitor can wish, so the limit of two holds from the
        // first wish on.
        park.Park.Game.CustomerBoosterActive = booster;

        park.Park.Host.RunSeconds(200);

        // The saved wishes and the visitors showing one must match in number; 200 seconds leave
        // time for a second wish where it is allowed.
        Assert.Equal(open, park.Data.CustomerWishes.Count);
        Assert.Equal(open, park.Customers.Count(customer => customer.HasWish));
    }

    [Fact]
    public void A_restart_gives_two_stored_wishes_back_to_the_first_two_visitors_once_the_group_is_in()
    {
        using var park = new VisitorPark(data =>
        {
            VisitorPark.Own(data, CatFactory.CatTypes.Cat, 0, 1);
            data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
            data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 0 });
        });
        // After twenty seconds the group is not complete, so the stored wishes must still be held
        // back.
        park.Park.Host.RunSeconds(20);
        Assert.DoesNotContain(park.Customers, customer => customer.HasWish);

        Assert.True(park.Park.Host.RunUntil(() => park.Customers.Any(customer => customer.HasWish), VisitorPark.FramesForTheFirstGroup));

        // Wishes are handed out in stored order to visitors in order of arrival: level 1 to the
        // first, level 0 to the second.
        Assert.Equal(1, park.Customers[0].WishData!.Level);
        Assert.Equal(0, park.Customers[1].WishData!.Level);
        Assert.True(park.Customers[0].StartRaycast && park.Customers[1].StartRaycast);
        Assert.Equal(2, park.Data.CustomerWishes.Count);
        Assert.DoesNotContain(park.Customers.Skip(2), customer => customer.HasWish);
    }

    [Fact]
    public void Stored_wishes_for_cats_that_cannot_exist_or_beyond_two_are_dropped_and_logged()
    {
        using var park = new VisitorPark(data =>
        {
            VisitorPark.Own(data, CatFactory.CatTypes.Cat, 0);
            data.CustomerWishes.Add(new CatData { Type = (CatFactory.CatTypes)99, Level = 0 });
            data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 9 });
            data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 0 });
            data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Lion, Level = 6 });
            data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Tiger, Level = 2 });
        });

        // Type 99 and the house cat of level 9 cannot exist and do not use up a place, so the
        // third and fourth entries are kept. The tiger is valid but comes third among the valid
        // ones, which makes three dropped wishes and three warnings.
        Assert.Equal([(CatFactory.CatTypes.Cat, 0), (CatFactory.CatTypes.Lion, 6)], park.Data.CustomerWishes.Select(wish => (wish.Type, wish.Level)));
        Assert.Equal(3, park.Park.Host.LogLines.Count(line => line.Type == LogType.Warning && line.Message.Contains("wish")));
        // Both kept wishes reach a visitor, even though the park has no lion: a stored wish is not
        // checked against the cats at hand.
        Assert.True(park.Park.Host.RunUntil(() => park.Customers.Count(customer => customer.HasWish) == 2, VisitorPark.FramesForTheFirstGroup));
    }

    [Fact]
    public void An_empty_park_gives_up_the_wish_and_waits_a_whole_delay()
    {
        using var park = new VisitorPark();
        // Five seconds past one full delay, a wish has fallen due, but without cats there is
        // nothing to wish for.
        park.Park.Host.RunSeconds(CustomerSheets.WishDelay(park.Data) + 5);

        Assert.NotEmpty(park.Customers);
        Assert.Empty(park.Data.CustomerWishes);
        // A visitor without a wish must not catch taps, so its collider may be on only for a video
        // offer.
        Assert.DoesNotContain(park.Customers, customer => customer.HasWish || (customer.Collider!.Enabled && !customer.HasVideoWish));
    }

    /// <summary>
    /// The width is the same on both screens; only the depth grows, from 1 at 4:3 to 1.48 at 16:9.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 4.4f, 1.48f)]
    [InlineData(1080, 1440, 4.4f, 1f)]
    public void Tall_screens_give_the_visitors_a_deeper_strip_to_stroll_in(int width, int height, float areaWidth, float areaHeight)
    {
        using var park = new ParkScene(width, height);

        Assert.Equal(new Vector2(areaWidth, areaHeight), CustomerManager.CustomerManagerInstance!.CustomerSpawningArea!.Size);
    }

    [Fact]
    public void A_tap_on_two_visitors_standing_one_before_the_other_sells_to_the_one_in_front()
    {
        using var park = new VisitorPark(data => VisitorPark.Own(data, CatFactory.CatTypes.Cat, 0, 0, 0), seed: 5);
        // Without the booster the park holds one open wish, and the test needs two visitors who
        // could both sell.
        park.Park.Game.CustomerBoosterActive = true;
        Assert.True(park.Park.Host.RunUntil(() => park.Customers.Count(customer => customer.HasWish) == 2, 30 * 200), "Two wishes did not form");
        // Exactly two visitors have a wish here, so the first and the last of them are two
        // different ones.
        var (back, front) = (park.Customers.First(customer => customer.HasWish), park.Customers.Last(customer => customer.HasWish));
        foreach (var customer in park.Customers)
        {
            // Nobody may stroll on, or the two would leave the places given to them before the
            // click lands.
            customer.AllowCustomerWalk = false;
        }

        // The same spot, the front one a little lower and so drawn over the other.
        back.Transform.LocalPosition = new Vector3(0f, -2f, -3f);
        front.Transform.LocalPosition = new Vector3(0f, -2.05f, -3f);
        back.Sorting!.SortingOrder = 2000;
        front.Sorting!.SortingOrder = 2050;

        // The click aims at the visitor behind, on a point both cover, so only the drawing order
        // can decide for the one in front.
        park.Park.Host.Click(park.ScreenOf(back));
        park.Park.Host.Step();

        Assert.True(front.AllowedToDestroy);
        Assert.False(back.AllowedToDestroy);
    }

    [Fact]
    public void A_visitor_template_without_its_visitor_is_reported_and_left_out()
    {
        using var park = new ParkScene(savegame: ParkScene.Saved(data => data.RemainingBoxes = 0));
        for (var index = 0; index < CustomerManager.TemplateCount; index++)
        {
            // Each template is replaced by one that builds nothing, before the cat below calls the
            // group, so every arrival yields an object without a visitor.
            park.World.Templates.Register(CustomerManager.TemplatePrefix + index, _ => { });
        }

        CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = 2 }, 0, true, false);
        park.Host.RunSeconds(45);

        // Forty-five seconds cover all four possible arrivals. None may enter the list, and the
        // error must not harm the rest of the park, whose cat is still there.
        Assert.Empty(CustomerManager.CustomerManagerInstance!.Customers);
        Assert.Contains(park.Host.LogLines, line => line.Type == LogType.Error && line.Message.Contains("has no visitor on it"));
        Assert.Single(CatFactory.Instance.Cats);
    }
}
