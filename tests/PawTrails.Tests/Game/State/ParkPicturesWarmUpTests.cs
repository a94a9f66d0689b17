namespace PawTrails.Tests.Game.State;

public sealed class ParkPicturesWarmUpTests : IDisposable
{
    private readonly LoadingSceneBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void While_the_title_screen_waits_the_pictures_of_the_first_park_frame_are_painted()
    {
        _bed.Open();
        GameArt.Register(_bed.World);
        Assert.DoesNotContain(ParkPicturesWarmUp.FirstParkFrame(), _bed.World.Sprites.IsPainted);

        _bed.Host.RunFrames(ParkPicturesWarmUp.FirstParkFrame().Count() + 5);

        Assert.All(ParkPicturesWarmUp.FirstParkFrame(), name => Assert.True(_bed.World.Sprites.IsPainted(name), $"{name} is not painted yet"));
    }
}
