/*
 * Checks the painting order of cats, their bubbles and badges and the top bar on the running game.
 * The tests place cats, let a few frames pass and compare positions in the list of composed draw
 * commands, where the later command lies on top. Parts are told apart by their textures alone,
 * which is why the cats compared with each other have different levels.
 */
using System.Numerics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Cats;

public sealed class CatDrawingOrderTests : IDisposable
{
    private readonly GameBed _bed = new();

    public CatDrawingOrderTests() => _bed.Start();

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
        var carried = _bed.Host.Compose().Commands.ToList();
        Assert.True(LastIndexOf(carried, body) > LastIndexOf(carried, bar), "The carried cat is drawn under the top bar");

        _bed.Host.Release();
        // The order is read again only after the release has had two frames to take effect.
        _bed.Host.RunFrames(2);
        var dropped = _bed.Host.Compose().Commands.ToList();
        Assert.True(LastIndexOf(dropped, body) < LastIndexOf(dropped, bar), "A cat let go stays over the interface");
    }

    [Fact]
    public void A_speech_bubble_shows_over_its_own_cat_and_the_cat_behind_but_never_over_a_fellows_badge()
    {
        // The lower cat is drawn later and so stands in front. The small sideways shift keeps the
        // two close together, and levels 1 and 3 give them different body and badge textures.
        var front = Resting(1, new Vector3(0f, -2f, 0f));
        var behind = Resting(3, new Vector3(0.3f, -1f, 0f));
        _bed.Host.RunFrames(3);
        Assert.True(front.SceneObject.FindDescendant(Cat.SpeechBubbleName)!.ActiveInHierarchy, "The new cat shows no bubble");

        var commands = _bed.Host.Compose().Commands.ToList();
        var bubble = _bed.World.Sprites.Get(CatEffectTemplates.SpeechBubbleSprite)!.Texture;
        // Bubbles share one texture, so this is the topmost bubble of either cat.
        var lastBubble = LastIndexOf(commands, bubble);
        Assert.True(lastBubble > LastIndexOf(commands, Texture(CatArt.SpriteName(CatFactory.CatTypes.Cat, 1))), "A bubble is drawn under its own cat");
        Assert.True(lastBubble > LastIndexOf(commands, Texture(CatArt.SpriteName(CatFactory.CatTypes.Cat, 3))), "A bubble is drawn under the cat behind");
        foreach (var cat in new[] { front, behind })
        {
            var badge = Texture(CatArt.BadgeSpriteName(CatSpecies.ShownLevel(cat.Level)));
            // Uses the first draw of the badge against the last bubble, the strictest comparison:
            // no bubble may come after any badge. A badge that is not drawn gives -1 and fails
            // here as well.
            Assert.True(commands.FindIndex(command => ReferenceEquals(command.Texture, badge)) > lastBubble, $"A bubble covers the badge of the level-{cat.Level} cat");
        }
    }

    /// <summary>
    /// Makes a house cat and stops it from walking, because its drawing order follows its height
    /// and would shift as it moved.
    /// </summary>
    private Cat Resting(int level, Vector3 place)
    {
        var cat = CatFactory.Instance!.GenerateCat(place, new CatData { Type = CatFactory.CatTypes.Cat, Level = level }, 0, true, false);
        cat.AllowWalking = false;
        return cat;
    }

    private Texture2D Texture(string sprite) => _bed.World.Sprites.Get(sprite)!.Texture;

    private static int LastIndexOf(List<DrawCommand> commands, Texture2D texture)
    {
        // The last command with the texture is the visible top one if it is drawn several times; a
        // texture missing from the frame fails here by name, not as a misleading order.
        var index = commands.FindLastIndex(command => ReferenceEquals(command.Texture, texture));
        Assert.True(index >= 0, $"Nothing drawn with {texture.Name}");
        return index;
    }
}
