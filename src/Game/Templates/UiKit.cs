using System.Numerics;
using Mallow.Modules.Translation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Small helpers that build the game's interface on the 1080 × 1920 reference: elements placed by anchors, pictures
/// from the sprite library, labels that translate themselves, and buttons.
/// </summary>
public static class UiKit
{
    /// <summary>A child element placed by its anchors: at a point of the parent when both anchors are equal, stretched otherwise.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var element = parent.World.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<UiRect>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }

    /// <summary>An element at one point of its parent (0..1 each way), of a fixed size.</summary>
    public static SceneObject At(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        Element(parent, name, anchor, anchor, position, size, pivot);

    /// <summary>An element over the whole parent, less an inset on each side.</summary>
    public static SceneObject Fill(SceneObject parent, string name, UiPadding inset = default) =>
        Element(parent, name, Vector2.Zero, Vector2.One, new Vector2((inset.Left - inset.Right) / 2f, (inset.Bottom - inset.Top) / 2f), new Vector2(-inset.Horizontal, -inset.Vertical));

    /// <summary>A picture from the sprite library, tinted; a name the library lacks is reported by the library.</summary>
    public static Image Picture(SceneObject element, string? spriteName, Color? color = null, bool preserveAspect = false)
    {
        var image = element.AddComponent<Image>();
        image.Sprite = spriteName == null ? null : element.World.Sprites.Get(spriteName);
        image.Color = color ?? Color.White;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    /// <summary>Shows a sprite on an element's image and lets its aspect-ratio fitter keep the sprite's proportions.</summary>
    public static void ShowSprite(SceneObject? element, PawTrails.Engine.Rendering.Sprite? sprite)
    {
        element?.GetComponent<Image>()?.Sprite = sprite;
        if (sprite != null && element?.GetComponent<AspectRatioFitter>() is { } fitter)
        {
            fitter.AspectRatio = sprite.Region.Width / sprite.Region.Height;
        }
    }

    /// <summary>A label with a text of its own.</summary>
    public static Text Label(SceneObject parent, string name, string text, float fontSize, Color color, UiAlignment alignment = UiAlignment.MiddleCenter, UiPadding inset = default) =>
        TextOn(Fill(parent, name, inset), text, fontSize, color, alignment);

    /// <summary>A text on an element placed already.</summary>
    public static Text TextOn(SceneObject element, string text, float fontSize, Color color, UiAlignment alignment = UiAlignment.MiddleCenter)
    {
        var label = element.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label that shows the translation of a key once the language is ready.</summary>
    public static Text Translated(SceneObject parent, string name, string key, float fontSize, Color color, UiAlignment alignment = UiAlignment.MiddleCenter, UiPadding inset = default)
    {
        var label = Label(parent, name, string.Empty, fontSize, color, alignment, inset);
        label.SceneObject.AddComponent<TranslationText>().Key = key;
        return label;
    }

    /// <summary>A button with a background picture and, optionally, an icon over it.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string background, string? icon = null, float iconShare = 0.62f)
    {
        var element = At(parent, name, anchor, position, size);
        Picture(element, background);
        var button = element.AddComponent<Button>();
        if (icon != null)
        {
            var picture = At(element, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, size * iconShare);
            Picture(picture, icon, preserveAspect: true).RaycastTarget = false;
        }

        return button;
    }

    /// <summary>A button with a label on it, such as "Quit" or "Stay".</summary>
    public static Button TextButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string background, string key)
    {
        var button = Button(parent, name, anchor, position, size, background);
        Translated(button.SceneObject, "Label", key, 54f, Color.White, inset: new UiPadding(20f, 20f, 10f, 18f)).RaycastTarget = false;
        return button;
    }
}
