/*
 * Checks that flower beds are laid out from the player's record and not from the world's random
 * numbers. The test starts one saved park twice under different seeds, then another park under the
 * first seed, and compares the bed lists. Both helpers read ReserveManager.Instance, so they
 * describe whichever park was started last and must be called before the next start.
 */
using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Sprites;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Reserves;

public sealed class FlowerBedTests
{
    [Fact]
    public void A_park_shows_the_same_beds_at_every_start_none_over_another_and_all_inside_their_area()
    {
        using var bed = new GameBed();
        bed.Start(beforeFirstFrame: world => world.Random.Reseed(1));
        var first = Beds();
        AssertApartAndInside();
        bed.Game.SaveGame();

        bed.Start(beforeFirstFrame: world => world.Random.Reseed(99));
        Assert.Equal(first, Beds());
        // Two empty lists would be equal too, so this keeps the comparison above meaningful.
        Assert.NotEmpty(first);

        // The seed is 1 again but the player id is one higher, so a different layout must come
        // from the record.
        using var otherPark = new GameBed();
        var otherRecord = PlayerData.NewGame(bed.Data.PlayerId + 1);
        otherRecord.RemainingBoxes = 30;
        otherPark.Prepare((SavegameStore.Key, otherRecord.ToSavegameText()));
        otherPark.Start(beforeFirstFrame: world => world.Random.Reseed(1));
        Assert.NotEqual(first, Beds());
    }

    /// <summary>
    /// Positions are rounded to three decimals, so the comparison ignores smaller float
    /// differences.
    /// </summary>
    private static List<string> Beds() =>
        ReserveManager.Instance!.FlowerParents.SelectMany((parent, reserve) => parent.Transform.Children
                .Where(child => !child.SceneObject.IsDestroyed)
                .Select(child => $"{reserve} {child.SceneObject.Name} {child.LocalPosition.X:0.000} {child.LocalPosition.Y:0.000}"))
            .ToList();

    private static void AssertApartAndInside()
    {
        foreach (var parent in ReserveManager.Instance!.FlowerParents)
        {
            var area = parent.GetComponent<BoxCollider2D>()!;
            var beds = parent.Transform.Children.Where(child => !child.SceneObject.IsDestroyed)
                .Select(child => (Centre: new Vector2(child.LocalPosition.X, child.LocalPosition.Y), Half: child.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite!.WorldSize / 2f))
                .ToList();
            foreach (var (centre, half) in beds)
            {
                // A half size of zero would let the overlap check pass for beds lying almost on
                // one another.
                Assert.True(half.X > 0f && half.Y > 0f, "A bed without a picture cannot show an overlap");
                Assert.True(centre.X - half.X >= area.Offset.X - area.Size.X / 2f - 1e-3f && centre.X + half.X <= area.Offset.X + area.Size.X / 2f + 1e-3f, $"A bed at {centre} leaves its area");
                Assert.True(centre.Y - half.Y >= area.Offset.Y - area.Size.Y / 2f - 1e-3f && centre.Y + half.Y <= area.Offset.Y + area.Size.Y / 2f + 1e-3f, $"A bed at {centre} leaves its area");
            }

            for (var a = 0; a < beds.Count; a++)
            {
                for (var b = a + 1; b < beds.Count; b++)
                {
                    // Two rectangles are clear of each other once one axis separates them: half
                    // widths of 0.5 and 0.3 need centres 0.8 apart, less the 0.001 tolerance.
                    var apart = MathF.Abs(beds[a].Centre.X - beds[b].Centre.X) >= beds[a].Half.X + beds[b].Half.X - 1e-3f
                                || MathF.Abs(beds[a].Centre.Y - beds[b].Centre.Y) >= beds[a].Half.Y + beds[b].Half.Y - 1e-3f;
                    Assert.True(apart, $"Beds at {beds[a].Centre} and {beds[b].Centre} overlap");
                }
            }
        }
    }
}
