namespace PawTrails.Tests.Game.Tutorial;

/// <summary>The three goals of the tutorial's free phase reached in any order, each hint taking its turn.</summary>
public sealed class FreePhaseGoalsTests
{
    /// <summary>
    /// Events in order; the hint-bringing ones written in capitals must bring their hint, in small letters must not.
    /// Then the visitor goal, the box goal and whether the tutorial is over.
    /// </summary>
    [Theory]
    [InlineData("WISH ranout served RANOUT bought lion", 1, 1, true)]
    [InlineData("RANOUT wish bought WISH served lion", 1, 1, true)]
    [InlineData("WISH served bought", 1, 1, false)]
    [InlineData("lion WISH served RANOUT bought", 1, 1, true)]
    // Every wish before the first sale asks for the visitor hint again; the boxes wait.
    [InlineData("WISH WISH ranout", 0, -1, false)]
    [InlineData("RANOUT wish", -1, 0, false)]
    public void The_goals_take_their_turns_and_the_tutorial_ends_with_the_last_of_the_three(string events, int visitorGoal, int boxGoal, bool finished)
    {
        var player = PlayerData.NewGame(1);
        (player.TutorialStep, player.TutorialFinished) = (TutorialSteps.FreePhase, false);

        foreach (var step in events.Split(' '))
        {
            var hint = step.ToLowerInvariant() switch
            {
                "wish" => TutorialSteps.VisitorWishes(player),
                "ranout" => TutorialSteps.BoxesRanOut(player),
                "served" => Done(() => TutorialSteps.VisitorServed(player)),
                "bought" => Done(() => TutorialSteps.BoxesBought(player)),
                "lion" => TutorialSteps.SwipedOnAfterFirstLion(player, firstLionBred: true),
                _ => throw new ArgumentException(step),
            };
            if (step is "wish" or "ranout" or "WISH" or "RANOUT")
            {
                Assert.True(hint == (step == step.ToUpperInvariant()), $"{step} in \"{events}\"");
            }
        }

        Assert.Equal((visitorGoal, boxGoal, finished), (player.FirstCustomer, player.FirstPackageOfChests, player.TutorialFinished));
    }

    [Fact]
    public void A_swipe_ends_the_lion_goal_only_once_and_only_after_the_first_lion()
    {
        var player = PlayerData.NewGame(1);
        (player.TutorialStep, player.TutorialFinished) = (TutorialSteps.FreePhase, false);

        Assert.False(TutorialSteps.SwipedOnAfterFirstLion(player, firstLionBred: false));
        Assert.True(TutorialSteps.SwipedOnAfterFirstLion(player, firstLionBred: true));
        Assert.False(TutorialSteps.SwipedOnAfterFirstLion(player, firstLionBred: true));
        Assert.Equal(1, player.FirstLion);
    }

    private static bool Done(Action action)
    {
        action();
        return true;
    }
}
