/*
 * Follows the star through its cycle by jumping the park's clock, tapping the place where it
 * appears, and counting the objects that carry its name. Later, Stars, Tap and Part are the shared
 * steps: Later makes the time pass, Tap clicks in the world, and Part reads a component of the
 * star even when it is hidden. Cats are put in place before a tap, since a tap takes the star away
 * only if there is a cat to lift.
 */
using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Cats;

namespace PawTrails.Tests.Game.Shop;

/// <summary>The magic star: when it comes, what a tap on it does, and when the next one comes.</summary>
public sealed class FusionStarTests
{
    private const CatFactory.CatTypes House = CatFactory.CatTypes.Cat;
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(300);

    [Fact]
    public void The_star_comes_one_interval_after_the_start_lifts_a_small_cat_a_level_and_the_next_comes_one_interval_after_the_tap()
    {
        using var park = new CatPark(recordInput: false);
        var kitten = park.MakeResting(House, 1, new Vector2(-1.5f, -1f));
        park.Host.RunSeconds(1.2);

        // Even with the 1.2 seconds run above, 297 more stay below the 300 of the interval; the
        // three seconds that follow carry it over.
        Later(park, Interval - TimeSpan.FromSeconds(3));
        Assert.Empty(Stars(park));
        Later(park, TimeSpan.FromSeconds(3));
        Assert.Single(Stars(park));
        // 400 seconds is longer than a whole interval, so a second star would have come by now if
        // an untapped one did not hold it back.
        Later(park, TimeSpan.FromSeconds(400));
        Assert.Single(Stars(park));

        Tap(park);

        // The lift replaces the cat: the level 1 object is gone and the factory holds one cat of
        // level 2.
        Assert.True(kitten.SceneObject.IsDestroyed);
        Assert.Equal(2, Assert.Single(CatPark.Factory(House).Cats).Level);
        Assert.Empty(Stars(park));
        // The wait is counted from the tap. Counted from the first star's arrival, over 400
        // seconds ago, the next one would already be due.
        Later(park, Interval - TimeSpan.FromSeconds(3));
        Assert.Empty(Stars(park));
        Later(park, TimeSpan.FromSeconds(3));
        Assert.Single(Stars(park));
    }

    [Fact]
    public void A_tap_on_the_star_with_no_small_cat_or_while_a_new_breed_is_shown_leaves_the_star_in_place()
    {
        using var park = new CatPark(recordInput: false);
        Later(park, Interval);

        Tap(park);
        Assert.Single(Stars(park));

        park.MakeResting(House, 0, new Vector2(-1.5f, -1f));
        park.Host.RunSeconds(1.2);
        // A bare object with the dialog's name is enough to make the tap count as made while a new
        // breed is shown.
        var dialog = park.World.CreateObject(UpgradeFusionstar.NewBreedDialogName);
        Tap(park);
        Assert.Single(Stars(park));
        Assert.Equal(0, CatPark.Factory(House).Cats.Single().Level);

        park.World.Destroy(dialog);
        // One frame passes so that the destroyed dialog is gone before the next tap.
        park.Host.Step();
        Tap(park);
        Assert.Empty(Stars(park));
        Assert.Equal(1, CatPark.Factory(House).Cats.Single().Level);
    }

    [Fact]
    public void A_star_that_comes_while_the_shop_is_open_is_unseen_there_and_shows_back_in_the_park()
    {
        using var park = new CatPark(recordInput: false);
        new ShopScreen(park).Open();

        Later(park, Interval);

        var star = Assert.Single(Stars(park));
        // The star exists while the shop is open, but is drawn with zero alpha and has its
        // sparkles switched off, which is why both lookups include inactive objects.
        Assert.Equal(0f, Part<SpriteRenderer>(star, UpgradeFusionstar.StarSpriteName).Color.A);
        Assert.False(star.FindDescendant(UpgradeFusionstar.SparklesName, includeInactive: true)!.ActiveSelf);
        park.Host.Click(park.World.Find("ButtonCatsHome")!.GetComponent<UiRect>()!.Rect.Center);
        park.Host.Step();
        Assert.Equal(1f, Part<SpriteRenderer>(star, UpgradeFusionstar.StarSpriteName).Color.A);
        Assert.True(star.FindDescendant(UpgradeFusionstar.SparklesName)!.ActiveInHierarchy);
    }

    private static void Later(CatPark park, TimeSpan span)
    {
        // The whole span passes in one jump followed by a single frame, so 300 seconds cost no
        // more than one step.
        park.Clock.Advance(span);
        park.Host.Step();
    }

    private static List<SceneObject> Stars(CatPark park) => park.Named(UpgradeFusionstar.StarName).ToList();

    private static void Tap(CatPark park)
    {
        // The tap lands half a unit above the spawnpoint; the step after it lets the game act on
        // the click.
        var spawnpoint = park.World.Find(ShopSceneParts.SpawnpointName)!.Transform.Position;
        park.Host.ClickAtWorld(new Vector2(spawnpoint.X, spawnpoint.Y + 0.5f));
        park.Host.Step();
    }

    private static T Part<T>(SceneObject star, string name)
        where T : class => star.FindDescendant(name, includeInactive: true)!.GetComponent<T>()!;
}
