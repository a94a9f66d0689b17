/*
 * Covers what follows when a cat is dropped on another cat, on open ground or outside its area.
 * Some tests drag with the pointer through DragOnto and DragTo, others call the factory's
 * Cat_EventMerge directly to check the rule without the input. A merge is judged by the factory's
 * Cats, the reserve's records, the money and the stop signs together. Gold is read after the cats
 * are made and just before the merge, so that the difference is the merge's own pay.
 */
using System.Numerics;

namespace PawTrails.Tests.Game.Cats;

/// <summary>Dropping a cat on an equal one: the next level, the merge gold and the savegame's lists; the top level refused.</summary>
public sealed class MergingTests : IDisposable
{
    private readonly CatPark _park = new();

    public void Dispose() => _park.Dispose();

    [Fact]
    public void Dragging_a_house_cat_onto_an_equal_one_leaves_one_cat_of_the_next_level_in_the_targets_place()
    {
        var target = _park.MakeResting(CatFactory.CatTypes.Cat, 2, new Vector2(1f, 1f));
        var dropped = _park.MakeResting(CatFactory.CatTypes.Cat, 2, new Vector2(-1f, 1f));
        var gold = _park.Data.Money;
        Assert.False(target.Transform.GetChild(0).SceneObject.ActiveSelf, "An idle cat's particle canvas is on");

        _park.DragOnto(dropped, target);

        var merged = Assert.Single(CatPark.Factory(CatFactory.CatTypes.Cat).Cats);
        Assert.Equal(3, merged.Level);
        Assert.True(target.SceneObject.IsDestroyed && dropped.SceneObject.IsDestroyed);
        // The new cat may have begun to walk, so a quarter of a unit is allowed. The dropped cat's
        // starting place is 2 units away and could not pass.
        Assert.InRange(Vector2.Distance(new Vector2(merged.Transform.LocalPosition.X, merged.Transform.LocalPosition.Y), new Vector2(1f, 1f)), 0f, 0.25f);
        var record = Assert.Single(_park.Data.Reserves![0].Cats);
        // The saved record must be the merged cat's own Data object, not one that merely has the
        // same level.
        Assert.Same(merged.Data, record);
        Assert.Equal((CatFactory.CatTypes.Cat, 3), (record.Type, record.Level));
        // The argument is the level of the fusion coin upgrade, which is 0 in a new park; the next
        // test sets it to 2 and asks for GoldPerMerge(2).
        Assert.Equal(gold + _park.GoldPerMerge(0), _park.Data.Money);
        Assert.Single(_park.Named("Puff(Clone)"));
        // The merge's starburst plays on the cat's own particle canvas, which leaves the picture its third child.
        var canvas = merged.Transform.GetChild(0);
        Assert.Equal(EffectLayer.ParticleCanvasName, canvas.SceneObject.Name);
        Assert.Contains(canvas.Children, child => child.SceneObject.Name.StartsWith("particle_StarburstPink", StringComparison.Ordinal));
        Assert.Equal(Cat.CatSpriteName, merged.Transform.GetChild(2).SceneObject.Name);
        // The canvas is on only while the burst plays on it.
        Assert.True(canvas.SceneObject.ActiveSelf);
        Assert.True(_park.Host.RunUntil(() => !canvas.SceneObject.ActiveSelf, 120), "The particle canvas stays on after its burst");
        Assert.Empty(canvas.Children);
    }

    /// <summary>
    /// Every row starts below its species' top level. The lion row goes from 5 to 6, the level at
    /// which the next test expects a refusal.
    /// </summary>
    [Theory]
    [InlineData(CatFactory.CatTypes.Cat, 0)]
    [InlineData(CatFactory.CatTypes.Cat, 4)]
    [InlineData(CatFactory.CatTypes.Tiger, 3)]
    [InlineData(CatFactory.CatTypes.Lion, 5)]
    [InlineData(CatFactory.CatTypes.TigerSnowleopard, 1)]
    [InlineData(CatFactory.CatTypes.Panther, 2)]
    public void Two_equal_cats_merge_into_one_of_the_next_level_paid_with_the_merge_gold(CatFactory.CatTypes type, int level)
    {
        _park.Data.UpgradeCoinsFusion = 2;
        var factory = CatPark.Factory(type);
        var target = _park.MakeResting(type, level, new Vector2(1f, 1f));
        var dropped = _park.MakeResting(type, level, new Vector2(-1f, 1f));
        // One frame passes before the gold is read, so nothing paid in that frame is mistaken for
        // merge gold.
        _park.Host.Step();
        var gold = _park.Data.Money;

        factory.Cat_EventMerge(target, dropped);
        _park.Host.Step();

        var merged = Assert.Single(factory.Cats);
        Assert.Equal(level + 1, merged.Level);
        Assert.Equal(CatSpecies.CatClass(type), merged.GetType());
        Assert.Equal([(type, level + 1)], _park.Data.Reserves![(int)type].Cats.Select(cat => (cat.Type, cat.Level)));
        Assert.Equal(gold + _park.GoldPerMerge(2), _park.Data.Money);
    }

    [Fact]
    public void Two_top_level_cats_never_merge_and_a_stop_sign_says_so()
    {
        var lions = CatPark.Factory(CatFactory.CatTypes.Lion);
        var target = _park.MakeResting(CatFactory.CatTypes.Lion, 6, new Vector2(1f, 1f));
        var dropped = _park.MakeResting(CatFactory.CatTypes.Lion, 6, new Vector2(-1f, 1f));
        var gold = _park.Data.Money;

        // A refusal must leave cats, records and gold as they were; the stop sign is the one thing
        // that changes.
        lions.Cat_EventMerge(target, dropped);
        _park.Host.Step();

        Assert.Equal(2, lions.Cats.Count);
        Assert.False(target.SceneObject.IsDestroyed || dropped.SceneObject.IsDestroyed);
        Assert.Equal(2, _park.Data.Reserves![1].Cats.Count);
        Assert.Equal(gold, _park.Data.Money);
        Assert.Equal(1, _park.StopSigns);
    }

