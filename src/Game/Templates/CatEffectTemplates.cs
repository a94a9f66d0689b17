/*
 * Supplies the templates of the short-lived effects and of the cage halves, each registered in the
 * world's template registry the first time it is asked for. Every template method goes through
 * Load with its path and a builder, and the builder puts a sprite on the root. The coin, puff and
 * stop sign also get a FleetingSprite that holds their lifetime, motion and fade; the cage halves
 * are a bare picture, so nothing set here ends them. CatTemplates asks for the coin while it
 * builds a cat.
 */
using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.Timing;

/// <summary>The small pieces around the cats: a coin, the puff of a merge, the stop sign of a refusal and the two cage halves.</summary>
public static class CatEffectTemplates
{
    public const string ShadowSprite = "sp_dropShadow_0";
    public const string SpeechBubbleSprite = "sp_speech_bubble_0";
    public const string CoinSprite = "sp_coin_0";
    public const string PuffSprite = "Effects/sp_puff";
    public const string StopSprite = "sp_stop_0";
    public const string CageBottomSprite = "sp_cage_bottom_0";
    public const string CageTopSprite = "sp_cage_top_0";

    /// <summary>
    /// These paths share the "Cats/" folder with the cats themselves, whose paths end in an
    /// underscore and a level, so a new name here must not take that form.
    /// </summary>
    public const string CoinPath = CatTemplates.Folder + "Coin";
    public const string PuffPath = CatTemplates.Folder + "Puff";
    public const string StopSignPath = CatTemplates.Folder + "StopSign";
    public const string CageBottomPath = CatTemplates.Folder + CageBottomSprite;
    public const string CageTopPath = CatTemplates.Folder + CageTopSprite;

    // Pieces on their own are drawn over every cat (whose orders stay below 1000 on the field).
    private const int OverCatsOrder = 1500;

    public static Template Coin(World world) => Load(world, CoinPath, root =>
    {
        // Uses the cat's own order rather than OverCatsOrder: within a cat's sorting group, 5 lies
        // above the shadow (0) and the body (1).
        Picture(root, CoinSprite, CatTemplates.CoinOrder);
        var fleeting = root.AddComponent<FleetingSprite>();
        fleeting.Lifetime = 0.9f;
        fleeting.Velocity = CoinVelocity(root.World.Random);
        fleeting.Gravity = 2.5f;
        fleeting.StartScale = 0.6f;
        fleeting.FadeFrom = 0.55f;
    });

    /// <summary>A coin springs up and a little to one side or the other.</summary>
    public static Vector3 CoinVelocity(GameRandom random) => new(random.Range(-0.5f, 0.5f), 1.6f, 0f);

    public static Template Puff(World world) => Load(world, PuffPath, root =>
    {
        Picture(root, PuffSprite, OverCatsOrder);
        var fleeting = root.AddComponent<FleetingSprite>();
        fleeting.Lifetime = 0.45f;
        fleeting.StartScale = 0.6f;
        fleeting.EndScale = 1.5f;
        fleeting.FadeFrom = 0.3f;
    });

    public static Template StopSign(World world) => Load(world, StopSignPath, root =>
    {
        Picture(root, StopSprite, OverCatsOrder);
        var fleeting = root.AddComponent<FleetingSprite>();
        fleeting.Lifetime = 1.2f;
        fleeting.Velocity = new Vector3(0f, 0.3f, 0f);
        fleeting.StartScale = 0.8f;
        fleeting.EndScale = 1.1f;
        fleeting.FadeFrom = 0.7f;
    });

    public static Template CageBottom(World world) => Load(world, CageBottomPath, root => Picture(root, CageBottomSprite, OverCatsOrder));

    /// <summary>
    /// One order above the bottom half (1501 against 1500), so the top is drawn over it where the
    /// two overlap.
    /// </summary>
    public static Template CageTop(World world) => Load(world, CageTopPath, root => Picture(root, CageTopSprite, OverCatsOrder + 1));

    /// <summary>
    /// The lookup comes first, so a path is registered once per world; when it is already there,
    /// the builder passed in is ignored.
    /// </summary>
    private static Template Load(World world, string path, Action<SceneObject> build) =>
        world.Templates.Load(path) ?? world.Templates.Register(path, build);

    private static void Picture(SceneObject root, string spriteName, int order)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = root.World.Sprites.Get(spriteName);
        renderer.SortingOrder = order;
    }
}
