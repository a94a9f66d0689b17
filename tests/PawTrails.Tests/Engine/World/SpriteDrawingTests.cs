/*
 * Checks what a composed frame holds for sprite renderers: corner positions, texture region,
 * colour, and which sprites are left out. Each test builds its objects in the world from Stage,
 * asks the host to compose, and reads the resulting draw commands without a real screen. Expected
 * positions are screen pixels, so a world point maps to 100 + 100 × its coordinate on either axis,
 * with y growing upwards. The host is a field, and xunit makes a new instance of the class for
 * each test case, so no objects carry over.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

namespace PawTrails.Tests.Engine.WorldSide;

public sealed class SpriteDrawingTests
{
    private readonly HeadlessHost _host = Stage.NewHost();

    private World World => _host.World;

    [Theory]
    [InlineData(false, false, 100f, 75f, 200f, 125f)]
    [InlineData(true, false, 200f, 75f, 100f, 125f)]
    [InlineData(false, true, 100f, 125f, 200f, 75f)]
    [InlineData(true, true, 200f, 125f, 100f, 75f)]
    public void A_flipped_sprite_is_mirrored_about_its_pivot(bool flipX, bool flipY, float lowerLeftX, float lowerLeftY, float upperRightX, float upperRightY)
    {
        // 100 × 50 pixels at 100 pixels a unit, centred on (0.5, 0): world x 0..1, y -0.25..0.25.
        var renderer = Stage.Picture(Stage.Thing(World, "Cat", 0.5f), widthPixels: 100, heightPixels: 50);
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;

        // A flip swaps coordinates between corners instead of moving the quad. With FlipX, A.X
        // goes from 100 to 200 and C.X from 200 to 100, so the same area is covered and the
        // picture runs backwards across it.
        var quad = Assert.Single(_host.Compose().Commands);

        Assert.Equal(new Vector2(lowerLeftX, lowerLeftY), quad.A);
        Assert.Equal(new Vector2(upperRightX, upperRightY), quad.C);
        Assert.Equal(new Vector2(upperRightX, lowerLeftY), quad.B);
        Assert.Equal(new Vector2(lowerLeftX, upperRightY), quad.D);
    }

    [Fact]
    public void The_quad_follows_the_sprite_region_pivot_and_the_objects_turn_and_scale()
    {
        var texture = new Texture2D(200, 50, "Sheet");
        var thing = Stage.Thing(World, "Cat");
        thing.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        thing.Transform.LocalRotation = 90f;
        // The right half of the sheet, 100 × 50 pixels, hanging from its lower-left corner.
        thing.AddComponent<SpriteRenderer>().Sprite = new Sprite("Right", texture, new Rect(100, 0, 100, 50), Vector2.Zero, pixelsPerUnit: 100f);

        // The region is 1 × 0.5 units, doubled by the scale to 2 × 1. The quarter turn takes (x,
        // y) to (-y, x), so corner B at (2, 0) lands on world (0, 2), which is screen (100, 300).
        var quad = Assert.Single(_host.Compose().Commands);

        Assert.Same(texture, quad.Texture);
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 1f), quad.Uv);
        AssertNear(new Vector2(100f, 100f), quad.A);
        AssertNear(new Vector2(100f, 300f), quad.B);
        AssertNear(new Vector2(0f, 300f), quad.C);
        AssertNear(new Vector2(0f, 100f), quad.D);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(1f, true)]
    public void The_colours_alpha_shows_or_hides_the_sprite(float alpha, bool drawn)
    {
        var tint = new Color(1f, 0.5f, 0.25f, alpha);
        Stage.Picture(Stage.Thing(World, "Bubble")).Color = tint;

        // An alpha of 0 gives no command at all, while the other rows must pass the tint through
        // unchanged, alpha included.
        var commands = _host.Compose().Commands;

        Assert.Equal(drawn ? new[] { tint } : [], commands.Select(command => command.Color));
    }

    /// <summary>
    /// The picture is one unit wide and centred, so it reaches 0.5 to each side. At x = 1.4 its
    /// left edge is at 0.9, still inside the visible limit of 1; at 1.6 it is at 1.1 and the sprite
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    [InlineData(-3f, false)]
    public void Sprites_wholly_off_screen_are_skipped(float x, bool drawn)
    {
        Stage.Picture(Stage.Thing(World, "Cat", x));

        Assert.Equal(drawn ? "Cat" : string.Empty, Stage.DrawnNames(_host));
    }

    [Fact]
    public void Nothing_is_drawn_without_a_camera_or_a_sprite()
    {
        // The camera still exists here, so the empty list is due to the renderer having no sprite.
        // The second half turns this round: a complete picture, but no camera.
        Stage.Thing(World, "Empty").AddComponent<SpriteRenderer>();
        Assert.Empty(_host.Compose().Commands);

        Stage.Picture(Stage.Thing(World, "Cat"));
        World.Destroy(World.Find("Main Camera")!);
        _host.Step();

        Assert.Empty(_host.Compose().Commands);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Three decimals are enough to absorb the rounding that a 90 degree turn leaves in
        // single-precision floats.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
