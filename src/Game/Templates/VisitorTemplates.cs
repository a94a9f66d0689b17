using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;

/// <summary>
/// The six visitors "Customers/Visitor_0" to "_5", the wrong-cat shake and the rising notes. A visitor is a drawing
/// group with a tap collider on the "Customer" layer (on only while it can be tapped) and these children: its shadow
/// ("ShadowImage"), its painted figure ("Figure", the parts the skeletal stand-in moves), the point its drawing order
/// is read at ("ZSortingPoint", at its feet) and its speech bubble ("WishBubble", holding "WishSprite" and the three
/// reward icons). The figure alone turns round, so the bubble's picture is never mirrored.
/// </summary>
public static class VisitorTemplates
{
    public const string ShadowSprite = "sp_dropShadow_0";
    public const string BubbleSprite = "sp_speech_bubble_0";

    /// <summary>The figure is painted a little larger than it is shown, for crisp edges.</summary>
    public const float FigureScale = 0.62f;

    /// <summary>How large a picture in the bubble is at most, in world units.</summary>
    public const float WishPictureSize = 0.52f;

    public const float VideoIconSize = 0.42f;

    /// <summary>The middle of the bubble's round part, in the bubble's space.</summary>
    public static readonly Vector3 WishPicturePosition = new(0f, 0.08f, 0f);

    /// <summary>The video icon sits to the left in the bubble, its reward to the right.</summary>
    public static readonly Vector3 VideoIconPosition = new(-0.17f, 0.08f, 0f);

    private static readonly Vector3 RewardIconPosition = new(0.22f, 0.06f, 0f);
    private const float RewardIconSize = 0.3f;
    private static readonly Vector3 BubblePosition = new(0.46f, 1.42f, 0f);
    private static readonly Vector2 ColliderSize = new(0.6f, 1.2f);

    private const int ShadowOrder = 0;
    private const int FirstPartOrder = 1;
    private const int BubbleOrder = 10;
    private const int PictureOrder = 11;

    private static readonly Color BackLimbShade = new(0.82f, 0.82f, 0.86f, 1f);

    public static void Register(World world)
    {
        for (var visitor = 0; visitor < VisitorLooks.All.Count; visitor++)
        {
            var number = visitor;
            world.Templates.Register(CustomerManager.TemplatePrefix + visitor, root => BuildVisitor(root, number));
        }

        world.Templates.Register(Customer.WrongCatAnimationPath, BuildWrongCat);
        world.Templates.Register(Customer.NotesAnimationPath, BuildNotes);
    }

    /// <summary>The scale that fits a picture into the bubble, keeping its proportions.</summary>
    public static Vector3 FitIntoBubble(Sprite? sprite, float size = WishPictureSize)
    {
        if (sprite == null)
        {
            return Vector3.One;
        }

        var world = sprite.WorldSize;
        var scale = size / System.Math.Max(world.X, world.Y);
        return new Vector3(scale, scale, 1f);
    }

    /// <summary>
    /// Where a picture goes so that its middle, not its pivot, sits on the point: a cat's pivot is at its feet, and
    /// placed by it the cat would stand on the bubble's middle with its ears above the bubble.
    /// </summary>
    public static Vector3 MiddleOn(Vector3 point, Sprite? sprite, Vector3 scale)
    {
        if (sprite == null)
        {
            return point;
        }

        var offset = (sprite.Pivot - new Vector2(0.5f)) * sprite.WorldSize * new Vector2(scale.X, scale.Y);
        return point + new Vector3(offset, 0f);
    }

