/*
 * Checks that impossible progress in a savegame is repaired as the park starts. One test puts step
 * numbers straight into TutorialSteps.NearestStep; the other starts a whole ParkScene from an
 * edited savegame, then reads the mended record, the log and the strip.
 */
using PawTrails.Engine.Logging;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Progression;

public sealed class SavedProgressTests
{
    /// <summary>
    /// Steps 5 and 100 have a gap between them: 52 is 47 away from 5 and 48 from 100, so it goes
    /// down, while 53 goes up.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(52, 5)]
    [InlineData(53, 100)]
    [InlineData(100, 100)]
    [InlineData(int.MaxValue, 100)]
    public void A_tutorial_step_outside_the_table_goes_to_the_nearest_step_there_is(int saved, int resumed) =>
        Assert.Equal(resumed, TutorialSteps.NearestStep(saved));

    public static TheoryData<string, Action<PlayerData>, Func<PlayerData, bool>> BrokenProgress => new()
    {
        { "tutorial step 42", data => data.TutorialStep = 42, data => data.TutorialStep == 5 },
        { "negative reset count", data => data.AmountReset = -4, data => data.AmountReset == 0 },
        { "the lions' reserve locked", data => data.Reserves![1].Unlocked = false, data => data.Reserves![1].Unlocked },
    };

    [Theory]
    [MemberData(nameof(BrokenProgress))]
    public void A_savegame_with_impossible_progress_starts_with_a_warning_and_a_park_that_can_be_played(string broken, Action<PlayerData> edit, Func<PlayerData, bool> mended)
    {
        using var park = new ParkScene(savegame: ParkScene.Saved(data =>
        {
            // The row's edit runs last, so its tutorial step of 42 replaces the free phase set
            // here.
            data.RemainingBoxes = 0;
            data.TutorialStep = TutorialSteps.FreePhase;
            edit(data);
        }));

        Assert.True(mended(park.Data), broken);
        Assert.Contains(park.Host.LogLines, line => line.Type == LogType.Warning);
        Assert.DoesNotContain(park.Host.LogLines, line => line.Type is LogType.Error or LogType.Exception);
        // Of 15 reserves two are open, which leaves 13 overlays.
        Assert.Equal(13, park.Reserves.QuestGround.Count);
        Assert.True(park.Reserves.MoveToTheRightAllowed());
    }
}
