using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>The fields, locked overlays and flower beds of the reserves.</summary>
public static class ReserveTemplates
{
    public const string FieldSmall = "Park/" + ReserveManager.TallFieldName;
    public const string FieldBig = "Park/catsAreaTablet";
    public const string LockedFieldSmall = "Park/lockedFieldSmall";
    public const string LockedFieldBig = "Park/lockedFieldBig";
    public const string FlowerPrefix = "Park/flowerbed_";
    public const string LockedOverlaySprite = "Park/sp_locked_overlay";
    public const string FlowerSpritePrefix = "Park/sp_flowerbed_";
    public const int FlowerKinds = 6;

    // The grounds lie over the park's backdrop (order -1000) and under the cats and boxes, whose order follows their
    // height; a locked reserve's mist covers its flower beds.
    public const int GroundOrder = -900;
    public const int FlowerOrder = -880;
    public const int OverlayOrder = -860;

    /// <summary>The walking area sits a little low, clear of the counters at the top of the screen.</summary>
    private const float CatAreaDrop = -0.4f;

    public static void Register(World world)
    {
        world.Templates.Register(FieldSmall, field => BuildField(field, ReserveLayout.Tall));
        world.Templates.Register(FieldBig, field => BuildField(field, ReserveLayout.Wide));
        world.Templates.Register(LockedFieldSmall, overlay => BuildOverlay(overlay, ReserveLayout.Tall));
        world.Templates.Register(LockedFieldBig, overlay => BuildOverlay(overlay, ReserveLayout.Wide));
        for (var kind = 0; kind < FlowerKinds; kind++)
        {
            var sprite = FlowerSpritePrefix + kind;
            world.Templates.Register(FlowerPrefix + kind, flower => Picture(flower, sprite, FlowerOrder));
        }
    }

    /// <summary>
    /// A field: its own collider is the cats' walking area, and the lawn under it covers the whole reserve, so that a
    /// swipe may start anywhere on the grass.
    /// </summary>
    private static void BuildField(SceneObject field, ReserveLayout layout)
    {
        Ground(field, layout.CatArea, new Vector2(0f, CatAreaDrop));
        var picture = field.World.CreateObject(ReserveManager.GroundPictureName, field.Transform);
        picture.AddComponent<SpriteRenderer>().SortingOrder = GroundOrder;
        Ground(field.World.CreateObject("Lawn", field.Transform), layout.FieldSize, Vector2.Zero);
    }

    private static void Ground(SceneObject ground, Vector2 size, Vector2 offset)
    {
        ground.Layer = ParkLayers.Ground;
        ground.Tag = ParkLayers.GroundTag;
        var collider = ground.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.Offset = offset;
    }

    /// <summary>Stretches a picture over a field of the layout, whatever size it was painted at.</summary>
    public static void StretchOverField(SpriteRenderer renderer, ReserveLayout layout)
    {
        if (renderer.Sprite is { } sprite)
        {
            renderer.Transform.LocalScale = new Vector3(layout.FieldSize.X / sprite.WorldSize.X, layout.FieldSize.Y / sprite.WorldSize.Y, 1f);
        }
    }

    /// <summary>Mist with a padlock over a locked reserve, stretched over the field.</summary>
    private static void BuildOverlay(SceneObject overlay, ReserveLayout layout) =>
        StretchOverField(Picture(overlay, LockedOverlaySprite, OverlayOrder), layout);

    private static SpriteRenderer Picture(SceneObject owner, string spriteName, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = owner.World.Sprites.Get(spriteName);
        renderer.SortingOrder = order;
        return renderer;
    }
}
