using PawTrails.Engine.Scene;

/// <summary>The tutorial's part of the game scene: its manager on the park's frame, whose buttons it locks together with the shop's.</summary>
public static class TutorialSceneParts
{
    public static TutorialManager Build(World world, SceneObject frame, SceneObject shop)
    {
        TutorialTemplates.Register(world);
        var manager = frame.AddComponent<TutorialManager>();
        manager.UI = frame.Transform;
        manager.CanvasTutorialHandPrefab = world.Templates.Load(TutorialTemplates.CanvasHandPath);
        manager.NoCanvasTutorialHandPrefab = world.Templates.Load(TutorialTemplates.ParkHandPath);
        manager.LockScope.Add(frame);
        manager.LockScope.Add(shop);
        return manager;
    }
}
