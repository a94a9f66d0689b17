/*
 * Builds the rating popup: a framed panel with a text, five star buttons and the rate button. The
 * DialogRatingScreen component comes last, because it is given the finished list of stars along
 * with the full and light sprites it can swap between them.
 */
using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The rating dialog: a question, a row of five stars to press and the rate button.</summary>
public static class RatingDialogTemplate
{
    public const string Path = "Popups/Dialog_Rating";
    public const int StarCount = 5;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Register(World world) => world.Templates.Register(Path, Build);

    private static void Build(SceneObject dialog)
    {
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 820f), "rating_title");
        DialogFrame.Paragraph(panel, "RatingText", "rating_text", 200f, 140f);
        var stars = new List<Image>();
        for (var index = 0; index < StarCount; index++)
        {
            // Subtracting 2 centres five stars, at x = -300, -150, 0, 150 and 300; another
            // StarCount needs another middle. Names count from 1, but the list counts from 0.
            var star = UiKit.At(panel, "Star" + (index + 1), Top, new Vector2((index - 2) * 150f, -470f), new Vector2(140f, 140f));
            // Unlike the decorative pictures, a star keeps its raycast target, since its button
            // needs the presses.
            stars.Add(UiKit.Picture(star, RatingArt.LightStar, preserveAspect: true));
            star.AddComponent<Button>();
        }

        UiKit.TextButton(panel, DialogRatingScreen.RatingButtonName, Bottom, new Vector2(0f, 130f), new Vector2(400f, 150f), "UI/sp_button_green", "rating_rate");
        var rating = dialog.AddComponent<DialogRatingScreen>();
        rating.RatingStars = stars;
        rating.FullStarImage = dialog.World.Sprites.Get(RatingArt.FullStar);
        rating.LightStarImage = dialog.World.Sprites.Get(RatingArt.LightStar);
    }
}
