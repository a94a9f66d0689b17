/*
 * Builds one line of the achievements list from code instead of a stored layout. Register only
 * files Build under the Achievement path, so it has to run for a world before that path is asked
 * for there. Build gives the root a fixed size and hangs the band, picture, name and amount on it
 * as children, then adds InstantiateAchievements once they exist. The picture has no sprite yet
 * and the name is empty.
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
        var rect = item.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(900f, ItemHeight);
        // Stretched over the whole line but 16 units less high: 160 - 16 = 144, centred, which
        // leaves 8 units free above and below.
        var band = UiKit.Element(item, "Band", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -LineGap), new Vector2(0.5f, 0.5f));
        var background = band.AddComponent<Image>();
        background.Color = Line;
        background.RaycastTarget = false;

        var picture = UiKit.Element(item, ImageName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(PictureHeight, PictureHeight), new Vector2(0f, 0.5f));
        picture.AddComponent<Image>().PreserveAspect = true;

        // Stretched with 440 units taken off: 900 - 440 = 460 wide, centred 10 right of the
        // middle, so it spans 230 to 690. The picture ends at 154 and the amount begins at 690;
        // change these numbers together.
        var name = UiKit.Element(item, NameTextName, Vector2.Zero, Vector2.One, new Vector2(10f, 0f), new Vector2(-440f, 0f), new Vector2(0.5f, 0.5f));
        Label(name, 46f, UiAlignment.MiddleLeft);
        var amount = UiKit.Element(item, AmountTextName, new Vector2(1f, 0f), Vector2.One, new Vector2(-30f, 0f), new Vector2(180f, 0f), new Vector2(1f, 0.5f));
        // A counter not yet counted reads as none rather than as a blank.
        Label(amount, 56f, UiAlignment.MiddleRight).Value = "0 x";
        item.AddComponent<InstantiateAchievements>();
    }

    private static Text Label(SceneObject owner, float fontSize, UiAlignment alignment)
    {
        var label = UiKit.TextOn(owner, string.Empty, fontSize, Ink, alignment);
        label.RaycastTarget = false;
        return label;
    }
}