    [Fact]
    public void The_fusion_star_raises_one_cat_given_twice_by_one_level_and_pays_once()
    {
        var cat = _park.MakeResting(CatFactory.CatTypes.Cat, 2, new Vector2(0f, 1f));
        // An equal neighbour that must stay out of it: the levels end as 2 and 3, whereas a merge
        // with it would leave a single 3.
        _park.MakeResting(CatFactory.CatTypes.Cat, 2, new Vector2(1f, 1f));
        var gold = _park.Data.Money;

        CatPark.Factory(CatFactory.CatTypes.Cat).Cat_EventMerge(cat, cat);
        _park.Host.Step();

        Assert.Equal([2, 3], CatPark.Factory(CatFactory.CatTypes.Cat).Cats.Select(each => each.Level).Order());
        Assert.Equal([2, 3], _park.Data.Reserves![0].Cats.Select(each => each.Level).Order());
        Assert.Equal(gold + _park.GoldPerMerge(0), _park.Data.Money);
    }

    /// <summary>
    /// The first row differs from the dropped cat in level, the second in species at the same
    /// level, so both have to match for a merge.
    /// </summary>
    [Theory]
    [InlineData(CatFactory.CatTypes.Cat, 3)]
    [InlineData(CatFactory.CatTypes.Lion, 2)]
    public void A_cat_dropped_on_a_cat_of_another_kind_walks_on(CatFactory.CatTypes targetType, int targetLevel)
    {
        var target = _park.MakeResting(targetType, targetLevel, new Vector2(1f, 1f));
        // A lion's reserve lies beside the one in view, so the lion is moved in world space to
        // where the drop lands. For the house cat this changes nothing, because reserve 0's space
        // is the world's.
        target.Transform.Position = new Vector3(1f, 1f, 0f);
        var dropped = _park.MakeResting(CatFactory.CatTypes.Cat, 2, new Vector2(-1f, 1f));

        _park.DragOnto(dropped, target);

        Assert.False(target.SceneObject.IsDestroyed || dropped.SceneObject.IsDestroyed);
        Assert.True(dropped.AllowWalking);
        Assert.Equal(2, _park.Data.Reserves!.Sum(reserve => reserve.Cats.Count));
        // A pair that does not match is no refused merge, so unlike two top level cats it raises
        // no stop sign.
        Assert.Equal(0, _park.StopSigns);
    }

    [Fact]
    public void A_cat_dropped_on_itself_alone_merges_with_nothing()
    {
        var cat = _park.MakeResting(CatFactory.CatTypes.Cat, 1, new Vector2(0f, 1f));

        // The dragged cat is itself under the pointer at the drop. It must not be taken for its
        // own partner, since Cat_EventMerge given the same cat twice would raise it by a level.
        _park.DragTo(cat, _park.ScreenOfPlace(CatFactory.CatTypes.Cat, new Vector2(0.5f, 1.3f)));

        Assert.False(cat.SceneObject.IsDestroyed);
        Assert.Single(_park.Data.Reserves![0].Cats);
    }

    /// <summary>
    /// Past the left or right edge the cat returns to x = 0, keeps its y and a stop sign shows:
    /// (-2.7, 1) becomes (0, 1). Past the top, as at (0.8, 3.1), it returns to (0, 0) without a
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(-2.7f, 1f, true, 0f, 1f)]
    [InlineData(2.6f, -1f, true, 0f, -1f)]
    [InlineData(0.8f, 3.1f, false, 0f, 0f)]
    [InlineData(-2.4f, -2f, true, 0f, -2f)]
    public void A_cat_dropped_outside_its_area_comes_back(float x, float y, bool stopSign, float backX, float backY)
    {
        var cat = _park.MakeResting(CatFactory.CatTypes.Cat, 1, new Vector2(0f, 1f));

        // A dragged cat lands 0.3 below the pointer, so the pointer aims that much higher to make
        // the cat land at (x, y).
        _park.DragTo(cat, _park.ScreenOfPlace(CatFactory.CatTypes.Cat, new Vector2(x, y + 0.3f)));

        var place = new Vector2(cat.Transform.LocalPosition.X, cat.Transform.LocalPosition.Y);
        // In the frame of the drop it takes its first two steps (a fifth of a unit each) towards its next destination.
        Assert.InRange(Vector2.Distance(place, new Vector2(backX, backY)), 0f, 0.41f);
        Assert.Equal(stopSign ? 1 : 0, _park.StopSigns);
        Assert.True(cat.AllowWalking);
    }

    [Fact]
    public void A_cat_dropped_inside_its_area_walks_on_from_where_it_landed()
    {
        var cat = _park.MakeResting(CatFactory.CatTypes.Cat, 1, new Vector2(0f, 1f));

        _park.DragTo(cat, _park.ScreenOfPlace(CatFactory.CatTypes.Cat, new Vector2(-1.5f, -2f)));

        // The pointer let go at y = -2, so the cat lands at -2.3; the 0.41 allows for its first
        // two steps.
        Assert.InRange(Vector2.Distance(new Vector2(cat.Transform.LocalPosition.X, cat.Transform.LocalPosition.Y), new Vector2(-1.5f, -2.3f)), 0f, 0.41f);
        Assert.True(cat.AllowWalking);
        Assert.Equal(0, _park.StopSigns);
    }
}
