/// <summary>
/// The tutorial's steps and the moves between them, all in one place. <see cref="PlayerData.TutorialStep"/> counts the
/// steps; the game's actions report here, and only here is the step read or moved. Hint panels and hands come on top
/// of these moves, at the same places.
/// </summary>
public static class TutorialSteps
{
    public const int OpenBox = 0;
    public const int Merge = 1;
    public const int GoToShop = 2;
    public const int BuyUpgrade = 3;
    public const int BackToPark = 4;

    /// <summary>Serve a visitor, buy boxes and meet the first lion, in any order; the tutorial ends with the three.</summary>
    public const int FreePhase = 5;

    /// <summary>Where a new start leaves the tutorial: over, for good.</summary>
    public const int AfterNewStart = 100;

    /// <summary>A cat came out of a box: the first one ends the box step. True when it did.</summary>
    public static bool CatCameOutOfBox(PlayerData player) => Move(player, OpenBox, Merge);

    /// <summary>Two cats merged: the first merge ends the merge step. True when it did.</summary>
    public static bool CatsMerged(PlayerData player) => Move(player, Merge, GoToShop);

    /// <summary>The shop opened: on the way to the shop, the first purchase is next. True when it was.</summary>
    public static bool ShopOpened(PlayerData player) => Move(player, GoToShop, BuyUpgrade);

    /// <summary>The park opened again after the first purchase: the free phase begins. True when it did.</summary>
    public static bool ParkReopened(PlayerData player) => Move(player, BackToPark, FreePhase);

    /// <summary>The new-breed dialog leaves the menu locked while the tutorial has not yet sent the player back to the park.</summary>
    public static bool MenuWaitsForTutorial(PlayerData player) => !player.TutorialFinished && player.TutorialStep < BackToPark;

    /// <summary>Special chests stay away while the tutorial teaches the first boxes and merges.</summary>
    public static bool SpecialChestsMayCome(PlayerData player) => player.TutorialStep > Merge;

    /// <summary>The tutorial's first purchase: it always goes through, its gold was counted out for it.</summary>
    public static bool IsBuyingFirstUpgrade(PlayerData player) => player.TutorialStep == BuyUpgrade;

    /// <summary>The first upgrade is bought: back to the park.</summary>
    public static void FirstUpgradeBought(PlayerData player) => player.TutorialStep = BackToPark;

    /// <summary>The strip of reserves stays put while the tutorial still guides the player and no lion lives yet.</summary>
    public static bool StripMayMove(PlayerData player) =>
        player.TutorialStep > BackToPark || player.Reserves![(int)CatFactory.CatTypes.Lion].Cats.Count > 0;

    /// <summary>
    /// The box stock ran out: in the free phase, before any boxes were bought, the box goal takes its turn before the
    /// visitor goal. True when this is that moment.
    /// </summary>
    public static bool BoxesRanOut(PlayerData player)
    {
        if (player.TutorialStep != FreePhase || player.FirstPackageOfChests != 0)
        {
            return false;
        }

        if (player.FirstCustomer == 0)
        {
            player.FirstCustomer = -1;
        }

        return true;
    }

    /// <summary>
    /// The player swiped on after the first lion arrived: the lion goal is reached. True when this ended the lion
    /// goal, so that its dialog goes.
    /// </summary>
    public static bool SwipedOnAfterFirstLion(PlayerData player, bool firstLionBred)
    {
        if (player.TutorialStep != FreePhase || !firstLionBred || player.FirstLion != 0)
        {
            return false;
        }

        player.FirstLion = 1;
        FinishWhenAllGoalsReached(player);
        return true;
    }

    /// <summary>
    /// A visitor shows a wish while the free phase waits for the first visitor: the box goal waits for the sale. True
    /// when this is that moment, so that the visitor hint may start.
    /// </summary>
    public static bool VisitorWishes(PlayerData player)
    {
        if (player.TutorialStep != FreePhase || player.FirstCustomer != 0)
        {
            return false;
        }

        if (player.FirstPackageOfChests == 0)
        {
            player.FirstPackageOfChests = -1;
        }

        return true;
    }

    /// <summary>A visitor bought a cat: the visitor goal is reached, and the box goal may take its turn.</summary>
    public static void VisitorServed(PlayerData player)
    {
        if (player.TutorialStep != FreePhase)
        {
            return;
        }

        player.FirstCustomer = 1;
        if (player.FirstPackageOfChests == -1)
        {
            player.FirstPackageOfChests = 0;
        }

        FinishWhenAllGoalsReached(player);
    }

    /// <summary>A package of boxes was bought: the box goal is reached, and the visitor goal may take its turn.</summary>
    public static void BoxesBought(PlayerData player)
    {
        if (player.TutorialStep != FreePhase)
        {
            return;
        }

        player.FirstPackageOfChests = 1;
        if (player.FirstCustomer == -1)
        {
            player.FirstCustomer = 0;
        }

        FinishWhenAllGoalsReached(player);
    }

    /// <summary>
    /// A loaded game goes on where it makes sense: one saved while buying the first upgrade without having bought it
    /// goes back to the way to the shop; one saved on the way back to the park is already there.
    /// </summary>
    public static void ResumeAfterLoad(PlayerData player)
    {
        if (player.TutorialFinished)
        {
            return;
        }

        if (player.TutorialStep == BuyUpgrade && player.UpgradeCoinsFusion == 0)
        {
            player.TutorialStep = GoToShop;
        }
        else if (player.TutorialStep == BackToPark)
        {
            player.TutorialStep = FreePhase;
        }
    }

    /// <summary>A new start ends the tutorial, whatever step it was at.</summary>
    public static void NewStartMade(PlayerData player)
    {
        player.TutorialStep = AfterNewStart;
        player.TutorialFinished = true;
    }

    /// <summary>The steps 0 to 5, or the one after a new start; a step that does not exist goes to the closest of them.</summary>
    public static int NearestStep(int step) => step switch
    {
        < OpenBox => OpenBox,
        <= FreePhase or AfterNewStart => step,
        > AfterNewStart => AfterNewStart,
        _ => step - FreePhase <= AfterNewStart - step ? FreePhase : AfterNewStart,
    };

    private static bool Move(PlayerData player, int from, int to)
    {
        if (player.TutorialStep != from)
        {
            return false;
        }

        player.TutorialStep = to;
        return true;
    }

    private static void FinishWhenAllGoalsReached(PlayerData player)
    {
        if (player.FirstCustomer == 1 && player.FirstPackageOfChests == 1 && player.FirstLion == 1)
        {
            player.TutorialFinished = true;
        }
    }
}
