/*
 * Checks the geometry that an Image turns into: partial fills, radial sweeps, nine slices and a
 * kept aspect ratio. Each test sets up one image in the middle of the screen and reads the quads
 * the fixture collects, comparing their corners and texture coordinates with numbers worked out by
 * hand. RadialQuads builds the image for the two sweep tests, and Area measures the pieces, whose
 * number and shape those tests leave open.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

public class ImageTests
{
    // A 200 × 100 image in the middle of a 1080 × 1920 screen covers 440..640 × 910..1010.
    private static readonly Vector2 Size = new(200f, 100f);

    /// <summary>
    /// Each row gives the method, the origin, the area drawn and the part of the texture used.
    /// Origin 0 keeps the half with the lower coordinates and origin 1 the other: horizontal with
    /// origin 1 keeps x from 540 to 640 and the texture from 0.5 to 1.
    /// </summary>
    public static TheoryData<FillMethod, int, Rect, Rect> Fills => new()
    {
        { FillMethod.Horizontal, 0, new Rect(440f, 910f, 100f, 100f), new Rect(0f, 0f, 0.5f, 1f) },
        { FillMethod.Horizontal, 1, new Rect(540f, 910f, 100f, 100f), new Rect(0.5f, 0f, 0.5f, 1f) },
        { FillMethod.Vertical, 0, new Rect(440f, 910f, 200f, 50f), new Rect(0f, 0f, 1f, 0.5f) },
        { FillMethod.Vertical, 1, new Rect(440f, 960f, 200f, 50f), new Rect(0f, 0.5f, 1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_half_filled_image_draws_half_its_quad_and_half_its_picture(FillMethod method, int origin, Rect area, Rect uv)
    {
        var ui = new UiFixture();
        var image = ui.Panel("NextBoxImage", ui.Canvas, Vector2.Zero, Size);
        image.Sprite = new Sprite("gauge", new Texture2D(20, 10));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.5f;

        var quad = Assert.Single(ui.Quads());

        UiFixture.AssertRect(area, UiFixture.QuadBounds(quad));
        // The texture part must shrink along with the quad, or the whole picture would be squeezed
        // into half the space.
        UiFixture.AssertRect(uv, quad.Uv, 0.0001f);
        Assert.Same(image.Sprite.Texture, quad.Texture);
    }

    // The sweep is by angle, so each eighth of a turn covers an eighth; 36° from the top covers tan(36°) / 8.
    [Theory]
    [InlineData(0.125f, 2, true, 0.125f)]
    [InlineData(0.25f, 0, false, 0.25f)]
    [InlineData(0.625f, 1, true, 0.625f)]
    [InlineData(0.875f, 3, false, 0.875f)]
    [InlineData(0.1f, 2, true, 0.0908179f)]
    public void A_radial_fill_covers_its_share_of_the_rectangle(float amount, int origin, bool clockwise, float share)
    {
        var quads = RadialQuads(amount, origin, clockwise);

        // The image has an area of 20000, so a share of 0.125 is 2500; the tolerance is one unit
        // of area.
        Assert.Equal(share * Size.X * Size.Y, quads.Sum(Area), 1f);
        // The sum alone could come out right with pieces that stick out of the image, so the
        // corners are checked too.
        Assert.All(quads.SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D }), corner => Assert.True(new Rect(440f, 910f, 200f, 100f).Contains(corner)));
    }

    /// <summary>
    /// sideX and sideY are the signs of the expected quarter as seen from the centre: 1 and -1 mean
    /// x from 540 up and y from 960 down.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1f, 1f)]
    [InlineData(2, false, -1f, 1f)]
    [InlineData(0, true, -1f, -1f)]
    [InlineData(1, true, 1f, -1f)]
    public void A_quarter_radial_fill_sweeps_from_its_origin_in_its_direction(int origin, bool clockwise, float sideX, float sideY)
    {
        var centre = new Vector2(540f, 960f);

        foreach (var corner in RadialQuads(0.25f, origin, clockwise).SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D }))
        {
            // Multiplying by the sign turns both directions into one test for "not negative". The
            // slack of 0.01 allows for rounding at corners on the centre lines.
            Assert.True((corner.X - centre.X) * sideX >= -0.01f && (corner.Y - centre.Y) * sideY >= -0.01f, $"{corner} is outside the quarter");
        }
    }

    [Fact]
    public void A_sprite_with_a_border_is_drawn_in_nine_slices_with_corners_kept()
    {
        var ui = new UiFixture();
        var image = ui.Panel("Panel", ui.Canvas, Vector2.Zero, new Vector2(300f, 100f));
        // A border of 10 on a 30 × 30 texture makes each corner a third of it. On the 300 × 100
        // panel the corners stay 10 × 10 and the middle stretches to 280 × 80.
        image.Sprite = new Sprite("panel", new Texture2D(30, 30)) { Border = new Vector4(10f, 10f, 10f, 10f) };

        var quads = ui.Quads();

        Assert.Equal(9, quads.Count);
        // The order of the slices is part of the test: 0 is the corner at the lowest coordinates,
        // 4 the middle and 8 the opposite corner.
        UiFixture.AssertRect(new Rect(390f, 910f, 10f, 10f), UiFixture.QuadBounds(quads[0]));
        UiFixture.AssertRect(new Rect(0f, 0f, 1f / 3f, 1f / 3f), quads[0].Uv, 0.0001f);
        UiFixture.AssertRect(new Rect(400f, 920f, 280f, 80f), UiFixture.QuadBounds(quads[4]));
        UiFixture.AssertRect(new Rect(680f, 1000f, 10f, 10f), UiFixture.QuadBounds(quads[8]));
    }

    [Fact]
    public void Preserving_the_aspect_fits_the_picture_inside_the_rectangle()
    {
        var ui = new UiFixture();
        var image = ui.Panel("CatImage", ui.Canvas, Vector2.Zero, new Vector2(200f, 200f));
        image.Sprite = new Sprite("cat", new Texture2D(100, 50));
        image.PreserveAspect = true;

        // The 100 × 50 picture can grow by 2 in width and 4 in height. The smaller factor wins,
        // giving 200 × 100, centred with 50 left free on either side in y.
        UiFixture.AssertRect(new Rect(440f, 910f, 200f, 100f), UiFixture.QuadBounds(Assert.Single(ui.Quads())));
    }

    private static List<DrawCommand> RadialQuads(float amount, int origin, bool clockwise)
    {
        var ui = new UiFixture();
        var image = ui.Panel("Timer", ui.Canvas, Vector2.Zero, Size);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return ui.Quads();
    }

    /// <summary>
    /// Adds up the cross products of neighbouring corners, which gives twice the area of a simple
    /// outline. For a 2 × 1 rectangle they are 0, 2, 2 and 0, so the area is 4 / 2 = 2. The corners
    /// must follow the outline; the direction does not matter because the sign is dropped, and a
    /// repeated corner adds nothing, so triangles work too.
    /// </summary>
    private static float Area(DrawCommand quad)
    {
        Vector2[] corners = [quad.A, quad.B, quad.C, quad.D];
        var twice = 0f;
        for (var index = 0; index < corners.Length; index++)
        {
            var next = corners[(index + 1) % corners.Length];
            twice += corners[index].X * next.Y - next.X * corners[index].Y;
        }

        return MathF.Abs(twice) / 2f;
    }
}
