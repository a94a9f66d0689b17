using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Boxes;

public sealed class BoxTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void A_box_falls_from_the_stock_and_a_tap_opens_it_into_a_house_cat_of_a_level_the_better_box_upgrade_allows(int betterAnimal, int highestLevel)
    {
        using var park = new ParkScene(prepare: data => data.UpgradeBetterAnimal = betterAnimal);

        var box = park.WaitForLyingBox();
        Assert.Equal(29, park.Data.RemainingBoxes);
        Assert.Equal(1, park.Data.Reserves![0].Boxes);
        park.Host.Click(park.ScreenOf(box));
        Assert.True(park.Host.RunUntil(() => park.HouseCats.Count == 1, 60), "No kitten came out of the box");
        park.Host.RunSeconds(1);

        var kitten = park.HouseCats[0];
        Assert.InRange(kitten.Data.Level, 0, highestLevel);
        Assert.Same(kitten.Data, Assert.Single(park.Data.Reserves[0].Cats));
        Assert.True(box.IsDestroyed);
        Assert.Empty(park.Boxes.Boxes);
        Assert.Equal(0, park.Data.Reserves[0].Boxes);
        Assert.Equal(1, park.Data.Achievements["boxes"]);
        park.AssertQuietLog();

        var input = UserInput.UserInputInstance!;
        var drawn = Enumerable.Range(0, 4000).Select(_ => input.CalculateCatLevel()).GroupBy(level => level).ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(Enumerable.Range(0, highestLevel + 1), drawn.Keys.Order());
        Assert.All(drawn.Values, count => Assert.InRange(count, 4000 / (highestLevel + 1) * 0.85, 4000 / (highestLevel + 1) * 1.15));
    }
}
