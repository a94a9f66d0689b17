/*
 * Measures how far apart 14 kittens stand when each has one choice of destination and when it has
 * the default number. Both measurements run in a park of their own, and the second must beat the
 * first by more than a fifth.
 */
using System.Numerics;

namespace PawTrails.Tests.Game.Cats;

public sealed class CatSpreadTests
{
    [Fact]
    public void A_crowd_of_kittens_spreads_over_the_lawn_instead_of_clumping()
    {
        var clumped = NearestNeighbourAfterAWhile(choices: 1);
        var spread = NearestNeighbourAfterAWhile(choices: Cat.DefaultDestinationChoices);

        Assert.True(spread > clumped * 1.2f, $"Kittens stand {spread:0.00} apart on average, hardly more than {clumped:0.00} with one choice");
    }

    /// <summary>The mean distance from each of 14 kittens to its nearest fellow, sampled over two minutes of play.</summary>
    private static float NearestNeighbourAfterAWhile(int choices)
    {
        using var park = new CatPark(data =>
        {
            for (var kitten = 0; kitten < 14; kitten++)
            {
                // Levels run through 0 to 3, giving four kittens each of levels 0 and 1 and three
                // each of levels 2 and 3.
                data.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = kitten % 4 });
            }

            data.UpgradeLargerAreaCats = 5;
        });
        var cats = CatFactory.Instance!.Cats;
        foreach (var cat in cats)
        {
            cat.DestinationChoices = choices;
        }

        var samples = new List<float>();
        for (var second = 0; second < 120; second += 5)
        {
            park.Host.RunSeconds(5);
            var points = cats.Select(cat => new Vector2(cat.Transform.Position.X, cat.Transform.Position.Y)).ToList();
            // A kitten is left out of its own comparison by index, otherwise its distance of 0 to
            // itself would always be the nearest.
            samples.Add(points.Select((point, index) => points.Where((_, other) => other != index).Min(other => Vector2.Distance(point, other))).Average());
        }

        return samples.Average();
    }
}
