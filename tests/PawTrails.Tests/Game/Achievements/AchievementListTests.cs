/*
 * Drives the achievements list through a whole ParkScene, started as a new game or from a savegame
 * whose counters a test fills in. The tests change the game by opening a box, clicking the menu
 * button or calling Initialize, step the host so that the change takes effect, and then read the
 * scene objects back through Lines and Label. They cover the order, names, counts and pictures of
 * the lines as well as scrolling.
 */
using System.Numerics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Achievements;

public sealed class AchievementListTests
{
    [Fact]
    public void A_new_game_lists_only_the_boxes_and_the_visitors_each_with_a_picture_and_no_count_yet()
    {
        using var park = new ParkScene();

        Assert.Equal(["boxes", "customers"], Lines(park).Select(line => line.Name));
        Assert.Equal(["Boxes opened", "Visitors served"], Lines(park).Select(line => Label(line, "TextName")));
        Assert.All(Lines(park), line => Assert.Equal("0 x", Label(line, "TextAmount")));

        // The art is registered after the scene was built, so Initialize has to run again for the
        // lines to pick up their sprites.
        GameArt.Register(park.World);
        park.Achievements.Initialize();
        park.Host.Step();
        Assert.All(Lines(park), line => Assert.NotNull(line.FindDescendant("ImageAchievement")!.GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void The_list_shows_every_counter_by_species_and_level_with_its_count_and_picture()
    {
        var savegame = ParkScene.Saved(data =>
        {
            // The counters go in out of order on purpose: the expected list has boxes and
            // customers first, then species and level, so insertion order can't pass. Keys count
            // levels from 0 and labels from 1, so "Lion3" reads "Level 4".
            data.Achievements["Lion3"] = 2;
            data.Achievements["boxes"] = 41;
            data.Achievements["Cat0"] = 17;
            data.Achievements["Cat2"] = 5;
            data.Achievements["customers"] = 3;
        });
        using var park = new ParkScene(savegame: savegame);

        Assert.Equal(["boxes", "customers", "Cat0", "Cat2", "Lion3"], Lines(park).Select(line => line.Name));
        Assert.Equal(["41 x", "3 x", "17 x", "5 x", "2 x"], Lines(park).Select(line => Label(line, "TextAmount")));
        Assert.Equal("House cat · Level 1", Label(Lines(park)[2], "TextName"));
        Assert.Equal("Lion · Level 4", Label(Lines(park)[4], "TextName"));
        park.Click(park.Button("ButtonAchievements"));
        park.Host.RunFrames(2);
        // Five lines of 160 units plus 50 extra make a content height of 850, compared to two
        // decimals.
        Assert.Equal(160f * 5 + 50f, park.AchievementsScreen.FindDescendant("Content")!.GetComponent<UiRect>()!.Size.Y, 2);

        // A picture of 300 by 200 has a ratio of 1.5, which the fitter must take over so that the
        // lion isn't distorted.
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
        Assert.Equal(["1 x", "0 x", "1 x"], Lines(park).Select(line => Label(line, "TextAmount")));

        // Saving and then opening the screen must neither double the lines nor reset their counts,
        // so the same two lists are expected again.
        park.Game.SaveGame();
        park.Click(park.Button("ButtonAchievements"));
        park.Host.Step();
        Assert.True(park.Game.ActiveAchievemtroom);
        Assert.Equal(["boxes", "customers", "Cat0"], Lines(park).Select(line => line.Name));
        Assert.Equal(["1 x", "0 x", "1 x"], Lines(park).Select(line => Label(line, "TextAmount")));
        Assert.Equal(3, AchievementManager.achievementCount);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public void The_wheel_and_a_drag_bring_the_last_line_into_view_above_the_menu(int width, int height)
    {
        // Eight counters at 160 units a line need at least 1280 units, meant to be more than the
        // view can show at either screen size.
        var savegame = ParkScene.Saved(data =>
        {
            for (var level = 0; level <= 5; level++)
            {
                data.Achievements[$"Cat{level}"] = level + 1;
            }

            data.Achievements["Lion0"] = 1;
            data.Achievements["Tiger2"] = 1;
        });
        using var park = new ParkScene(width, height, savegame: savegame);
        park.Click(park.Button("ButtonAchievements"));
        park.Host.RunFrames(2);
        var menuTop = park.World.Find("MenuePanel")!.GetComponent<UiRect>()!.Rect.YMax;
        var view = park.World.Find("CanvasAchievementsScroll")!.GetComponent<UiRect>()!.Rect;
        // Y grows upwards, so the view's lower edge must lie at or above the menu's top edge, with
        // one unit of tolerance.
        Assert.True(view.Y >= menuTop - 1f, $"The list reaches under the menu: {view.Y} < {menuTop}");
        var last = Lines(park)[^1].GetComponent<UiRect>()!;
        // A last line that is visible from the start would let the scrolling checks pass without
        // any scrolling.
        Assert.True(last.Rect.Y < view.Y, "The last line already shows; the fixture needs more lines");

        park.Host.MovePointer(view.Center);
        // Stops as soon as the line's lower edge is inside the view. The limit of 40 notches makes
        // a list that doesn't scroll fail at the check below instead of looping forever.
        for (var notch = 0; notch < 40 && last.Rect.Y < view.Y; notch++)
        {
            park.Host.Wheel(-1f);
            park.Host.Step();
        }

        Assert.InRange(last.Rect.Y, view.Y - 1f, view.YMax);

        // Drags down by one full view height; the 30 frames afterwards give the list time to come
        // to rest before the first line is measured.
        park.Host.Drag(view.Center, view.Center - new Vector2(0f, view.Height), frames: 6);
        park.Host.RunFrames(30);
        Assert.True(Lines(park)[0].GetComponent<UiRect>()!.Rect.YMax <= view.YMax + 1f, "A drag down did not bring the first line back");
    }

    /// <summary>
    /// Leaves out destroyed lines, which may still hang under the list after a rebuild and would
    /// otherwise be counted twice.
    /// </summary>
    private static List<SceneObject> Lines(ParkScene park) =>
        park.AchievementsScreen.FindDescendant(AchievementManager.ListName)!.Transform.Children
            .Select(child => child.SceneObject).Where(line => !line.IsDestroyed).ToList();

    private static string Label(SceneObject line, string name) => line.FindDescendant(name)!.GetComponent<Text>()!.Value;
}
