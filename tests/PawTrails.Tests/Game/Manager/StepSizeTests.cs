namespace PawTrails.Tests.Game.Manager;

/// <summary>
/// A simulation may step the park in frames of a tenth of a second instead of a thirtieth; what the park earns and
/// drops over a stretch of time must not depend on it.
/// </summary>
public sealed class StepSizeTests
{
    [Fact]
    public void A_minute_of_a_park_come_to_the_same_at_a_thirtieth_and_a_tenth_of_a_second_a_frame()
    {
        var atThirtieth = Run(1f / 30f);
        var atTenth = Run(0.1f);

        Assert.Equal(atThirtieth, atTenth);
        Assert.True(atThirtieth.Money > 0m, "the cats earned nothing, so the comparison shows nothing");
        Assert.True(atThirtieth.BoxesOnTheField > 0, $"no box was dropped, so the comparison shows nothing: {atThirtieth}");
    }

    private static Outcome Run(float frameSeconds)
    {
        using var bed = new GameBed();
        var park = PlayerData.NewGame(3);
        park.TutorialStep = 100;
        park.TutorialFinished = true;
        park.RemainingBoxes = 20;
        park.Reserves![0].Cats.AddRange(Enumerable.Range(0, 6).Select(index => new CatData { Type = CatFactory.CatTypes.Cat, Level = index % 4 }));
        bed.Prepare((SavegameStore.Key, park.ToSavegameText()));
        bed.Start();
        bed.Host.FrameSeconds = frameSeconds;

        bed.Host.RunSeconds(60);

        return new Outcome(bed.Data.Money, bed.Data.RemainingBoxes, bed.Data.Reserves![0].Boxes, bed.Data.Reserves[0].Cats.Count);
    }

    private readonly record struct Outcome(decimal Money, int BoxesInStock, int BoxesOnTheField, int Cats);
}
