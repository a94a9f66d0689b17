/*
 * Fills an area up to or just below its limit and asks CountCatAmount whether one more cat fits.
 * The limit comes from CatPark.CatAmount for an area level, so the tests hold whatever numbers the
 * sheet contains.
 */
using System.Numerics;

namespace PawTrails.Tests.Game.Cats;

/// <summary>How many cats an area holds: the house cats share their field with the closed boxes, big cats count only themselves.</summary>
public sealed class AreaLimitTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    [InlineData(0, true)]
    public void The_house_cats_area_counts_the_closed_boxes_on_the_field(int boxes, bool fits)
    {
        using var park = new CatPark(data => data.Reserves![0].Boxes = boxes);
        Assert.Equal(boxes, GenerateBoxes.InstanceBoxes!.Boxes.Count);
        // Leaves three places: three boxes use them up and the answer is no, two boxes leave one
        // place and the answer is yes.
        for (var cat = 0; cat < park.CatAmount(0) - 3; cat++)
        {
            park.MakeResting(CatFactory.CatTypes.Cat, 0, Vector2.Zero);
        }

        var answer = CatFactory.Instance!.CountCatAmount(CatFactory.Instance, CatFactory.CatTypes.Cat, new Vector3(0.5f, 0.5f, 0f));
        // The stop sign of a refusal is counted after one more frame.
        park.Host.Step();

        Assert.Equal(fits, answer);
        Assert.Equal(fits ? 0 : 1, park.StopSigns);
    }

    [Fact]
    public void A_big_cats_area_counts_only_its_own_cats_and_grows_with_its_own_area_level()
    {
        using var park = new CatPark(data => data.Reserves![0].Boxes = 2);
        var lions = CatPark.Factory(CatFactory.CatTypes.Lion);
        for (var lion = 0; lion < park.CatAmount(0) - 1; lion++)
        {
            park.MakeResting(CatFactory.CatTypes.Lion, 2, Vector2.Zero);
        }

        Assert.True(lions.CountCatAmount(lions, CatFactory.CatTypes.Lion, Vector3.Zero));
        park.MakeResting(CatFactory.CatTypes.Lion, 2, Vector2.Zero);
        Assert.False(lions.CountCatAmount(lions, CatFactory.CatTypes.Lion, Vector3.Zero));
        // Asked of the full lion factory, yet the answer is yes: the factory and type passed in
        // decide, not the receiver.
        Assert.True(lions.CountCatAmount(CatPark.Factory(CatFactory.CatTypes.Tiger), CatFactory.CatTypes.Tiger, Vector3.Zero));

        park.Data.UpgradeLargerAreaLions = 1;
        // The area holds exactly CatAmount(0) lions, so another fits only if the sheet's next
        // level allows more.
        Assert.Equal(park.CatAmount(1) > park.CatAmount(0), lions.CountCatAmount(lions, CatFactory.CatTypes.Lion, Vector3.Zero));
    }
}
