/*
 * Registers the builder of the coupon window under the path the coupon module names. Build sets up
 * the canvas first and lets DialogFrame make the panel, its close button and the open and close
 * animation. It then fills the panel with the message, the code field and the send button. The
 * CouponWindow component comes last, because its fields are filled with the parts built before it.
 */
using System.Numerics;
using Mallow.Modules.Coupons;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The coupon window on a canvas of its own over every dialog: a message, the code field with its hint, the send button
/// and the close button. The coupon module lays it out on a 1024 × 768 reference.
/// </summary>
public static class CouponWindowTemplate
{
    public const string Path = CouponModule.WindowResource;
    public const int SortOrder = 70;
    public const string FieldName = "CodeField";
    public const string SendButtonName = "SendButton";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Register(World world) => world.Templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<CanvasScaler>();
        var panel = DialogFrame.Build(root, new Vector2(860f, 560f), "coupon_title");
        // Anchored along the whole top edge of the panel, so the width is 860 - 120 = 740; the
        // area is 110 high and centred 200 below the edge, from 145 to 255.
        var messageArea = UiKit.Element(panel, "MessageArea", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -200f), new Vector2(-120f, 110f));
        var message = UiKit.Label(messageArea, "MessageText", string.Empty, 36f, ArtPalette.Ink);
        message.RaycastTarget = false;

        var fieldArea = UiKit.At(panel, FieldName, Centre, new Vector2(0f, -20f), new Vector2(600f, 100f));
        UiKit.Picture(fieldArea, "UI/sp_panel", Color.White);
        var field = fieldArea.AddComponent<InputField>();
        field.CharacterLimit = CouponCode.Length;
        var text = UiKit.Label(fieldArea, "Text", string.Empty, 48f, ArtPalette.Ink, UiAlignment.MiddleLeft, new UiPadding(40f, 40f, 8f, 8f));
        // Text and hint both lie over the field's picture, so neither takes pointer hits; a tap on
        // them has to reach the field.
        text.RaycastTarget = false;
        var hint = UiKit.Label(fieldArea, "Placeholder", "AB12-CD34-EF56", 48f, ArtPalette.Brown.WithAlpha(0.35f), UiAlignment.MiddleLeft, new UiPadding(40f, 40f, 8f, 8f));
        hint.RaycastTarget = false;
        // Anchor and pivot are both the middle of the left edge, so an offset of zero puts the
        // caret at the left end of the text's rectangle.
        var caret = UiKit.Element(text.SceneObject, "Caret", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(4f, 58f), new Vector2(0f, 0.5f));
        UiKit.Picture(caret, null, ArtPalette.Brown).RaycastTarget = false;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.Caret = caret.GetComponent<Image>();

        var send = UiKit.Button(panel, SendButtonName, Bottom, new Vector2(0f, 100f), new Vector2(360f, 120f), "UI/sp_button_green");
        var sendText = UiKit.Label(send.SceneObject, "SendButtonText", string.Empty, 46f, Color.White, inset: new UiPadding(20f, 20f, 10f, 18f));
        sendText.RaycastTarget = false;

        var window = root.AddComponent<CouponWindow>();
        // Found by the name that DialogFrame.Build gives it. If the two names drift apart, the
        // lookup yields null here without an error.
        window.closeButton = panel.FindDescendant("CloseButton")?.GetComponent<Button>();
        window.sendButton = send;
        window.sendButtonText = sendText;
        window.InputField = field;
        window.MessageText = message;
    }
}
