using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

/// <summary>
/// Every picture of the title screen, the park's interface and its effects, registered by name in the world's sprite
/// library and painted on first use, so start-up stays quick. In a debug build a name asked for that no picture has
/// is an error in the log.
/// </summary>
public static class GameArt
{
    public static void Register(World world)
    {
        Register(world.Sprites);
#if DEBUG
        world.Sprites.Missed += name => world.Log.Error($"No picture is named \"{name}\"");
#endif
    }

    public static void Register(SpriteLibrary sprites)
    {
        CurrencyArt.Register(sprites);
        MenuIconArt.Register(sprites);
        GuideArt.Register(sprites);
        AchievementIconArt.Register(sprites);
        ButtonArt.Register(sprites);
        RatingArt.Register(sprites);
        PanelArt.Register(sprites);
        EffectArt.Register(sprites);
        TitleArt.Register(sprites);
        ParkArt.Register(sprites);
        CatArt.Register(sprites);
        ParkPieceArt.Register(sprites);
        ShopArt.Register(sprites);
        VisitorArt.Register(sprites);
    }
}
