using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;

/// <summary>
/// The cat of every species at every level, registered under "Cats/" + species + "_" + level. A cat is a drawing
/// group with a pointer-sized collider on the "Cats" layer, and six children in this order: the canvas its
/// starbursts play on ("ParticleCanvas", which sorts with the cat), its shadow ("ShadowRoot"), its picture
/// ("CatSprite", the third child), the parent of its coins ("GoldParent"), its speech bubble ("CanvasForText") and
/// its level badge ("LevelBadge", on its hip, drawn over every cat and every speech bubble).
/// </summary>
public static class CatTemplates
{
    public const string Folder = "Cats/";
    public const int ShadowOrder = 0;
    public const int BodyOrder = 1;
    public const int BadgeOrder = 2;
    public const int CoinOrder = 5;

    // The park's field is some five units across: short hops carry a cat across it in a few trips.
    private const float JumpDistance = 0.75f;
    private const float JumpDuration = 0.4f;
    private const float JumpHeight = 0.25f;

    // World canvases on a cat: a hundred of their units to one world unit.
    private const float BubbleScale = 0.01f;
    private static readonly Vector3 BubblePosition = new(0.45f, 1.25f, 0f);
    private static readonly Vector2 DefaultColliderSize = new(1f, 1f);

    public static string Path(CatFactory.CatTypes type, int level) => Folder + type + "_" + level;

    /// <summary>Registers every species' templates (once per world) and returns the ones of a species, by level.</summary>
    public static List<CatTemplate> For(World world, CatFactory.CatTypes type)
    {
        var templates = new List<CatTemplate>();
        for (var level = 0; level <= CatSpecies.TopLevel(type); level++)
        {
            var path = Path(type, level);
            var captured = level;
            var template = world.Templates.Load(path) ?? world.Templates.Register(path, root => Build(root, type, captured));
            templates.Add(new CatTemplate(template, level, (int)type));
        }

        return templates;
    }

    private static void Build(SceneObject root, CatFactory.CatTypes type, int level)
    {
        var world = root.World;
        root.Layer = Cat.Layer;
        root.AddComponent<SortingGroup>();
        var body = world.Sprites.Get(CatArt.SpriteName(type, level));
        AddCollider(root, body);
        ParticleCanvas(root);
        var shadowRoot = world.CreateObject(Cat.ShadowRootName, root.Transform);
        Picture(world.CreateObject(Cat.ShadowSpriteName, shadowRoot.Transform), world.Sprites.Get(CatEffectTemplates.ShadowSprite), ShadowOrder);
        Picture(world.CreateObject(Cat.CatSpriteName, root.Transform), body, BodyOrder);
        world.CreateObject(Cat.GoldParentName, root.Transform);
        SpeechBubble(root);
        var badge = world.CreateObject(Cat.LevelBadgeName, root.Transform);
        badge.Transform.LocalPosition = new Vector3(CatArt.BadgeOffset(type, level), 0f);
        // Over every cat's speech bubble, so that a bubble never hides which level a fellow is.
        Picture(badge, world.Sprites.Get(CatArt.BadgeSpriteName(CatSpecies.ShownLevel(level))), BadgeOrder).SortingLayer = WorldRenderSystem.AboveWorldCanvasesLayer;
        root.AddComponent<DragDrop>();
        var cat = (Cat)root.AddComponent(CatSpecies.CatClass(type));
        cat.Level = level;
        cat.ReserveIndex = (int)type;
        cat.JumpDistance = JumpDistance;
        cat.JumpDuration = JumpDuration;
        cat.JumpHeight = JumpHeight;
        cat.CoinTemplate = CatEffectTemplates.Coin(world);
    }

    /// <summary>The collider covers most of the picture, so a press on the cat takes it and one beside it does not.</summary>
    private static void AddCollider(SceneObject root, Sprite? body)
    {
        var collider = root.AddComponent<BoxCollider2D>();
        var size = body?.WorldSize * 0.8f ?? DefaultColliderSize;
        var pivot = body?.Pivot ?? new Vector2(0.5f, 0f);
        collider.Size = size;
        collider.Offset = (new Vector2(0.5f, 0.5f) - pivot) * (body?.WorldSize ?? DefaultColliderSize);
    }

    /// <summary>
    /// The world canvas of the cat's starbursts, made with the cat so that its children keep their order, and switched
    /// on only while a burst plays on it.
    /// </summary>
    private static void ParticleCanvas(SceneObject root)
    {
        var holder = root.World.CreateObject(EffectLayer.ParticleCanvasName, root.Transform);
        holder.Transform.LocalScale = new Vector3(BubbleScale, BubbleScale, 1f);
        holder.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        holder.AddComponent<UiRect>().SizeDelta = new Vector2(200f, 200f);
        holder.SetActive(false);
    }

    /// <summary>A little heart in a bubble above the cat, on a canvas of its own so that it sorts with its cat.</summary>
    private static void SpeechBubble(SceneObject root)
    {
        var world = root.World;
        var holder = world.CreateObject(Cat.SpeechBubbleName, root.Transform);
        holder.Transform.LocalPosition = BubblePosition;
        holder.Transform.LocalScale = new Vector3(BubbleScale, BubbleScale, 1f);
        holder.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        holder.AddComponent<UiRect>().SizeDelta = new Vector2(70f, 60f);
        var bubble = world.CreateObject("Bubble", holder.Transform);
        var bubbleRect = bubble.AddComponent<UiRect>();
        bubbleRect.SetAnchors(Vector2.Zero, Vector2.One);
        bubbleRect.SizeDelta = Vector2.Zero;
        var image = bubble.AddComponent<Image>();
        image.Sprite = world.Sprites.Get(CatEffectTemplates.SpeechBubbleSprite);
        // Without its picture the bubble would be a bare white square; the heart alone says enough.
        image.Color = image.Sprite == null ? Color.Clear : Color.White;
        image.RaycastTarget = false;
        var heart = world.CreateObject("Heart", bubble.Transform);
        var heartRect = heart.AddComponent<UiRect>();
        heartRect.SetAnchors(Vector2.Zero, Vector2.One);
        heartRect.SizeDelta = Vector2.Zero;
        heartRect.AnchoredPosition = new Vector2(0f, 6f);
        var text = heart.AddComponent<Text>();
        text.Value = "♥";
        text.FontSize = 36f;
        text.Alignment = UiAlignment.MiddleCenter;
        text.Color = Color.FromHex("#E04B4B");
        text.RaycastTarget = false;
    }

    private static SpriteRenderer Picture(SceneObject holder, Sprite? sprite, int order)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
