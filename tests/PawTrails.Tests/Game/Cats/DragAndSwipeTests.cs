/*
 * Makes the same move twice, 3 units to the left and 0.3 up, once from a cat and once from bare
 * ground, and reads the strip's current reserve to see who took it. Recording is off, so the park
 * keeps its own input mode.
 */
using System.Numerics;

namespace PawTrails.Tests.Game.Cats;

/// <summary>A press on a cat drags the cat; only a press on the ground swipes the strip of reserves.</summary>
public sealed class DragAndSwipeTests : IDisposable
{
    private readonly CatPark _park = new(data =>
    {
        data.TutorialStep = 100;
        data.Reserves![2].Unlocked = true;
    }, recordInput: false);

    public void Dispose() => _park.Dispose();

    [Fact]
    public void Dragging_a_cat_sideways_moves_the_cat_and_never_the_strip()
    {
        var cat = _park.MakeResting(CatFactory.CatTypes.Cat, 1, new Vector2(1.5f, 0.5f));

        _park.DragTo(cat, _park.ScreenOfPlace(CatFactory.CatTypes.Cat, new Vector2(-1.5f, 0.8f)));
        // The slack covers two walking steps of 0.2 that the cat may take once it is let go.
        Assert.InRange(cat.Transform.LocalPosition.X, -1.5f - 0.41f, -1.5f + 0.41f);
        _park.Host.RunSeconds(1);

        Assert.Equal(0, _park.Reserves.CurrentReserveIndex);
        Assert.Equal(0f, _park.Reserves.Transform.Position.X);
    }

    [Fact]
    public void The_same_move_started_on_the_ground_slides_the_strip()
    {
        _park.Host.Drag(_park.Host.WorldToScreen(new Vector2(1.5f, -4f)), _park.Host.WorldToScreen(new Vector2(-1.5f, -3.7f)));
        _park.Host.RunSeconds(1);

        Assert.Equal(1, _park.Reserves.CurrentReserveIndex);
    }
}
