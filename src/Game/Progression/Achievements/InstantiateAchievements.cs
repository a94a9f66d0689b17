using System.Globalization;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>One line of the achievements list: its picture, what it counts (in the player's language) and the count.</summary>
public class InstantiateAchievements : Component
{
    public const string BoxesPicture = "Achievements/Sprites/sp_container_1";
    public const string CustomersPicture = "ShopPrefabs/Images/sp_shop_visitormoney_0";

    /// <summary>The fixed lines' pictures, the first one painted showing (each falls back on a picture the game always paints), and labels.</summary>
    private static readonly Dictionary<string, (string[] Pictures, string LabelKey)> FixedLines = new()
    {
        [StatisticManager.BoxesKey] = ([BoxesPicture, BoxTemplates.OpeningFrames[1]], "achievement_boxes"),
        [StatisticManager.CustomersKey] = ([CustomersPicture, AchievementIconArt.VisitorsServed], "achievement_customers"),
    };

    /// <summary>Fills the line of "boxes" or "customers"; any other name leaves the line as it is.</summary>
    public void Setup(string achievementname)
    {
        if (!FixedLines.TryGetValue(achievementname, out var line))
        {
            return;
        }

        ShowPicture(line.Pictures.Select(World.Sprites.Get).FirstOrDefault(sprite => sprite != null));
        Part(AchievementTemplates.NameTextName)?.Value = Translate(line.LabelKey);
        AchievementAmount(achievementname);
    }

    /// <summary>Fills the line of a species at a level; players count levels from 1, as the badge on the cat does.</summary>
    public void SetupCats(string achievementname, CatFactory.CatTypes type, int level)
    {
        ShowPicture(World.Sprites.Get(CatArt.SpriteName(type, level)));
        Part(AchievementTemplates.NameTextName)?.Value = CatSpecies.Label(type, level, Translate);
        AchievementAmount(achievementname);
    }

    /// <summary>Shows the count of the counter, such as "12 x"; a counter not yet counted leaves the text as it is.</summary>
    public void AchievementAmount(string achievementname)
    {
        if (GameManager.Running.GamePlayerData.Achievements.TryGetValue(achievementname, out var count))
        {
            Part(AchievementTemplates.AmountTextName)?.Value = count.ToString(CultureInfo.InvariantCulture) + " x";
        }
    }

    /// <summary>The picture keeps its proportions: its height sets its width. Without a picture the place stays empty.</summary>
    private void ShowPicture(Sprite? sprite)
    {
        var picture = SceneObject.FindDescendant(AchievementTemplates.ImageName, includeInactive: true);
        if (picture?.GetComponent<Image>() is not { } image)
        {
            return;
        }

        image.Sprite = sprite;
        image.Color = image.Color.WithAlpha(sprite == null ? 0f : 1f);
        if (sprite != null)
        {
            var fitter = picture.GetComponent<AspectRatioFitter>() ?? picture.AddComponent<AspectRatioFitter>();
            fitter.AspectMode = AspectMode.HeightControlsWidth;
            fitter.AspectRatio = sprite.Region.Width / sprite.Region.Height;
        }
    }

    private Text? Part(string name) => SceneObject.FindDescendant(name, includeInactive: true)?.GetComponent<Text>();

    /// <summary>The text of a key in the player's language; before the language is loaded, the key itself.</summary>
    private static string Translate(string key) =>
        ModuleManager.GetModule<TranslationModule>() == null ? key : TranslationHelper.GetTranslation(key);
}
