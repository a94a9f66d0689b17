/*
 * Checks on the whole game that a cat held over the top bar is painted above it and returns
 * beneath it on release. The order is read from the composed draw commands, where a later command
 * paints over an earlier one.
 */
using System.Numerics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Cats;

public sealed class CarriedCatTests : IDisposable
{
    private readonly GameBed _bed = new();

    public CarriedCatTests() => _bed.Start();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_cat_carried_over_the_top_bar_is_drawn_over_it_and_goes_back_under_the_interface_when_let_go()
    {
        var cat = CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = 2 }, 0, true, false);
        _bed.Host.RunFrames(5);
        var body = _bed.World.Sprites.Get(CatArt.SpriteName(CatFactory.CatTypes.Cat, 2))!.Texture;
        var bar = _bed.World.Sprites.Get("UI/sp_topbar")!.Texture;
        var barRect = _bed.World.Find("TopBar")!.GetComponent<UiRect>()!.Rect;

        _bed.Host.PressAtWorld(new Vector2(cat.Transform.Position.X, cat.Transform.Position.Y) + new Vector2(0f, 0.35f));
        _bed.Host.DragTo(barRect.Center, frames: 8);
        // The list is a snapshot taken while the pointer is still down, because letting go changes
        // the order.
        var carried = _bed.Host.Compose().Commands.ToList();
        Assert.True(LastIndexOf(carried, body) > LastIndexOf(carried, bar), "The carried cat is drawn under the top bar");

        _bed.Host.Release();
        _bed.Host.RunFrames(2);
        var dropped = _bed.Host.Compose().Commands.ToList();
        Assert.True(LastIndexOf(dropped, body) < LastIndexOf(dropped, bar), "A cat let go stays over the interface");
    }

    private static int LastIndexOf(List<DrawCommand> commands, Texture2D texture)
    {
        // Matches by texture reference and takes the last draw, which is the one on top. Body and
        // bar need textures of their own: with a shared one both indices would be equal and
        // neither comparison could hold.
        var index = commands.FindLastIndex(command => ReferenceEquals(command.Texture, texture));
        Assert.True(index >= 0, $"Nothing drawn with {texture.Name}");
        return index;
    }
}
