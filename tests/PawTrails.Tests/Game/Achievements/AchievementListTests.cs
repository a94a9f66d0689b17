using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Achievements;

public sealed class AchievementListTests
{
    [Fact]
    public void A_new_game_lists_only_the_boxes_and_the_visitors_with_their_counts_still_empty()
    {
        using var park = new ParkScene();

        Assert.Equal(["boxes", "customers"], Lines(park).Select(line => line.Name));
        Assert.Equal(["Boxes opened", "Visitors served"], Lines(park).Select(line => Label(line, "TextName")));
        Assert.All(Lines(park), line => Assert.Equal(string.Empty, Label(line, "TextAmount")));
    }

    [Fact]
    public void The_list_shows_every_counter_by_species_and_level_with_its_count_and_picture()
    {
        var savegame = ParkScene.Saved(data =>
        {
            data.Achievements["Lion3"] = 2;
            data.Achievements["boxes"] = 41;
            data.Achievements["Cat0"] = 17;
            data.Achievements["Cat2"] = 5;
            data.Achievements["customers"] = 3;
        });
        using var park = new ParkScene(savegame: savegame);

        Assert.Equal(["boxes", "customers", "Cat0", "Cat2", "Lion3"], Lines(park).Select(line => line.Name));
        Assert.Equal(["41 x", "3 x", "17 x", "5 x", "2 x"], Lines(park).Select(line => Label(line, "TextAmount")));
        Assert.Equal("House cat · Level 0", Label(Lines(park)[2], "TextName"));
        Assert.Equal("Lion · Level 3", Label(Lines(park)[4], "TextName"));
        park.Click(park.Button("ButtonAchievements"));
        park.Host.RunFrames(2);
        Assert.Equal(160f * 5 + 50f, park.AchievementsScreen.FindDescendant("Content")!.GetComponent<UiRect>()!.Size.Y, 2);

        var lion = new Sprite(CatArt.SpriteName(CatFactory.CatTypes.Lion, 3), new Texture2D(300, 200, "lion"));
        park.World.Sprites.Add(lion);
        park.Achievements.Initialize();
        park.Host.Step();
        var picture = Lines(park)[4].FindDescendant("ImageAchievement")!;
        Assert.Same(lion, picture.GetComponent<Image>()!.Sprite);
        Assert.Equal((AspectMode.HeightControlsWidth, 1.5f), (picture.GetComponent<AspectRatioFitter>()!.AspectMode, picture.GetComponent<AspectRatioFitter>()!.AspectRatio));
    }

    [Fact]
    public void Opening_a_box_counts_it_and_brings_the_new_kittens_line_which_the_next_opening_of_the_screen_keeps()
    {
        using var park = new ParkScene();
        park.OpenBox(park.WaitForLyingBox());
        park.Host.Step();

        Assert.Equal(["boxes", "customers", "Cat0"], Lines(park).Select(line => line.Name));
        Assert.Equal(["1 x", string.Empty, "1 x"], Lines(park).Select(line => Label(line, "TextAmount")));

        park.Game.SaveGame();
        park.Click(park.Button("ButtonAchievements"));
        park.Host.Step();
        Assert.True(park.Game.ActiveAchievemtroom);
        Assert.Equal(["boxes", "customers", "Cat0"], Lines(park).Select(line => line.Name));
        Assert.Equal(["1 x", string.Empty, "1 x"], Lines(park).Select(line => Label(line, "TextAmount")));
        Assert.Equal(3, AchievementManager.achievementCount);
    }

    private static List<SceneObject> Lines(ParkScene park) =>
        park.AchievementsScreen.FindDescendant(AchievementManager.ListName)!.Transform.Children
            .Select(child => child.SceneObject).Where(line => !line.IsDestroyed).ToList();

    private static string Label(SceneObject line, string name) => line.FindDescendant(name)!.GetComponent<Text>()!.Value;
}
