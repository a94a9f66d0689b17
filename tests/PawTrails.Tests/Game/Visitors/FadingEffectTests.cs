/*
 * Builds a bare object with an image and a sprite below it, puts one of the two effects on it and
 * follows it through its life. Both effects are held to the same course: move at once, fade both
 * kinds of picture alike, then destroy the object they sit on.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Visitors;

/// <summary>The visitors' short effects: the paid notes rising and the wrong cat shaking, each fading and then gone.</summary>
public sealed class FadingEffectTests
{
    public static TheoryData<string, float> Effects => new()
    {
        { nameof(RisingNotes), RisingNotes.Lifetime },
        { nameof(WrongCatShake), WrongCatShake.Lifetime },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void The_effect_moves_fades_every_picture_and_removes_itself_after_its_life(string effect, float lifetime)
    {
        var host = new HeadlessHost();
        var root = host.World.CreateObject(effect);
        var label = host.World.CreateObject("Label", root.Transform).AddComponent<Image>();
        var picture = host.World.CreateObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        if (effect == nameof(RisingNotes))
        {
            root.AddComponent<RisingNotes>();
        }
        else
        {
            root.AddComponent<WrongCatShake>();
        }

        host.RunFrames(3);
        Assert.NotEqual(Vector3.Zero, root.Transform.LocalPosition);
        Assert.Equal(1f, label.Color.A, 3);
        Assert.Equal(1f, picture.Color.A, 3);

        // The checks fall at about three quarters of the life, when the pictures must be partly
        // faded, and then just past its end: 0.75 + 0.3 = 1.05 lifetimes.
        host.RunSeconds(lifetime * 0.75 - 0.1);
        Assert.False(root.IsDestroyed);
        Assert.InRange(label.Color.A, 0.05f, 0.95f);
        Assert.Equal(label.Color.A, picture.Color.A);

        host.RunSeconds(lifetime * 0.3);
        Assert.True(root.IsDestroyed);
    }
}
