/*
 * Follows a big cat from the merge of two level-5 house cats until it walks in its reserve. A test
 * drags one cat onto the other or calls the merge handler, then steps the host and reads the state
 * of the arrival from the cat's parent, its AllowWalking flag, the cage objects and the park's
 * lifecycle entries. While the arrival runs, the cat has no parent, cannot walk or be dragged, and
 * the park is paused; its end puts the cat under CatsParent and continues the park. Merge,
 * FramesUntilFree and OpenReserves carry the steps the tests share.
 */
using System.Numerics;

namespace PawTrails.Tests.Game.Cats;

/// <summary>Two top house cats bring a big cat of an open reserve, which arrives in a cage and is carried into its reserve.</summary>
public sealed class BigCatArrivalTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees the cats, money or unlocked
    /// reserves of another.
    /// </summary>
    private readonly CatPark _park = new();

    public void Dispose() => _park.Dispose();

    private CatFactory Lions => CatPark.Factory(CatFactory.CatTypes.Lion);

    [Fact]
    public void Two_level5_house_cats_bring_a_caged_lion_that_is_carried_into_reserve_1()
    {
        var target = _park.MakeResting(CatFactory.CatTypes.Cat, 5, new Vector2(1f, 1f));
        var dropped = _park.MakeResting(CatFactory.CatTypes.Cat, 5, new Vector2(-1f, 1f));
        var gold = _park.Data.Money;

        _park.DragOnto(dropped, target);

        Assert.Empty(CatPark.Factory(CatFactory.CatTypes.Cat).Cats);
        Assert.Empty(_park.Data.Reserves![0].Cats);
        var lion = Assert.Single(Lions.Cats);
        Assert.IsType<Lion>(lion);
        // The lion is entered in the player data at the merge, as level 0 of reserve 1, although
        // its cage has yet to arrive.
        Assert.Equal([(CatFactory.CatTypes.Lion, 0)], _park.Data.Reserves[1].Cats.Select(cat => (cat.Type, cat.Level)));
        Assert.Equal(gold + _park.GoldPerMerge(0), _park.Data.Money);
        Assert.Null(lion.Transform.Parent);
        Assert.False(lion.AllowWalking);
        Assert.False(lion.DragHandle!.Enabled);
        Assert.Single(_park.Named("sp_cage_top_0(Clone)"));
        Assert.Single(_park.Named("sp_cage_bottom_0(Clone)"));
        Assert.Contains("park Pause", _park.Mode.Lifecycle);
        Assert.True(_park.Raves > 0);

        Assert.True(_park.Host.RunUntil(() => lion.Transform.Parent == Lions.CatsParent, maxFrames: 30 * 12));
        // The wait ends as soon as the parent changes; one more frame lets the rest of the
        // hand-over take effect before the checks.
        _park.Host.Step();

        Assert.True(lion.AllowWalking);
        Assert.True(lion.DragHandle.Enabled && lion.DragHandle.AllowDragging);
        Assert.True(lion.AllowAutofusion);
        Assert.Empty(_park.Named("sp_cage_top_0(Clone)"));
        Assert.Empty(_park.Named("sp_cage_bottom_0(Clone)"));
        Assert.Equal("park Continue", _park.Mode.Lifecycle[^1]);
        // Carried to its reserve's spot: the lion reserve lies one reserve to the right.
        Assert.InRange(lion.Transform.Position.X, 5.45f - 0.3f, 5.45f + 0.3f);
    }

    [Fact]
    public void The_first_lion_waits_in_its_cage_while_the_new_breed_dialog_plays_and_a_later_one_does_not()
    {
        var first = Merge();
        Assert.True(_park.NewBreedDialog.ActiveSelf);
        var firstFrames = FramesUntilFree(first);

        // Merged only after the first lion is free, so the two arrivals do not overlap and each
        // count covers one arrival alone.
        var second = Merge();
        Assert.False(_park.NewBreedDialog.ActiveSelf);
        var secondFrames = FramesUntilFree(second);

        // Taking the difference cancels the length both arrivals share and leaves the wait for the
        // dialog: 6.3 seconds are 189 frames, so 187 to 191 pass.
        Assert.InRange(firstFrames - secondFrames, 6.3f * 30 - 2, 6.3f * 30 + 2);
    }

    [Fact]
    public void A_caged_lion_cannot_be_dragged_and_a_lion_from_the_savegame_stands_free_at_once()
    {
        var caged = Merge();
        var before = caged.Transform.Position;
        _park.Host.Press(_park.ScreenOf(caged));
        _park.Host.DragTo(_park.Host.WorldToScreen(new Vector2(-2f, -2f)));
        _park.Host.Release();
        // A drag that took hold would have pulled the lion towards X = -2, so X alone tells
        // whether it did.
        Assert.Equal(before.X, caged.Transform.Position.X, 3);

        // With this flag set, GenerateCat leaves out the cage and the flight. It is on for this
        // one call only, so that a cat made later would arrive the usual way.
        _park.Game.LoadCatsFromSavegame = true;
        var saved = Lions.GenerateCat(new Vector3(1f, 1f, 0f), new CatData { Type = CatFactory.CatTypes.Lion, Level = 0 }, 1, false, false);
        _park.Game.LoadCatsFromSavegame = false;

        Assert.Same(Lions.CatsParent, saved.Transform.Parent);
        // The lion stands at the middle of its parent, not at the (1, 1) passed in.
        Assert.Equal(Vector3.Zero, saved.Transform.LocalPosition);
        Assert.True(saved.AllowWalking && saved.DragHandle!.Enabled);
    }

    [Fact]
    public void Two_level5_house_cats_stay_when_the_lion_area_is_full()
    {
        for (var lion = 0; lion < _park.CatAmount(0); lion++)
        {
            _park.MakeResting(CatFactory.CatTypes.Lion, 3, Vector2.Zero);
        }

        var target = _park.MakeResting(CatFactory.CatTypes.Cat, 5, new Vector2(1f, 1f));
        var dropped = _park.MakeResting(CatFactory.CatTypes.Cat, 5, new Vector2(-1f, 1f));
        var gold = _park.Data.Money;

        // The handler is called directly with the target first and the dropped cat second. A
        // refusal has to leave everything as it was: both cats, their two saved entries and the
        // money; just a stop sign appears.
        CatPark.Factory(CatFactory.CatTypes.Cat).Cat_EventMerge(target, dropped);
        _park.Host.Step();

        Assert.False(target.SceneObject.IsDestroyed || dropped.SceneObject.IsDestroyed);
        Assert.Equal(2, _park.Data.Reserves![0].Cats.Count);
        Assert.Equal(_park.CatAmount(0), Lions.Cats.Count);
        Assert.Equal(gold, _park.Data.Money);
        Assert.Equal(1, _park.StopSigns);
    }

    /// <summary>
    /// The house reserve is counted in the number: 3 opens indices 0 to 2, which leaves lion and
    /// tiger, and 2 leaves the lion alone.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { CatFactory.CatTypes.Lion, CatFactory.CatTypes.Tiger })]
    [InlineData(2, new[] { CatFactory.CatTypes.Lion })]
    public void The_big_cat_of_a_merge_comes_from_a_reserve_before_the_first_locked_one(int open, CatFactory.CatTypes[] expected)
    {
        OpenReserves(open);

        // If both species are equally likely, 24 merges bring just one of them with a chance of
        // about 1 in 8 million, so comparing whole sets is dependable.
        var species = Enumerable.Range(0, 24).Select(_ => Merge().Data.Type).ToHashSet();

        Assert.Equal(expected.ToHashSet(), species);
    }

    [Fact]
    public void With_every_reserve_open_the_big_cat_may_be_of_any_big_cat_species()
    {
        OpenReserves(PlayerData.ReserveCount);

        var species = Enumerable.Range(0, 80).Select(_ => Merge().Data.Type).ToHashSet();

        Assert.DoesNotContain(CatFactory.CatTypes.Cat, species);
        Assert.Contains(CatFactory.CatTypes.Liger, species);
        // A minimum rather than the full list, because 80 random picks need not hit every species.
        Assert.True(species.Count >= 12, $"only {species.Count} species came out");
    }

    /// <summary>
    /// The first lion waits 6.3 seconds for the new breed dialog, so 0.1 falls into that wait and
    /// the other times into the part after it. The flag chooses between clearing the whole roster
    /// and clearing the lions alone.
    /// </summary>
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(7.0, true)]
    [InlineData(9.0, false)]
    [InlineData(9.7, true)]
    public void A_big_cat_cleared_while_its_cage_comes_in_takes_the_cage_along_and_gives_the_input_back(double secondsIn, bool everySpecies)
    {
        var lion = Merge();
        _park.Host.RunSeconds(secondsIn);
        Assert.False(lion.AllowWalking);

        if (everySpecies)
        {
            CatRoster.Instance!.Clear();
        }
        else
        {
            Lions.ResetAllCats();
        }

        // At once, not once the arrival would have ended.
        _park.Host.RunFrames(3);

        Assert.True(lion.SceneObject.IsDestroyed);
        Assert.Empty(_park.Named("sp_cage_top_0(Clone)"));
        Assert.Empty(_park.Named("sp_cage_bottom_0(Clone)"));
        // The arrival was cut short, so the clearing itself has to end the pause that the arrival
        // began.
        Assert.Equal("park Continue", _park.Mode.Lifecycle[^1]);
        Assert.DoesNotContain(_park.LogLines, line => line.Type is PawTrails.Engine.Logging.LogType.Exception or PawTrails.Engine.Logging.LogType.Error);
    }

    /// <summary>Merges two new top house cats through the handler and returns the big cat they brought.</summary>
    private Cat Merge()
    {
        var factory = CatPark.Factory(CatFactory.CatTypes.Cat);
        // ToHashSet takes the snapshot now; a lazy query would run after the merge and already
        // contain the new cat. Looking through all species spares the caller from knowing which
        // one was drawn.
        var before = CatFactory.AllCats().Where(cat => cat.IsBigCat).ToHashSet();
        factory.Cat_EventMerge(_park.MakeResting(CatFactory.CatTypes.Cat, 5, new Vector2(1f, 1f)), _park.MakeResting(CatFactory.CatTypes.Cat, 5, new Vector2(-1f, 1f)));
        return Assert.Single(CatFactory.AllCats(), cat => cat.IsBigCat && !before.Contains(cat));
    }

    /// <summary>
    /// Counts frames until the cat may walk. A cat that never gets free gives 450, which is 15
    /// seconds, instead of hanging the test.
    /// </summary>
    private int FramesUntilFree(Cat cat)
    {
        var frames = 0;
        while (!cat.AllowWalking && frames < 30 * 15)
        {
            _park.Host.Step();
            frames++;
        }

        return frames;
    }

    /// <summary>Opens the first reserves and makes every area as large as the sheet allows, so that no big cat is refused.</summary>
    private void OpenReserves(int count)
    {
        foreach (var (reserve, index) in _park.Data.Reserves!.Select((reserve, index) => (reserve, index)))
        {
            reserve.Unlocked = index < count;
        }

        // Finds the area levels by the start of their field names, so a species added under the
        // same naming is covered. Without the larger areas, the many merges of one test could fill
        // an area and Merge would find no new cat.
        foreach (var field in typeof(PlayerData).GetFields().Where(field => field.Name.StartsWith("UpgradeLargerArea", StringComparison.Ordinal)))
        {
            field.SetValue(_park.Data, _park.AreaSheet.GetMaxValue());
        }
    }
}
