/*
 * Drives the startup scene in a headless host and reads the results from the showcase component
 * and from the composed draw commands. Started registers and loads the scene and hands over host
 * and showcase; the tests then click, drag or let time pass and compose a frame to see what would
 * be drawn. No window or graphics context is involved.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Window;

public class StartupSceneTests
{
    [Fact]
    public void Clicking_the_button_counts_a_pet_and_sends_hearts_up()
    {
        var (host, showcase) = Started();
        // Taken before the click, because the assertion is about the 12 hearts added and not about
        // the total.
        var heartsBefore = showcase.Hearts.ParticleCount;

        host.Click(ButtonCentre(showcase));

        Assert.Equal(1, showcase.Pets);
        Assert.True(showcase.Hearts.ParticleCount >= heartsBefore + 12);
        Assert.Contains(host.Compose().Commands, command => command.Kind == DrawKind.Text && command.Text == "Gestreichelt: 1 ×");
    }

    [Fact]
    public void A_press_that_starts_beside_the_button_does_not_count()
    {
        var (host, showcase) = Started();

        // The press begins 300 above the button's centre and only the release lands on it, so a
        // button that looked at the release alone would count a pet.
        host.Press(ButtonCentre(showcase) + new Vector2(0, 300));
        host.DragTo(ButtonCentre(showcase));
        host.Release();

        Assert.Equal(0, showcase.Pets);
    }

    [Fact]
    public void Every_heart_and_every_picture_is_drawn_once_a_frame()
    {
        var (host, showcase) = Started();
        host.Click(ButtonCentre(showcase));

        // Counts the quads per texture name. Quads without a texture fall under the empty name, as
        // ToDictionary does not accept a null key.
        var quadsByTexture = host.Compose().Commands
            .Where(command => command.Kind == DrawKind.Quad)
            .GroupBy(command => command.Texture?.Name ?? "")
            .ToDictionary(group => group.Key, group => group.Count());

        Assert.True(showcase.Hearts.ParticleCount >= 12);
        Assert.Equal(showcase.Hearts.ParticleCount, quadsByTexture["startup_heart"]);
        // A picture that is not drawn counts as 0 here, so the assertion fails with a number
        // instead of a missing key.
        Assert.All(
            new[] { "startup_grass", "startup_plain", "startup_shadow", "startup_cat", "startup_panel" },
            picture => Assert.Equal(1, quadsByTexture.GetValueOrDefault(picture)));
    }

    [Fact]
    public void The_ribbon_slides_along_the_path_inside_its_strip()
    {
        var (host, showcase) = Started();
        // Compares only the beginning, so the drawn text may go on after the ribbon's words.
        static bool IsRibbon(DrawCommand command) => command.Kind == DrawKind.Text && command.Text!.StartsWith(StartupCanvas.Ribbon, StringComparison.Ordinal);
        // Composes a new frame on each call, so the position is current; Single also fails if the
        // ribbon is drawn twice or not at all.
        float RibbonX() => host.Compose().Commands.Single(IsRibbon).A.X;

        var before = RibbonX();
        host.RunSeconds(1);

        Assert.True(RibbonX() < before);
        var commands = host.Compose().Commands.ToList();
        var ribbonAt = commands.FindIndex(IsRibbon);
        // The last PushClip ahead of the text is taken as the clip it is drawn under, and has to
        // equal the rectangle of the ribbon's parent.
        var clip = commands.Take(ribbonAt).Last(command => command.Kind == DrawKind.PushClip).Clip;
        Assert.Equal(showcase.Ribbon.Transform.Parent!.SceneObject.GetComponent<UiRect>()!.Rect, clip);
    }

    /// <summary>
    /// Register must come before LoadScene, which finds the scene by its name. One frame then runs
    /// before the showcase is looked up and its rectangles are read.
    /// </summary>
    private static (HeadlessHost Host, StartupShowcase Showcase) Started()
    {
        var host = new HeadlessHost();
        StartupScene.Register(host.World);
        host.LoadScene(StartupScene.Name);
        host.Step();
        return (host, host.World.FindComponent<StartupShowcase>()!);
    }

    private static Vector2 ButtonCentre(StartupShowcase showcase) => showcase.Button.GetComponent<UiRect>()!.Rect.Center;
}
