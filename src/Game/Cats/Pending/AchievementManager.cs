/*
 * Gives callers a static way to the achievements component: OnCreate stores the newest instance,
 * so the reference is null until one has been created.
 */
using PawTrails.Engine.Scene;

// Stand-in until the park-reserves branch lands.
public class AchievementManager : Component
{
    public static AchievementManager? AchievementManagerInstance { get; private set; }

    public void InstantiateCatAchievements(string name, CatFactory.CatTypes type, int level)
    {
    }

    protected override void OnCreate() => AchievementManagerInstance = this;
}

public class InstantiateAchievements : Component
{
    public void AchievementAmount(string achievementname)
    {
    }
}
