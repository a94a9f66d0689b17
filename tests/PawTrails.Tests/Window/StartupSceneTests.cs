using PawTrails.Engine.Hosting;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Window;

public class StartupSceneTests
{
    [Fact]
    public void Clicking_the_button_counts_a_pet_and_sends_hearts_up()
    {
        var host = new HeadlessHost();
        StartupScene.Register(host.World);
        host.LoadScene(StartupScene.Name);
        host.Step();
        var showcase = host.World.FindComponent<StartupShowcase>()!;
        var heartsBefore = showcase.Hearts!.ParticleCount;

        host.Click(showcase.ButtonArea.Center);

        Assert.Equal(1, showcase.Pets);
        Assert.True(showcase.Hearts.ParticleCount >= heartsBefore + 12);
        Assert.Contains(host.Compose().Commands, command => command.Kind == DrawKind.Text && command.Text == "Gestreichelt: 1 ×");
    }

    [Fact]
    public void A_press_that_starts_beside_the_button_does_not_count()
    {
        var host = new HeadlessHost();
        StartupScene.Register(host.World);
        host.LoadScene(StartupScene.Name);
        host.Step();
        var showcase = host.World.FindComponent<StartupShowcase>()!;

        host.Press(showcase.ButtonArea.Center + new System.Numerics.Vector2(0, 300));
        host.DragTo(showcase.ButtonArea.Center);
        host.Release();

        Assert.Equal(0, showcase.Pets);
    }
}