    private static void BuildVisitor(SceneObject root, int number)
    {
        var world = root.World;
        var look = VisitorLooks.All[number];
        root.Layer = Customer.Layer;
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = ColliderSize * look.Height;
        collider.Offset = new Vector2(0f, ColliderSize.Y * look.Height / 2f);
        collider.Enabled = false;
        var sorting = root.AddComponent<SortingGroup>();
        var skeleton = root.AddComponent<SkeletalAnimation>()
            .Define(VisitorFigure.IdleAnimation, VisitorFigure.IdleSeconds)
            .Define(VisitorFigure.WalkAnimation, VisitorFigure.WalkSeconds);
        skeleton.AnimationName = VisitorFigure.IdleAnimation;

        var shadow = world.CreateObject(Customer.ShadowImageName, root.Transform);
        shadow.Transform.LocalScale = new Vector3(0.75f * look.BodyWidth / 70f, 0.8f, 1f);
        Picture(shadow, world.Sprites.Get(ShadowSprite), ShadowOrder);
        var figure = BuildFigure(root, number, look);
        var sortingPoint = world.CreateObject("ZSortingPoint", root.Transform);

        var bubble = world.CreateObject(Customer.WishBubbleName, root.Transform);
        bubble.Transform.LocalPosition = BubblePosition * new Vector3(1f, look.Height, 1f);
        var bubbleRenderer = Picture(bubble, world.Sprites.Get(BubbleSprite), BubbleOrder);
        var wish = world.CreateObject(Customer.WishSpriteName, bubble.Transform);
        wish.Transform.LocalPosition = WishPicturePosition;
        var wishRenderer = Picture(wish, null, PictureOrder);

        var customer = root.AddComponent<Customer>();
        customer.AnimationNames = [VisitorFigure.IdleAnimation, VisitorFigure.WalkAnimation];
        customer.ZSortingPoint = sortingPoint.Transform;
        customer.Collider = collider;
        customer.Skeleton = skeleton;
        customer.Figure = figure;
        customer.Sorting = sorting;
        customer.WishBubble = bubbleRenderer;
        customer.WishSprite = wishRenderer;
        customer.ShadowImage = shadow;
        customer.GoldRewards = RewardIcon(bubble, "GoldRewards", "sp_icon_gold_0");
        customer.NoteRewards = RewardIcon(bubble, "NoteRewards", "UI/sp_icon_notes");
        customer.DiamondRewards = RewardIcon(bubble, "DiamondRewards", "UI/sp_icon_diamond");
    }

    /// <summary>Legs and arms hang from their joints; the back ones are a shade darker, as if a little in shadow.</summary>
    private static VisitorFigure BuildFigure(SceneObject root, int number, VisitorLook look)
    {
        var world = root.World;
        var holder = world.CreateObject("Figure", root.Transform);
        var scale = FigureScale * look.Height;
        holder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var figure = root.AddComponent<VisitorFigure>();
        figure.Root = holder.Transform;
        figure.Unit = 1f;
        for (var order = 0; order < VisitorJoints.DrawingOrder.Length; order++)
        {
            var part = VisitorJoints.DrawingOrder[order];
            var joint = world.CreateObject(part.ToString(), holder.Transform);
            joint.Transform.LocalPosition = new Vector3(VisitorJoints.Of(part, look) / VisitorArt.PixelsPerUnit, 0f);
            var renderer = Picture(joint, world.Sprites.Get(VisitorJoints.SpriteName(number, part)), FirstPartOrder + order);
            renderer.Color = VisitorJoints.IsBehind(part) ? BackLimbShade : Color.White;
            VisitorJoints.Attach(figure, part, joint.Transform);
        }

        return figure;
    }

    private static SceneObject RewardIcon(SceneObject bubble, string name, string sprite)
    {
        var icon = bubble.World.CreateObject(name, bubble.Transform);
        icon.Transform.LocalPosition = RewardIconPosition;
        var picture = bubble.World.Sprites.Get(sprite);
        icon.Transform.LocalScale = FitIntoBubble(picture, RewardIconSize);
        Picture(icon, picture, PictureOrder);
        icon.SetActive(false);
        return icon;
    }

    /// <summary>The wished cat shaking in the bubble under a red cross, then fading.</summary>
    private static void BuildWrongCat(SceneObject root)
    {
        Picture(root, null, PictureOrder + 1);
        var cross = root.World.CreateObject("Cross", root.Transform);
        var crossSprite = root.World.Sprites.Get("UI/sp_close_x");
        Picture(cross, crossSprite, PictureOrder + 2);
        cross.Transform.LocalPosition = new Vector3(0.3f, 0.3f, 0f) / WishPictureSize;
        root.AddComponent<WrongCatShake>();
    }

    /// <summary>A note and "+" with the paid notes, on a little world canvas that rises and fades.</summary>
    private static void BuildNotes(SceneObject root)
    {
        root.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        root.Transform.LocalScale = new Vector3(0.0065f, 0.0065f, 1f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortOrder = 20;
        root.AddComponent<UiRect>().SizeDelta = new Vector2(220f, 80f);
        UiKit.Picture(root, "UI/sp_panel").RaycastTarget = false;
        UiKit.Picture(UiKit.At(root, "NotesIcon", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(64f, 64f)), "UI/sp_icon_notes", preserveAspect: true).RaycastTarget = false;
        var text = UiKit.Label(UiKit.At(root, "Label", new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(150f, 70f)), Customer.NotesTextName, string.Empty, 48f, ArtPalette.Notes.Darker(0.3f));
        text.RaycastTarget = false;
        root.AddComponent<RisingNotes>();
    }

    private static SpriteRenderer Picture(SceneObject holder, Sprite? sprite, int order)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
