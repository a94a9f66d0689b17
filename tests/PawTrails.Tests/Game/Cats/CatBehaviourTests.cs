/*
 * Runs cats in a CatPark one frame at a time and compares what they show and earn with values
 * worked out from the cat's own settings and the sheet. Timed behaviour is checked shortly before
 * and shortly after the moment it should change. SortingOrderAt and GoldPerSecond are first tested
 * with plain numbers and then supply the expected values for cats living in the park.
 */
using System.Numerics;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Cats;

/// <summary>How a cat hops, pauses, faces, sorts, shows coins, hides and earns.</summary>
public sealed class CatBehaviourTests : IDisposable
{
    /// <summary>
    /// The length of one host step; frame counts are turned into seconds with it, so it has to
    /// match the host's 30 frames a second.
    /// </summary>
    private const float Frame = 1f / 30f;

    private readonly CatPark _park = new();

    public void Dispose() => _park.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(20)]
    public void A_jump_lifts_and_stretches_the_cat_along_a_cosine_and_lands_it_at_the_end_of_each_jump(int frames)
    {
        // Below the field's walking band every destination is several jumps away.
        var cat = _park.Make(CatFactory.CatTypes.Cat, 1, new Vector2(0f, -3.5f));

        _park.Host.RunFrames(frames);

        var covered = frames * Frame * cat.JumpDistance / cat.JumpDuration;
        // Runs from 0 at take-off over 2 in mid-jump back to 0 at landing. A quarter of the way
        // through a jump it is 1, which gives half of JumpHeight and a shadow of 0.9.
        var phase = MathF.Cos(covered / cat.JumpDistance * 2f * MathF.PI + MathF.PI) + 1f;
        Assert.Equal(cat.JumpHeight * phase / 2f, cat.SpriteRendererCat!.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(cat.ScaleOffset + cat.MaxScale * phase, cat.SpriteRendererCat.Transform.LocalScale.Y, 1e-4f);
        Assert.Equal(1f - 0.1f * phase, cat.ShadowTransform!.LocalScale.X, 1e-4f);
        var start = new Vector2(0f, -3.5f);
        var place = new Vector2(cat.Transform.LocalPosition.X, cat.Transform.LocalPosition.Y);
        // The hop moves the sprite inside the cat, so the cat's own transform advances evenly in a
        // straight line by the distance covered.
        Assert.Equal(covered, Vector2.Distance(start, place), 1e-3f);
    }

    [Fact]
    public void Every_pause_at_a_destination_lasts_three_to_five_seconds_and_a_trip_too_short_for_a_jump_adds_another()
    {
        var cat = _park.Make(CatFactory.CatTypes.Cat, 1, new Vector2(0.5f, 0.5f));
        var still = 0;
        var pauses = new List<float>();
        var last = cat.Transform.LocalPosition;
        for (var frame = 0; frame < 30 * 40; frame++)
        {
            _park.Host.Step();
            var now = cat.Transform.LocalPosition;
            // A frame without movement lengthens the current pause, and the next movement closes
            // it. A pause still running when the 40 seconds end is therefore not recorded.
            if (Vector3.Distance(now, last) < 1e-5f)
            {
                still++;
            }
            else
            {
                if (still > 0)
                {
                    pauses.Add(still * Frame);
                }

                still = 0;
            }

            last = now;
        }

        Assert.NotEmpty(pauses);
        // One standstill may consist of up to four pauses in a row, each of 3 to 5 seconds, give
        // or take a frame. 7 seconds pass as two pauses (6 to 10), while 5.5 seconds fit neither
        // one nor two and fail.
        Assert.All(pauses, pause => Assert.Contains(Enumerable.Range(1, 4), pauses => pause >= 3f * pauses - Frame && pause <= 5f * pauses + Frame));
    }

    [Theory]
    [InlineData(0f, -3.5f)]
    [InlineData(-2f, -1f)]
    [InlineData(2f, 2.5f)]
    public void A_trip_is_shortened_to_the_whole_jumps_that_fit_on_the_way(float x, float y)
    {
        var cat = _park.Make(CatFactory.CatTypes.Cat, 1, new Vector2(x, y));

        _park.Host.Step();

        // The first step has already chosen and shortened the destination, so its distance from
        // the start has to be a whole number of jumps.
        var jumps = Vector2.Distance(cat.Destination, new Vector2(x, y)) / cat.JumpDistance;
        Assert.Equal(MathF.Round(jumps), jumps, 3);
    }

    [Theory]
    [InlineData(-3f, false)]
    [InlineData(3f, true)]
    public void A_cat_outside_its_area_faces_back_towards_the_middle_whatever_its_destination(float x, bool flipped)
    {
        var cat = _park.Make(CatFactory.CatTypes.Cat, 2, new Vector2(x, 0.5f));

        for (var frame = 0; frame < 5; frame++)
        {
            _park.Host.Step();
            // Flipped means facing left: the cat at X = 3 looks back to the left, the one at X =
            // -3 to the right. The shadow has to turn with the body.
            Assert.Equal(flipped, cat.SpriteRendererCat!.FlipX);
            Assert.Equal(flipped, cat.SpriteRendererCatShadow!.FlipX);
        }
    }

    [Theory]
    [InlineData(-3f, 1f)]
    [InlineData(3f, -1f)]
    public void A_cats_badge_moves_to_the_side_it_faces_and_its_digit_is_never_mirrored(float x, float side)
    {
        var cat = _park.Make(CatFactory.CatTypes.Lion, 2, new Vector2(x, 0.5f));
        var badge = cat.Transform.Find(Cat.LevelBadgeName)!;
        var offset = CatArt.BadgeOffset(CatFactory.CatTypes.Lion, 2);

        for (var frame = 0; frame < 5; frame++)
        {
            _park.Host.Step();
            var body = cat.SpriteRendererCat!.Transform;
            Assert.False(badge.SceneObject.GetComponent<SpriteRenderer>()!.FlipX);
            // The badge's offset is mirrored by hand, not by FlipX, which would mirror the digit
            // too. In height it follows the body's hop and stretch.
            Assert.Equal(side * offset.X, badge.LocalPosition.X, 1e-4f);
            Assert.Equal(body.LocalPosition.Y + offset.Y * body.LocalScale.Y, badge.LocalPosition.Y, 1e-4f);
        }
    }

    [Fact]
    public void A_cat_inside_its_area_faces_the_way_it_goes()
    {
        var cat = _park.Make(CatFactory.CatTypes.Cat, 2, new Vector2(0f, -3f));

        _park.Host.Step();

        Assert.Equal(cat.Destination.X < cat.Transform.LocalPosition.X, cat.SpriteRendererCat!.FlipX);
    }

    /// <summary>
    /// The cases lie on 500 - 100 * worldY: a height of 1.23 gives 377 and -2.5 gives 750.
    /// </summary>
    [Theory]
    [InlineData(1.23f, 377)]
    [InlineData(0f, 500)]
    [InlineData(-2.5f, 750)]
    [InlineData(4.25f, 75)]
    public void The_drawing_order_follows_the_height_so_that_lower_cats_are_drawn_over_higher_ones(float worldY, int order)
    {
        Assert.Equal(order, Cat.SortingOrderAt(worldY));
    }

    [Fact]
    public void A_hopping_cat_carries_its_drawing_order_on_its_group_and_its_canvases()
    {
        var cat = _park.Make(CatFactory.CatTypes.Cat, 2, new Vector2(0f, -3f));

        _park.Host.RunFrames(3);

        // Taken from the cat's own transform after the steps. The hop lifts only the sprite inside
        // it, so a jump does not change the order, but walking up or down does.
        var expected = Cat.SortingOrderAt(cat.Transform.Position.Y);
        Assert.Equal(expected, cat.GetComponent<SortingGroup>()!.SortingOrder);
        Assert.Equal(expected, cat.Transform.GetChild(0).SceneObject.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal(expected, cat.Transform.Find(Cat.SpeechBubbleName)!.SceneObject.GetComponent<Canvas>()!.SortOrder);
    }

    [Theory]
    [InlineData(10, false, 0.0, 10.0)]
    [InlineData(10, true, 0.0, 20.0)]
    [InlineData(10, false, 0.2, 12.0)]
    [InlineData(10, true, 0.2, 24.0)]
    [InlineData(7, true, 0.1, 15.4)]
    public void Gold_per_second_doubles_with_the_booster_and_grows_with_the_income_bonus(int coinsPerSec, bool booster, double bonus, double expected)
    {
        // Attributes cannot hold decimals, so the cases come as doubles. The cast rounds to about
        // 15 digits, which makes 15.4 exact again: 7 coins, times 2 for the booster, times 1.1 for
        // the bonus.
        Assert.Equal((decimal)expected, Cat.GoldPerSecond(coinsPerSec, booster, (decimal)bonus));
    }

    /// <summary>
    /// A house cat's row equals its level, while a big cat's row is its level plus 6: lion 1 uses
    /// row 7 and liger 6 uses row 12.
    /// </summary>
    [Theory]
    [InlineData(CatFactory.CatTypes.Cat, 2, 2, false)]
    [InlineData(CatFactory.CatTypes.Cat, 5, 5, true)]
    [InlineData(CatFactory.CatTypes.Lion, 1, 7, true)]
    [InlineData(CatFactory.CatTypes.Liger, 6, 12, false)]
    public void Every_cat_earns_its_rows_gold_each_second(CatFactory.CatTypes type, int level, int row, bool booster)
    {
        _park.Game.GoldBoosterActive = booster;
        _park.Data.CurrentGoldIncomePercent = 0.2m;
        _park.Make(type, level, new Vector2(0f, 1f));
        var perSecond = Cat.GoldPerSecond(_park.CoinsPerSec(row), booster, 0.2m);

        // The extra 0.05 seconds put the third payment safely inside the run and keep the fourth
        // out.
        _park.Host.RunSeconds(3.05);

        Assert.Equal(3 * perSecond, _park.Data.Money);
    }

    [Fact]
    public void A_cat_earns_while_another_screen_hides_it()
    {
        var cat = _park.Make(CatFactory.CatTypes.Cat, 3, new Vector2(0f, 1f));
        _park.Game.OnOpenShop();

        _park.Host.RunSeconds(2.05);

        foreach (var part in new[] { Cat.SpeechBubbleName, Cat.ShadowRootName, Cat.CatSpriteName, Cat.GoldParentName })
        {
            Assert.False(cat.Transform.Find(part)!.SceneObject.ActiveSelf, part);
        }

        Assert.Equal(2 * (decimal)_park.CoinsPerSec(3), _park.Data.Money);
        _park.Game.OnOpenGame();
        _park.Host.Step();
        Assert.True(cat.Transform.Find(Cat.CatSpriteName)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_cat_made_while_another_screen_is_open_stays_hidden_until_the_park_comes_back()
    {
        // The screen opens before the cat exists, so the cat has to take its hidden state from the
        // screen now open; it cannot rely on having seen the change.
        _park.Game.OnOpenAchievements();
        var cat = _park.Make(CatFactory.CatTypes.Lion, 2, new Vector2(0f, 1f));
        _park.Host.Step();

        Assert.False(cat.Transform.Find(Cat.CatSpriteName)!.SceneObject.ActiveSelf);

        _park.Game.OnOpenGame();

        Assert.True(cat.Transform.Find(Cat.CatSpriteName)!.SceneObject.ActiveSelf);
        Assert.True(cat.Transform.Find(Cat.ShadowRootName)!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(CatFactory.CatTypes.Cat, 0, 1)]
    [InlineData(CatFactory.CatTypes.Cat, 3, 3)]
    [InlineData(CatFactory.CatTypes.Cat, 5, 4)]
    [InlineData(CatFactory.CatTypes.Lion, 3, 5)]
    public void Coins_pile_out_of_a_cat_every_three_seconds_while_its_reserve_is_on_screen(CatFactory.CatTypes type, int level, int coins)
    {
        var cat = _park.Make(type, level, new Vector2(0f, 1f));
        // The value of the cat type serves as the index of its reserve.
        _park.Reserves.Goto((int)type);

        // Two piles are expected. Stopping five frames short of six seconds keeps the next pile
        // out of the count.
        Assert.Equal(2 * coins, CoinsSeenIn(cat, seconds: 6f - 5 * Frame));
    }

    [Fact]
    public void A_cat_in_a_reserve_off_screen_shows_no_coins()
    {
        var lion = _park.Make(CatFactory.CatTypes.Lion, 3, Vector2.Zero);

        Assert.Equal(0, CoinsSeenIn(lion, seconds: 4f));
    }

    [Fact]
    public void A_new_cat_is_kept_from_automatic_fusion_for_its_first_second()
    {
        var cat = _park.Make(CatFactory.CatTypes.Cat, 1, new Vector2(0f, 1f));

        _park.Host.RunSeconds(0.9);
        Assert.False(cat.AutoFusionAllowed);
        _park.Host.RunSeconds(0.2);
        Assert.True(cat.AutoFusionAllowed);
    }

    [Fact]
    public void The_speech_bubble_shows_for_three_seconds_and_hides_for_twenty()
    {
        var cat = _park.Make(CatFactory.CatTypes.Cat, 1, new Vector2(0f, 1f));
        var bubble = cat.Transform.Find(Cat.SpeechBubbleName)!.SceneObject;

        // The checks fall at 2.9, 3.1, 22.9 and 23.2 seconds, on both sides of the hiding at 3 and
        // the return at 23.
        _park.Host.RunSeconds(2.9);
        Assert.True(bubble.ActiveSelf);
        _park.Host.RunSeconds(0.2);
        Assert.False(bubble.ActiveSelf);
        _park.Host.RunSeconds(19.8);
        Assert.False(bubble.ActiveSelf);
        _park.Host.RunSeconds(0.3);
        Assert.True(bubble.ActiveSelf);
    }

    // Each time a coin comes into view counts: a cat shows the coins whose flight ended again.
    private int CoinsSeenIn(Cat cat, float seconds)
    {
        var shown = new HashSet<PawTrails.Engine.Scene.SceneObject>();
        var appeared = 0;
        for (var frame = 0; frame < seconds * 30; frame++)
        {
            _park.Host.Step();
            var now = cat.GoldParent!.Children.Select(child => child.SceneObject).Where(coin => coin.ActiveSelf).ToHashSet();
            // A coin counts when it is active now but was not in the frame before. The set is
            // replaced each frame, so a coin that vanished and returns counts again, whereas one
            // hidden and shown within a single frame is missed.
            appeared += now.Count(coin => !shown.Contains(coin));
            shown = now;
        }

        return appeared;
    }
}
