/*
 * Registers the template for a line of the achievements list. Register hands Build to the world's
 * templates under the Achievement path, and Build assembles band, picture, name and amount through
 * Element and Label. InstantiateAchievements, added last, later finds the picture and the two
 * texts by the names held here, so those names tie the layout to the code that fills it.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>One line of the achievements list: a picture, what is counted and how many.</summary>
public static class AchievementTemplates
{
    public const string Achievement = "Achievements/Achievement";
    public const string ImageName = "ImageAchievement";
    public const string NameTextName = "TextName";
    public const string AmountTextName = "TextAmount";

    /// <summary>The height of one line in reference units.</summary>
    public const float ItemHeight = 160f;

    private const float PictureHeight = 124f;

    /// <summary>The lines' bands leave this much room between them.</summary>
    private const float LineGap = 16f;

    private static readonly Color Line = Color.FromHex("#8A5A3B").WithAlpha(0.1f);
    private static readonly Color Ink = Color.FromHex("#5A3A26");

    public static void Register(World world) => world.Templates.Register(Achievement, Build);

    private static void Build(SceneObject item)
    {
        var world = item.World;
        var rect = item.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(900f, ItemHeight);
        // Stretched over the line with 16 taken off its height: 160 − 16 leaves a band 144 high,
        // with 8 free above and below.
        var band = Element(world, item, "Band", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -LineGap), new Vector2(0.5f, 0.5f));
        var background = band.AddComponent<Image>();
        background.Color = Line;
        background.RaycastTarget = false;

        // Anchor and pivot sit on the left edge, so when InstantiateAchievements lets the height
        // of 124 set the width, the picture grows to the right and its left edge stays at 30.
        var picture = Element(world, item, ImageName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(PictureHeight, PictureHeight), new Vector2(0f, 0.5f));
        picture.AddComponent<Image>().PreserveAspect = true;

        // The width is 900 − 440 = 460, centred 10 right of the middle, so the name runs from 230
        // to 690, just where the amount's 180 units begin (690 to 870).
        var name = Element(world, item, NameTextName, Vector2.Zero, Vector2.One, new Vector2(10f, 0f), new Vector2(-440f, 0f), new Vector2(0.5f, 0.5f));
        Label(name, 46f, UiAlignment.MiddleLeft);
        var amount = Element(world, item, AmountTextName, new Vector2(1f, 0f), Vector2.One, new Vector2(-30f, 0f), new Vector2(180f, 0f), new Vector2(1f, 0.5f));
        // A counter not yet counted reads as none rather than as a blank.
        Label(amount, 56f, UiAlignment.MiddleRight).Value = "0 x";
        item.AddComponent<InstantiateAchievements>();
    }

    private static SceneObject Element(World world, SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var element = world.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<UiRect>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }

    private static Text Label(SceneObject owner, float fontSize, UiAlignment alignment)
    {
        var label = owner.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Color = Ink;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }
}
