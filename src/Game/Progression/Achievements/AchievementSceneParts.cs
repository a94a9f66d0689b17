using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The achievements screen's list in the game scene: its manager sits on the screen that holds the list. The manager
/// sizes the list's content itself, line by line, so the lines stand without gaps and nothing else resizes it.
/// </summary>
public static class AchievementSceneParts
{
    public static AchievementManager Build(World world, SceneObject achievementsScreen)
    {
        AchievementTemplates.Register(world);
        var content = achievementsScreen.FindDescendant(AchievementManager.ContentName, includeInactive: true);
        if (content?.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            world.Destroy(fitter);
        }

        if (achievementsScreen.FindDescendant(AchievementManager.ListName, includeInactive: true)?.GetComponent<VerticalLayoutGroup>() is { } list)
        {
            list.Spacing = 0f;
        }

        return achievementsScreen.AddComponent<AchievementManager>();
    }
}
