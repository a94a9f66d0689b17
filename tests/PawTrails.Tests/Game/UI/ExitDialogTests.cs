/*
 * Checks both ways out of the exit dialog, which the constructor opens for every test by starting
 * the bed, letting it run and tapping Escape. Confirming must write the savegame and request the
 * quit; declining or closing must do neither and leave the game active.
 */
using PawTrails.Engine.Input;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.UI;

public sealed class ExitDialogTests : IDisposable
{
    private readonly GameBed _bed = new();

    public ExitDialogTests()
    {
        _bed.Start();
        _bed.Host.RunSeconds(3);
        _bed.Host.TapKey(Key.Escape);
        _bed.Host.RunSeconds(0.5);
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Confirming_the_exit_saves_the_park_and_then_quits()
    {
        _bed.Data.Money = 777m;

        _bed.Click("ConfirmButton", _bed.Dialog(PopupManager.ExitDialog));

        Assert.True(_bed.World.Application.QuitRequested);
        Assert.True(SavegameReader.TryRead(_bed.SavedText, out var saved, out _));
        Assert.Equal(777m, saved.Money);
        // The logout time can be compared exactly because it is read from the bed's own clock.
        Assert.Equal(_bed.Clock.UtcNow, saved.LogoutTime);
    }

    [Theory]
    [InlineData("DeclineButton")]
    [InlineData("CloseButton")]
    public void Declining_or_closing_only_closes(string button)
    {
        var exit = _bed.Dialog(PopupManager.ExitDialog);

        _bed.Click(button, exit);

        Assert.True(_bed.RunUntilHidden(exit));
        Assert.False(_bed.World.Application.QuitRequested);
        Assert.Null(_bed.SavedText);
        Assert.True(_bed.Game.ActiveGame);
    }
}
