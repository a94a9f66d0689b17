using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The visitors' rave, "Prefabs/Rave/effect_CustomerRave": a full-screen layer with two crowds at the bottom of the
/// screen, "LeftCrowd" and "RightCrowd", of the six visitors and two more, each a cheering figure put together from
/// the same painted parts as in the park, with a speech bubble ("img_Bubble") holding its message ("txt_Message").
/// </summary>
public static class RaveTemplates
{
    /// <summary>Reference pixels per pixel of the visitors' pictures.</summary>
    private const float PartScale = 0.9f;

    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    // Where the ravers stand in their crowd (from the screen's edge inwards) and which visitor each is.
    private static readonly (float X, float Y, int Visitor)[] LeftPlaces = [(110f, 90f, 0), (290f, 20f, 1), (450f, 110f, 2), (200f, 190f, 3)];
    private static readonly (float X, float Y, int Visitor)[] RightPlaces = [(110f, 90f, 4), (290f, 20f, 5), (450f, 110f, 3), (210f, 190f, 1)];

    public static void Register(World world) => world.Templates.Register(EffectLayer.RavePath, Build);

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<UiRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        var crowd = UiKit.Fill(root, "Crowd");
        Crowd(crowd, "LeftCrowd", BottomLeft, LeftPlaces, 1f);
        Crowd(crowd, "RightCrowd", BottomRight, RightPlaces, -1f);
        root.AddComponent<CustomerRave>().Crowd = crowd.Transform;
    }

    private static void Crowd(SceneObject parent, string name, Vector2 corner, (float X, float Y, int Visitor)[] places, float inwards)
    {
        var group = UiKit.Element(parent, name, corner, corner, Vector2.Zero, new Vector2(600f, 700f), corner);
        // The ones further back first, so that the front ones are drawn over them.
        foreach (var (x, y, visitor) in places.OrderByDescending(place => place.Y))
        {
            Raver(group, visitor, corner, new Vector2(inwards * x, y));
        }
    }

    private static void Raver(SceneObject group, int number, Vector2 corner, Vector2 feet)
    {
        var world = group.World;
        var look = VisitorLooks.All[number];
        // A small element at the feet: the figure's joints hang from its middle.
        var raver = UiKit.At(group, "Raver" + number, corner, feet, new Vector2(10f, 10f));
        var skeleton = raver.AddComponent<SkeletalAnimation>()
            .Define("idle_cheer", VisitorFigure.WalkSeconds * 0.7f)
            .Define(VisitorFigure.WalkAnimation, VisitorFigure.WalkSeconds);
        skeleton.AnimationName = VisitorFigure.WalkAnimation;

        var body = world.CreateObject("Body", raver.Transform);
        var figureRoot = world.CreateObject("Figure", body.Transform);
        var scale = PartScale * look.Height;
        figureRoot.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var figure = raver.AddComponent<VisitorFigure>();
        figure.Root = figureRoot.Transform;
        figure.Unit = VisitorArt.PixelsPerUnit;
        foreach (var part in VisitorJoints.DrawingOrder)
        {
            var joint = world.CreateObject(part.ToString(), figureRoot.Transform);
            joint.Transform.LocalPosition = new Vector3(VisitorJoints.Of(part, look), 0f);
            PartPicture(joint, VisitorJoints.SpriteName(number, part), VisitorJoints.IsBehind(part));
            VisitorJoints.Attach(figure, part, joint.Transform);
        }

        var bubble = UiKit.At(raver, RavingCustomer.BubbleName, new Vector2(0.5f, 0.5f), new Vector2(90f, 400f * look.Height), new Vector2(300f, 170f));
        UiKit.Picture(bubble, VisitorTemplates.BubbleSprite).RaycastTarget = false;
        var message = UiKit.Label(bubble, RavingCustomer.MessageName, string.Empty, 46f, ArtPalette.Ink, inset: new UiPadding(20f, 20f, 20f, 44f));
        message.RaycastTarget = false;
        var cheering = raver.AddComponent<RavingCustomer>();
        cheering.bubbleComponent = bubble;
        cheering.messageComponent = message;
        cheering.Body = body.Transform;
        cheering.Figure = figure;
    }

    /// <summary>A part's picture hangs from its joint by the picture's own pivot.</summary>
    private static void PartPicture(SceneObject joint, string spriteName, bool behind)
    {
        var sprite = joint.World.Sprites.Get(spriteName);
        var size = sprite == null ? new Vector2(64f, 64f) : new Vector2(sprite.Region.Width, sprite.Region.Height);
        var picture = UiKit.At(joint, "Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, size, sprite?.Pivot ?? new Vector2(0.5f, 0.5f));
        var image = UiKit.Picture(picture, spriteName, behind ? new Color(0.82f, 0.82f, 0.86f, 1f) : Color.White);
        image.RaycastTarget = false;
    }
}
