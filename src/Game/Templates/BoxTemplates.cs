using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// The closed box, the special chest and their openings. A box stands on its feet: its picture's pivot (the feet, as
/// the art paints them) is the object's point, so that it rocks on the ground and its height orders the drawing.
/// </summary>
public static class BoxTemplates
{
    public const string ClosedBox = "Boxes/closedBoxPrefab";
    public const string SpecialChest = "Boxes/special_closedPrefab";
    public const string BoxOpening = "Boxes/BoxAnimHandler";
    public const string SpecialChestOpening = "Boxes/BoxAnimHandlerSpecialChest";

    public const string ClosedBoxSprite = "sp_container_0";
    public const string SpecialChestSprite = "special_closed";
    public const string ShadowSprite = "sp_dropShadow_0";

    /// <summary>The frames of a plain box's opening, closed first.</summary>
    public static readonly string[] OpeningFrames = ["sp_container_0", "sp_container_1", "sp_container_2"];

    /// <summary>A new box starts this small at the top of the field and grows to full size as it falls.</summary>
    private const float StartScale = 0.35f;

    /// <summary>The tappable box of a box without a picture, standing on its point.</summary>
    private static readonly Vector2 UnpaintedSize = new(0.9f, 0.8f);
    private static readonly Vector2 UnpaintedPivot = new(0.5f, 0f);
    private const float TappableShare = 0.9f;

    private static readonly Vector3 ShadowOffset = new(0.02f, -0.04f, 0f);
    private static readonly Vector3 ShadowScale = new(1.55f, 1.6f, 1f);

    public static void Register(World world)
    {
        world.Templates.Register(ClosedBox, box => BuildBox(box, ClosedBoxSprite, GenerateBoxes.BoxTag));
        world.Templates.Register(SpecialChest, chest => BuildBox(chest, SpecialChestSprite, GenerateBoxes.BoxTag));
        var boxOpening = BoxAnimations.Opening(OpeningFrames);
        var chestOpening = BoxAnimations.Opening([SpecialChestSprite]);
        world.Templates.Register(BoxOpening, handler => BuildOpening(handler, ClosedBoxSprite, boxOpening));
        world.Templates.Register(SpecialChestOpening, handler => BuildOpening(handler, SpecialChestSprite, chestOpening));
    }

    /// <summary>A box the player taps: on the box layer, with its tag, a fall and a wobble.</summary>
    private static void BuildBox(SceneObject box, string sprite, string tag)
    {
        var world = box.World;
        box.Layer = ParkLayers.Box;
        box.Tag = tag;
        box.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        box.AddComponent<SortingGroup>();
        Shadow(box);
        var body = world.CreateObject(BoxAnimations.BodyPath, box.Transform);
        var picture = Picture(world.CreateObject("Picture", body.Transform), sprite, 0);
        var collider = box.AddComponent<BoxCollider2D>();
        var size = picture?.WorldSize ?? UnpaintedSize;
        collider.Size = size * TappableShare;
        collider.Offset = (new Vector2(0.5f, 0.5f) - (picture?.Pivot ?? UnpaintedPivot)) * size;
        var moving = box.AddComponent<BoxMoving>();
        moving.BoxShake = BoxAnimations.BoxShake;
        moving.SpecialChestShake = BoxAnimations.SpecialChestShake;
        moving.TransformSortingOrder = box.Transform;
    }

    /// <summary>An opening: the box picture in front, the kitten behind it so that it seems to climb out.</summary>
    private static void BuildOpening(SceneObject handler, string sprite, AnimatorController opening)
    {
        var world = handler.World;
        handler.AddComponent<SortingGroup>();
        Shadow(handler);
        Picture(world.CreateObject(BoxAnimationHandler.CatInsideName, handler.Transform), null, -1);
        Picture(world.CreateObject(BoxAnimations.BoxPicturePath, handler.Transform), sprite, 0);
        handler.AddComponent<BoxAnimationHandler>().FromBoxToCat = opening;
        handler.AddComponent<Animator>();
    }

    /// <summary>The soft shadow, broader than the box and a little below its feet, so that it shows round the box.</summary>
    private static void Shadow(SceneObject owner)
    {
        var shadow = owner.World.CreateObject(BoxAnimations.ShadowPath, owner.Transform);
        shadow.Transform.LocalPosition = ShadowOffset;
        shadow.Transform.LocalScale = ShadowScale;
        Picture(shadow, ShadowSprite, -2);
    }

    private static Sprite? Picture(SceneObject owner, string? sprite, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite == null ? null : owner.World.Sprites.Get(sprite);
        renderer.SortingOrder = order;
        return renderer.Sprite;
    }
}
