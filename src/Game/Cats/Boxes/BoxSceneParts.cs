using System.Globalization;
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The boxes in the game scene: the generator and the box tapping, the parent the boxes fall from (in the main field,
/// so that they slide with the strip) and, on the buy-boxes button, the gauge of the next box and the count of boxes left.
/// </summary>
public static class BoxSceneParts
{
    public const string ParentBoxesName = "ParentBoxes";
    public const string GaugeName = "NextBoxImage";
    public const string CountName = "NumberBoughtBoxes";

    private const string BadgeSprite = "UI/sp_button_red";

    /// <summary>Boxes start high on the field and land in its lower half.</summary>
    private static readonly Vector3 DropPoint = new(0f, 4f, 0f);

    /// <summary>The gauge ring's size against the button's.</summary>
    private const float GaugeSize = 1.3f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GenerateBoxes Build(World world, SceneObject root, ReserveManager reserves, SceneObject buyBoxesArea)
    {
        BoxTemplates.Register(world);
        var parentBoxes = world.CreateObject(ParentBoxesName, reserves.Reserves[0].Transform.Find(ReserveSceneParts.BoxAreaName));
        parentBoxes.Transform.LocalPosition = DropPoint;

        var holder = world.CreateObject("BoxGenerator", root.Transform);
        var generator = holder.AddComponent<GenerateBoxes>();
        generator.ClosedBoxPrefab = world.Templates.Load(BoxTemplates.ClosedBox);
        generator.SpecialChestPrefab = world.Templates.Load(BoxTemplates.SpecialChest);
        generator.ParentBoxes = parentBoxes.Transform;
        generator.ParentBuyBoxes = buyBoxesArea;
        generator.BuyNewBoxes = BoxAnimations.BuyNewBoxes;
        generator.NextBoxImage = Gauge(world, buyBoxesArea.GetComponentInChildren<Button>(includeInactive: true)!);
        generator.NumberBoughtBoxes = Count(world, buyBoxesArea);
        buyBoxesArea.AddComponent<BuyBoxes>();

        var input = holder.AddComponent<UserInput>();
        input.GeneratedBoxes = generator;
        input.BoxAnimHandler = world.Templates.Load(BoxTemplates.BoxOpening);
        input.BoxAnimHandlerSpecialChest = world.Templates.Load(BoxTemplates.SpecialChestOpening);
        return generator;
    }

    /// <summary>
    /// A ring round the button whose bright part sweeps round clockwise over a dark track as the next box comes nearer;
    /// it lies behind the button, so the button's face and icon stay whole.
    /// </summary>
    private static Image Gauge(World world, Button button)
    {
        var area = button.Transform.Parent!.SceneObject;
        var size = button.GetComponent<UiRect>()!.SizeDelta * GaugeSize;
        var track = UiKit.At(area, GaugeName + "Track", Centre, Vector2.Zero, size);
        UiKit.Picture(track, ButtonArt.GaugeTrackSprite).RaycastTarget = false;
        var gauge = UiKit.At(area, GaugeName, Centre, Vector2.Zero, size);
        var image = UiKit.Picture(gauge, ButtonArt.GaugeFillSprite);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        gauge.Transform.SetAsFirstSibling();
        track.Transform.SetAsFirstSibling();
        return image;
    }

    /// <summary>The boxes still to come, on a red badge at the button's corner.</summary>
    private static Text Count(World world, SceneObject area)
    {
        var badge = UiKit.At(area, "BoxesLeft", Centre, new Vector2(78f, 78f), new Vector2(92f, 92f));
        UiKit.Picture(badge, BadgeSprite).RaycastTarget = false;
        var label = UiKit.Label(badge, CountName, 0.ToString(CultureInfo.InvariantCulture), 44f, Color.White);
        label.RaycastTarget = false;
        return label;
    }
}
