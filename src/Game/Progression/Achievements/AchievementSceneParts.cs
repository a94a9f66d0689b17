using PawTrails.Engine.Scene;

/// <summary>The achievements screen's list in the game scene: its manager sits on the screen that holds the list.</summary>
public static class AchievementSceneParts
{
    public static AchievementManager Build(World world, SceneObject achievementsScreen)
    {
        AchievementTemplates.Register(world);
        return achievementsScreen.AddComponent<AchievementManager>();
    }
}
