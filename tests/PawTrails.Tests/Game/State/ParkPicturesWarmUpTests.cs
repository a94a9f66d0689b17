namespace PawTrails.Tests.Game.State;

public sealed class ParkPicturesWarmUpTests : IDisposable
{
    private readonly LoadingSceneBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Once_the_play_button_is_on_screen_the_pictures_of_the_first_park_frame_are_painted_and_not_before()
    {
        _bed.Open();
        GameArt.Register(_bed.World);

        // Up to the frame that shows the play button nothing is painted ahead: it would hold the button back.
        _bed.Host.RunUntil(() => _bed.Scene.SheetsLoaded, maxFrames: 30);
        Assert.True(_bed.Scene.SheetsLoaded);
        Assert.DoesNotContain(ParkPicturesWarmUp.FirstParkFrame(), _bed.World.Sprites.IsPainted);

        _bed.Host.RunFrames(ParkPicturesWarmUp.FirstParkFrame().Count() + 5);

        Assert.All(ParkPicturesWarmUp.FirstParkFrame(), name => Assert.True(_bed.World.Sprites.IsPainted(name), $"{name} is not painted yet"));
    }
}
