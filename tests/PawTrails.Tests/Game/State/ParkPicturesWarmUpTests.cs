using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Game.State;

public sealed class ParkPicturesWarmUpTests : IDisposable
{
    private readonly LoadingSceneBed _bed = new();
    private readonly BackgroundPainter _painter = new();

    public void Dispose()
    {
        _painter.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void Once_the_play_button_is_on_screen_the_pictures_of_the_first_park_frame_are_painted_ahead_and_not_before()
    {
        _bed.Open();
        GameArt.Register(_bed.World);
        _bed.World.Sprites.PaintsAhead = _painter;

        // Up to the frame that shows the play button nothing is painted ahead: it would hold the button back.
        _bed.Host.RunUntil(() => _bed.Scene.SheetsLoaded, maxFrames: 30);
        Assert.True(_bed.Scene.SheetsLoaded);
        Assert.DoesNotContain(ParkPicturesWarmUp.FirstParkFrame(), _bed.World.Sprites.IsPainted);

        _bed.Host.RunFrames(2);
        _painter.WaitUntilPainted(ParkPicturesWarmUp.FirstParkFrame().Count());

        // They come first, before the rest of the game's pictures.
        Assert.All(ParkPicturesWarmUp.FirstParkFrame(), name => Assert.True(_bed.World.Sprites.IsPainted(name), $"{name} is not painted yet"));
    }

    [Fact]
    public void A_run_that_never_draws_paints_nothing_ahead()
    {
        _bed.Open();
        GameArt.Register(_bed.World);

        _bed.Host.RunUntil(() => _bed.Scene.SheetsLoaded, maxFrames: 30);
        _bed.Host.RunFrames(10);

        Assert.DoesNotContain(ParkPicturesWarmUp.FirstParkFrame(), _bed.World.Sprites.IsPainted);
    }
}
